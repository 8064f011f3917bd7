using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>In the main menu scene: shows the menu canvas and hides the game's on entering.</summary>
public class StartMenuController : Behaviour
{
    protected override void Start()
    {
        var ui = UIInterfaceController.Instance;
        if (ui == null) return;
        ui.HideMainCanvas();
        ui.ShowMenuCanvas();
    }
}
