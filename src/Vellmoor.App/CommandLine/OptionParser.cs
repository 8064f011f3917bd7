/*
 * Turns the argument list into an AppOptions record in a single pass from left to right. Parse
 * splits off an inline value, settles the flags that take none, checks the name with IsKnown,
 * fetches the value and then validates it by option. The first problem ends the pass through Fail,
 * so a result carries either an error or the complete options. Nothing here touches the disk:
 * paths are checked for their form only.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vellmoor.App.CommandLine;

/// <summary>
/// Reads the game's command line. Every option takes its value as the next argument or after '='. Anything unknown,
/// a missing value or a value out of range refuses the whole line with a message naming the culprit; the caller
/// prints it with <see cref="Usage"/> and exits with <see cref="UsageExitCode"/>.
/// </summary>
public static partial class OptionParser
{
    public const int UsageExitCode = 2;
    public const int MinSide = 240;
    public const int MaxSide = 16384;

    /// <summary>
    /// The text also lists --script, --headless and --export-icon, which Parse treats as unknown,
    /// so a caller has to pick those out first. The side limits are written out here and must be
    /// kept in step with MinSide and MaxSide.
    /// </summary>
    public const string Usage = """
        Usage: Vellmoor [options]

          --fullscreen         start in full screen (F11 or Alt+Enter toggles it)
          --size WxH           window size in pixels, for example 1280x720 (each side 240 to 16384)
                               (without these the window opens as it was last closed)
          --lang CODE          language instead of the system's, for example en or ru
          --data-dir DIR       folder for settings, saves and the log
          --scene NAME         start in this scene (for development)
          --frames N           quit after N frames
          --screenshot FILE    write a PNG of the last frame to FILE
          --record FILE        write this session's input to FILE when the window closes
          --replay FILE        play a recorded session back, then carry on with live input
          --script FILE        play a driver script in the window, with --size, --lang, --seed, --data-dir
          --headless           run without a window from a script (see --headless --help)
          --export-icon DIR    write the game's icon files to DIR and exit (packaging)
          --help               show this help and exit
        """;

    /// <summary>
    /// A repeated option overwrites the earlier one. --help does not stop the pass, so a bad
    /// argument after it still refuses the line.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inline = null;
            var eq = arg.IndexOf('=');
            // Only the first '=' splits, so --data-dir=a=b gives the value a=b. With eq > 2 there
            // is at least one character of name: --=x stays whole and is refused as unknown, and
            // so is -h=1.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            string? error = null;
            // Flags are settled before a value is looked for; otherwise --fullscreen would swallow
            // the argument after it.
            switch (name)
            {
                case "--help" or "-h":
                    if (inline != null) return Fail($"{name} takes no value");
                    o = o with { Help = true };
                    continue;
                case "--fullscreen":
                    if (inline != null) return Fail($"{name} takes no value");
                    o = o with { FullScreen = true };
                    continue;
            }

            if (!IsKnown(name)) return Fail($"unknown option '{arg}'");
            string value;
            if (inline != null) value = inline;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else return Fail($"{name} needs a value");
            // Catches --lang= as well as an empty argument after the name.
            if (value.Length == 0) return Fail($"{name} needs a value");

            switch (name)
            {
                case "--size":
                    // Width and height are set together, so from here one is never given without
                    // the other.
                    if (TryParseSize(value, out var w, out var h, out error)) o = o with { Width = w, Height = h };
                    break;
                case "--lang":
                    if (LanguageCode().IsMatch(value)) o = o with { Language = value };
                    else error = $"--lang: '{value}' is not a language code (like en or ru)";
                    break;
                case "--data-dir":
                    if (value.IndexOfAny(Path.GetInvalidPathChars()) >= 0) error = $"--data-dir: '{value}' is not a valid path";
                    else o = o with { DataDir = value };
                    break;
                case "--scene":
                    o = o with { Scene = value };
                    break;
                case "--frames":
                    // NumberStyles.None allows digits alone, so signs and spaces fail, as does a
                    // number too big for an int; the test on n then refuses 0.
                    if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) o = o with { Frames = n };
                    else error = $"--frames: '{value}' is not a whole number above 0";
                    break;
                case "--record" or "--replay":
                    // A trailing separator names a folder. '/' is tested on every platform, and
                    // the platform's own separator covers the backslash on Windows.
                    if (value.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar))
                        error = $"{name}: '{value}' is not a file path";
                    else o = name == "--record" ? o with { RecordPath = value } : o with { ReplayPath = value };
                    break;
                case "--screenshot":
                    if (value.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar))
                        error = $"--screenshot: '{value}' is not a file path";
                    else o = o with { ScreenshotPath = value };
                    break;
            }
            if (error != null) return Fail(error);
        }
        return new ParseResult(o, null);
    }

    /// <summary>
    /// Must list the same names as the second switch in Parse. A name found only here would be
    /// accepted and its value dropped; one found only there would be refused as unknown.
    /// </summary>
    private static bool IsKnown(string name) => name is "--size" or "--lang" or "--data-dir" or "--scene" or "--frames" or "--screenshot" or "--record" or "--replay";

    /// <summary>
    /// On failure w and h may hold rejected numbers, so use them only when this returns true.
    /// </summary>
    internal static bool TryParseSize(string value, out int w, out int h, out string? error)
    {
        w = h = 0;
        error = null;
        var x = value.IndexOfAny(new[] { 'x', 'X' });
        // The position tests catch a missing separator and an empty side, as in x720 or 1280x. In
        // 1280x720x2 the second part is 720x2, which fails as a number.
        if (x <= 0 || x == value.Length - 1 ||
            !int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out w) ||
            !int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out h))
        {
            error = $"--size: '{value}' is not WIDTHxHEIGHT (like 1280x720)";
            return false;
        }
        if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide)
        {
            error = $"--size: {w}x{h} is out of range (each side {MinSide} to {MaxSide})";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Hands back fresh default options, so values read before the error do not leak out.
    /// </summary>
    private static ParseResult Fail(string error) => new(new AppOptions(), error);

    /// <summary>
    /// Checks the shape only, not whether the game has the language: en, pt-BR and zh_Hans pass,
    /// english does not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})?$")]
    private static partial Regex LanguageCode();
}
