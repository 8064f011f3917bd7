namespace Vellmoor.Engine.Raylib;

/// <summary>How the desktop host opens its window and when it stops.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinimumWidth = 640;
    public const int MinimumHeight = 360;
    public const int TargetFps = 60;

    public string Title { get; init; } = "Vellmoor";
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool FullScreen { get; init; }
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
