using System.Globalization;
using System.Text.RegularExpressions;
using Vellmoor.Engine;

namespace Vellmoor.App.Headless;

/// <summary>
/// What a headless run was asked for: <c>--headless --script FILE [--data-dir DIR] [--lang CODE] [--seed N]
/// [--record FILE] [--replay FILE]</c>. A replay runs first and a script, when given too, then checks the state
/// it left. Tests fill the same record in code, with the script's text and scenes of their own. Without
/// <c>--headless</c>, <c>--script FILE [--size WxH]</c> plays the script in the window (see <see cref="TryParseWindow"/>).
/// </summary>
public sealed partial record HeadlessOptions
{
    public const string HeadlessFlag = "--headless";
    public const int DefaultSeed = 0;

    public const string Usage = """
        Usage: Vellmoor --headless (--script FILE | --replay FILE) [options]

          --script FILE      run the driver script FILE against the game
          --replay FILE      play back a recorded session, then run the script if one is given
          --record FILE      write this run's input to FILE
          --data-dir DIR     folder for settings, saves and the log (default: a fresh temporary folder)
          --lang CODE        language instead of the system's, for example en or ru
          --seed N           seed of the game's random numbers (default 0)
        """;

    public const string WindowUsage = """
        Usage: Vellmoor --script FILE [options]

          --script FILE      play the driver script FILE in the window
          --size WxH         window size in pixels (default 1280x720)
          --record FILE      write this run's input to FILE
          --data-dir DIR     folder for settings, saves and the log (default: a fresh temporary folder)
          --lang CODE        language instead of the system's, for example en or ru
          --seed N           seed of the game's random numbers (default 0)
        """;

    public string? ScriptPath { get; init; }
    /// <summary>The script itself, instead of a file (tests).</summary>
    public string? ScriptText { get; init; }
    /// <summary>Shown instead of the file name in messages about <see cref="ScriptText"/>.</summary>
    public string ScriptName { get; init; } = "script";
    public string? ReplayPath { get; init; }
    public string? RecordPath { get; init; }
    /// <summary>Also writes the recording so far every this many seconds of the run's clock, so a killed run leaves most of it.</summary>
    public float? RecordSaveEvery { get; init; }
    public string? DataDir { get; init; }
    public string? Language { get; init; }
    public int Seed { get; init; } = DefaultSeed;
    /// <summary>Scenes added to the game's own, by name: a test's fixture room, or one taking the place of a room of the same name.</summary>
    public IReadOnlyDictionary<string, Action<Scene>>? Scenes { get; init; }
    /// <summary>Window size asked for with --size in a windowed script run; null keeps the default.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    /// <summary>The window the script's frames are drawn in; null runs without one.</summary>
    public IScriptScreen? Screen { get; init; }
    /// <summary>Where the echo, the dumps and the summary go; the console when null.</summary>
    public TextWriter? Output { get; init; }

    /// <summary>Whether the command line asks for a headless run.</summary>
    public static bool IsHeadless(IReadOnlyList<string> args) => args.Contains(HeadlessFlag);

    /// <summary>Whether the command line asks for a script played in the window (a script without --headless).</summary>
    public static bool IsWindowScript(IReadOnlyList<string> args) =>
        !IsHeadless(args) && args.Any(a => a == "--script" || a.StartsWith("--script=", StringComparison.Ordinal));

    public static bool TryParse(IReadOnlyList<string> args, out HeadlessOptions options, out string? error) =>
        TryParse(args, window: false, out options, out error);

    /// <summary>
    /// A script played in the window: the headless options but --replay (the window plays recordings on its own),
    /// plus --size.
    /// </summary>
    public static bool TryParseWindow(IReadOnlyList<string> args, out HeadlessOptions options, out string? error) =>
        TryParse(args, window: true, out options, out error);

    private static bool TryParse(IReadOnlyList<string> args, bool window, out HeadlessOptions options, out string? error)
    {
        options = new HeadlessOptions();
        error = null;
        var headless = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var name = arg;
            string? inline = null;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; inline = arg[(eq + 1)..]; }
            if (name == HeadlessFlag && !window)
            {
                if (inline != null) return Fail($"{HeadlessFlag} takes no value", out error);
                headless = true;
                continue;
            }
            var known = window
                ? name is "--script" or "--size" or "--record" or "--data-dir" or "--lang" or "--seed"
                : name is "--script" or "--replay" or "--record" or "--data-dir" or "--lang" or "--seed";
            if (!known) return Fail($"unknown option '{arg}' for {(window ? "a script in the window" : "a headless run")}", out error);
            string value;
            if (inline != null) value = inline;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else return Fail($"{name} needs a value", out error);
            if (value.Length == 0) return Fail($"{name} needs a value", out error);
            switch (name)
            {
                case "--lang":
                    if (!LanguageCode().IsMatch(value)) return Fail($"--lang: '{value}' is not a language code (like en or ru)", out error);
                    options = options with { Language = value };
                    break;
                case "--size":
                    if (!CommandLine.OptionParser.TryParseSize(value, out var w, out var h, out var sizeError)) return Fail(sizeError!, out error);
                    options = options with { Width = w, Height = h };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)) return Fail($"--seed: '{value}' is not a whole number", out error);
                    options = options with { Seed = seed };
                    break;
                default:
                    if (value.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return Fail($"{name}: '{value}' is not a valid path", out error);
                    options = name switch
                    {
                        "--script" => options with { ScriptPath = value },
                        "--replay" => options with { ReplayPath = value },
                        "--record" => options with { RecordPath = value },
                        _ => options with { DataDir = value },
                    };
                    break;
            }
        }
        if (window)
        {
            if (options.ScriptPath == null) return Fail("a script in the window needs --script FILE", out error);
            return true;
        }
        if (!headless) return Fail($"not a headless run ({HeadlessFlag} is missing)", out error);
        if (options.ScriptPath == null && options.ReplayPath == null) return Fail("a headless run needs --script FILE or --replay FILE", out error);
        return true;
    }

    private static bool Fail(string message, out string? error)
    {
        error = message;
        return false;
    }

    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})?$")]
    private static partial Regex LanguageCode();
}
