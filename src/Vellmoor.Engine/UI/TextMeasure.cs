namespace Vellmoor.Engine;

/// <summary>
/// Font metrics for wrapping and layout. The drawing host installs its real font metrics at start-up; headless runs
/// use a fixed advance per character, so wrapping is deterministic in tests.
/// </summary>
public static class TextMeasure
{
    /// <summary>Width in canvas units of a run of characters at a font size.</summary>
    public delegate float WidthFunc(ReadOnlySpan<char> text, int fontSize, string font);
    /// <summary>Distance between baselines in canvas units at a font size (before the text's line spacing).</summary>
    public delegate float LineHeightFunc(int fontSize, string font);

    /// <summary>Headless advance of every character, in font sizes.</summary>
    public const float HeadlessAdvance = 0.5f;
    /// <summary>Headless line height, in font sizes.</summary>
    public const float HeadlessLineHeight = 1.25f;

    private static WidthFunc _width = HeadlessWidth;
    private static LineHeightFunc _lineHeight = HeadlessLine;

    /// <summary>Bumped whenever the metrics change, so every text re-wraps once.</summary>
    internal static int version { get; private set; }

    public static WidthFunc Width { get => _width; set { _width = value ?? HeadlessWidth; version++; } }
    public static LineHeightFunc LineHeight { get => _lineHeight; set { _lineHeight = value ?? HeadlessLine; version++; } }

    /// <summary>Back to the headless metrics.</summary>
    public static void UseHeadless()
    {
        _width = HeadlessWidth;
        _lineHeight = HeadlessLine;
        version++;
    }

    private static float HeadlessWidth(ReadOnlySpan<char> text, int fontSize, string font) => text.Length * fontSize * HeadlessAdvance;
    private static float HeadlessLine(int fontSize, string font) => fontSize * HeadlessLineHeight;
}
