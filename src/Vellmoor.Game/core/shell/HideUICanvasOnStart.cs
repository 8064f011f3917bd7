using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>In scenes that must not show the game interface (the comics): hides the main canvas on entering.</summary>
public class HideUICanvasOnStart : Behaviour
{
    protected override void Start() => UIInterfaceController.Instance?.HideMainCanvas();
}
