using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>A paper button of the panel: its press shows or hides the paper's full-size image.</summary>
public sealed class OpenHint : Behaviour
{
    public GameObject? hintImageObject;

    public void openHint()
    {
        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive()) panel!.OnHintButtonPress(hintImageObject);
    }

    /// <summary>Closes this paper when a paper is showing (a paper other than this one is switched to this one).</summary>
    public void checkAndClose()
    {
        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive() && panel!.hintIsShowing) panel.OnHintButtonPress(hintImageObject);
    }
}
