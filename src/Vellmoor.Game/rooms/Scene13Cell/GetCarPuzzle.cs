using GlobalScripts;
using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>The car drawing falling out of the cage: adds its paper hint button, once per playthrough.</summary>
public class GetCarPuzzle : Behaviour
{
    public const string NoPanelLog = "GetCarPuzzle: no paper hint panel to add the car drawing to.";

    protected override void Start()
    {
        if (Settings.GetInt(HintKeys.PaperButton(Hints.CarPuzzle)) == 1) return;
        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive()) panel!.ActivateButtons(Hints.CarPuzzle);
        else Log.Warning(NoPanelLog);
    }
}
