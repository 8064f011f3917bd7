namespace Vellmoor.App.CommandLine;

/// <summary>What the command line asked for; null and false mean "not given".</summary>
public sealed record AppOptions
{
    public bool FullScreen { get; init; }
    public int? Width { get; init; }
    public int? Height { get; init; }
    public string? Language { get; init; }
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Write the session's input to this file when the window closes.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play this recorded session back in the window, then hand over to live input.</summary>
    public string? ReplayPath { get; init; }
    public bool Help { get; init; }
}
