using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Each tap on the object's view switch toggles the blur of the listed pictures.</summary>
public class PicturesBlurActivatior : Behaviour
{
    public BlurController? blurController;

    protected override void Start()
    {
        var press = GetComponent<OnClickSetActiveObjects>();
        if (press != null && blurController != null) press.OnPress += blurController.BlurControll;
    }
}
