namespace Vellmoor.Engine.Raylib;

/// <summary>How the desktop host opens its window and when it stops.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    /// <summary>The smallest window the game's interface is laid out for; a smaller one can't fit its targets.</summary>
    public const int MinimumWidth = 800;
    public const int MinimumHeight = 600;
    public const int MaximumSide = 16384;
    /// <summary>No desktop reaches further from its origin than this, in window units.</summary>
    public const int MaximumDesktop = 1 << 20;
    public const int TargetFps = 60;

    public string Title { get; init; } = "Vellmoor";
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool FullScreen { get; init; }
    /// <summary>Where to put the window's top-left corner, or null to let the system place it; a spot no monitor shows is ignored.</summary>
    public int? X { get; init; }
    public int? Y { get; init; }
    /// <summary>Save the window's size, position and full-screen state to the settings store when it closes.</summary>
    public bool RememberPlacement { get; init; }
    /// <summary>The window's icon at one or more sizes, painted meanwhile; set on the window once it is done.</summary>
    public Task<Texture2D[]>? Icons { get; init; }
    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }
    /// <summary>A title shown on a dark card as soon as the window and the font are up, or null for none.</summary>
    public string? TitleCard { get; init; }
    /// <summary>Where to write a PNG of the last frame drawn, or null.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Vertical sync and the frame cap; benchmarks switch both off to measure the raw frame.</summary>
    public bool LimitFrameRate { get; init; } = true;
    /// <summary>
    /// When set, asked before every frame: a duration replays a recorded frame (its input was fed by the caller) in
    /// place of the clock and live input; null hands the frame back to the clock and the player.
    /// </summary>
    public Func<float?>? ReplayFrame { get; init; }
}
