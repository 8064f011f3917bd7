namespace Vellmoor.Engine;

/// <summary>
/// The screen size the interface lays out against, in pixels. Until the input module publishes the window size,
/// the host (or a test) sets it here; everything in the interface reads it through this one place.
/// </summary>
internal static class UiScreen
{
    private static int _width = 1280, _height = 720;

    internal static int width => _width;
    internal static int height => _height;

    internal static void SetSize(int width, int height)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
    }
}
