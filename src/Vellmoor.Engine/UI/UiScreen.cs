namespace Vellmoor.Engine;

/// <summary>The screen size the interface lays out against, in pixels: the one place the interface reads it.</summary>
internal static class UiScreen
{
    internal static int width => Screen.width;
    internal static int height => Screen.height;
}
