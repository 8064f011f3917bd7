using Vellmoor.Engine;

namespace Vellmoor.App.TestRoom;

/// <summary>Runs a filled image from empty to full over and over (a candle-timer ring).</summary>
public sealed class FillSpinner : Behaviour
{
    public float period = 4f;

    protected override void Update()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        image.fillAmount = Time.time % period / period;
    }
}
