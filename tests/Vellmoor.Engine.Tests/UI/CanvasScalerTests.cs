using Mode = Vellmoor.Engine.CanvasScaler.ScreenMatchMode;

namespace Vellmoor.Engine.Tests.UI;

public class CanvasScalerTests : UiTest
{
    // screen, reference 800×600, mode, match → pixels per canvas unit
    [Theory]
    [InlineData(1600, 600, Mode.MatchWidthOrHeight, 0f, 2f)]
    [InlineData(1600, 600, Mode.MatchWidthOrHeight, 1f, 1f)]
    [InlineData(1600, 600, Mode.MatchWidthOrHeight, 0.5f, 1.41421f)] // halfway on a log scale, not 1.5
    [InlineData(400, 300, Mode.MatchWidthOrHeight, 0.5f, 0.5f)]
    [InlineData(1600, 600, Mode.Expand, 0f, 1f)]  // the whole reference stays visible
    [InlineData(1600, 600, Mode.Shrink, 0f, 2f)]  // the reference fills the screen, cropping
    [InlineData(800, 1200, Mode.Expand, 0f, 1f)]
    [InlineData(800, 1200, Mode.Shrink, 0f, 2f)]
    [InlineData(1600, 600, Mode.MatchWidthOrHeight, 3f, 1f)] // match clamps to 0..1
    public void Scale_with_screen_size(int w, int h, Mode mode, float match, float expected)
    {
        Screen.SetSize(w, h);
        var canvas = UiFactory.CreateCanvas("C", new Vector2(800, 600), 0, match, mode);
        Assert.Equal(expected, canvas.scaleFactor, 4);
        // The root rectangle is the screen in canvas units.
        Assert.Equal(w, canvas.rectTransform.rect.width * canvas.scaleFactor, 2);
        Assert.Equal(h, canvas.rectTransform.rect.height * canvas.scaleFactor, 2);
    }

    [Fact]
    public void Constant_pixel_size_a_missing_scaler_and_a_broken_reference()
    {
        var plain = MakeCanvas();
        Assert.Equal(1f, plain.scaleFactor);

        var scaler = plain.gameObject.AddComponent<CanvasScaler>();
        scaler.scaleFactor = 2;
        Assert.Equal(2f, plain.scaleFactor);
        var box = Box("B", plain.transform, 10, 10, 50, 50);
        AssertRect(new Rect(20, 20, 100, 100), box.rectTransform.screenRect);

        scaler.scaleFactor = 0; // a zero factor would divide the screen by zero
        Assert.Equal(1f, plain.scaleFactor);

        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = Vector2.zero;
        Assert.Equal(1f, plain.scaleFactor);

        // A nested canvas takes its root's factor.
        var nested = new GameObject("N").AddComponent<Canvas>();
        nested.transform.SetParent(plain.transform, false);
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = 3;
        Assert.Equal(3f, nested.scaleFactor);
    }
}
