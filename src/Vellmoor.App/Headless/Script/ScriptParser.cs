/*
 * Turns script text into a list of commands that HeadlessDriver passes to its runner, or into the
 * first error with its line number. Parse splits the text into lines, Tokenize cuts a line into
 * words, and ParseLine picks a command by the first word, handing device verbs to DeviceInputWords
 * and conditions to ParseCondition. Failure travels upwards as null or false with a message, and
 * Parse alone adds the line number. No state is kept between calls and nothing is executed here;
 * whether a scene or item exists is not checked at this stage.
 */
using System.Globalization;
using System.Text;

namespace Vellmoor.App.Headless;

/// <summary>A script line that could not be understood: the run stops before any frame with this.</summary>
public sealed record ScriptError(int Line, string Message)
{
    public override string ToString() => $"line {Line}: {Message}";
}

/// <summary>
/// Reads a driver script: one command a line, words separated by spaces, a word with spaces in double quotes,
/// '#' starting a comment at the start of a line or after a space. The whole script is checked before it runs,
/// so a typo on the last line does not cost a long run.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Seconds a wait-until gets when its line ends without a time-out.
    /// </summary>
    public const float DefaultWaitTimeout = 10f;
    /// <summary>
    /// Upper limit, inclusive, of each time read by Seconds; the frames command derives its own
    /// limit from it.
    /// </summary>
    public const float MaxSeconds = 3600f;

    /// <summary>
    /// Stops at the first bad line and returns the commands read before it, so a caller must look
    /// at the error before using the list. An empty text gives an empty list and no error.
    /// </summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text, out ScriptError? error)
    {
        var list = new List<ScriptCommand>();
        error = null;
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Blank and comment lines count too, so the number matches what an editor shows.
            var n = i + 1;
            if (!Tokenize(lines[i], out var words, out var tokError)) { error = new ScriptError(n, tokError!); return list; }
            // Also guards ParseLine, which reads the first word without checking that there is
            // one.
            if (words.Count == 0) continue;
            var cmd = ParseLine(words, out var message);
            if (cmd == null) { error = new ScriptError(n, message!); return list; }
            // ParseLine knows nothing of its position, so the line number and the trimmed source,
            // comment included, are stamped on a copy here.
            list.Add(cmd with { Line = n, Source = lines[i].Trim() });
        }
        return list;
    }

    /// <summary>
    /// One pass with two flags: quoted while inside quotes, inWord once a word has begun. Quotes
    /// are dropped and may open in the middle of a word, so a"b c"d becomes the single word ab cd.
    /// There is no escape for a quote character, and a quote must close on its own line.
    /// </summary>
    internal static bool Tokenize(string line, out List<string> words, out string? error)
    {
        words = new List<string>();
        error = null;
        var sb = new StringBuilder();
        var inWord = false;
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // Tested first, so spaces and '#' inside quotes are ordinary characters.
            if (quoted)
            {
                if (c == '"') quoted = false;
                else sb.Append(c);
                continue;
            }
            if (char.IsWhiteSpace(c))
            {
                if (inWord) { words.Add(sb.ToString()); sb.Clear(); inWord = false; }
                continue;
            }
            // A '#' inside a word is kept: Door#2 stays one word, while in "tap Door #2" the
            // comment starts at the '#'.
            if (c == '#' && !inWord) break;
            // Setting inWord here makes an empty pair of quotes count as an empty word rather than
            // vanish.
            if (c == '"') { quoted = true; inWord = true; continue; }
            sb.Append(c);
            inWord = true;
        }
        if (quoted) { error = "a quote is not closed"; return false; }
        // The last word has no space after it to end it.
        if (inWord) words.Add(sb.ToString());
        return true;
    }

    /// <summary>
    /// Expects at least one word. Verbs are matched exactly, case included. Each branch returns a
    /// command, or null with the error set, which Parse relies on when it builds its ScriptError.
    /// </summary>
    private static ScriptCommand? ParseLine(List<string> w, out string? error)
    {
        error = null;
        var verb = w[0];
        var args = w.Skip(1).ToList();
        switch (verb)
        {
            case "new-game": return NoArgs(verb, args, new FlowCommand(FlowAction.NewGame), out error);
            case "continue": return NoArgs(verb, args, new FlowCommand(FlowAction.Continue), out error);
            case "to-menu": return NoArgs(verb, args, new FlowCommand(FlowAction.ToMenu), out error);
            case "quit": return NoArgs(verb, args, new FlowCommand(FlowAction.Quit), out error);
            case "dump": return NoArgs(verb, args, new DumpCommand(), out error);
            case "release": return NoArgs(verb, args, new RawPointerCommand(RawPointer.Release, 0, 0), out error);
            case "inventory":
                if (args.Count == 1 && args[0] == "open") return new FlowCommand(FlowAction.InventoryOpen);
                if (args.Count == 1 && args[0] == "close") return new FlowCommand(FlowAction.InventoryClose);
                error = "inventory takes 'open' or 'close'";
                return null;
            case "network":
                // Whether the device reports a network (the machine's own state otherwise), so a script can buy a hint.
                if (args.Count == 1 && args[0] == "on") return new FlowCommand(FlowAction.NetworkOn);
                if (args.Count == 1 && args[0] == "off") return new FlowCommand(FlowAction.NetworkOff);
                error = "network takes 'on' or 'off'";
                return null;
            case "screenshot":
                if (args.Count != 1) { error = "screenshot takes one file path"; return null; }
                // A path ending in a separator names a folder, so it is refused here rather than
                // when the picture is written. '/' is tested besides the platform's own separator.
                if (string.IsNullOrWhiteSpace(args[0]) || args[0].IndexOfAny(Path.GetInvalidPathChars()) >= 0 || args[0].EndsWith('/') || args[0].EndsWith(Path.DirectorySeparatorChar))
                {
                    error = $"screenshot: '{args[0]}' is not a file path";
                    return null;
                }
                return new ScreenshotCommand(args[0]);
            case "start":
                if (args.Count != 1) { error = "start takes one scene name"; return null; }
                return new StartCommand(args[0]);
            case "tap":
                if (args.Count != 1) { error = "tap takes one target"; return null; }
                return Target(args[0], out var t, out error) ? new TapCommand(t) : null;
            case "drag":
            {
                var points = new List<TargetRef>();
                for (var i = 0; i < args.Count; i++)
                {
                    if (args[i] == "via")
                    {
                        // 'via' stands between targets: never first, never last, never doubled.
                        if (i == 0 || i == args.Count - 1 || args[i + 1] == "via") { error = "drag: 'via' must stand between two targets"; return null; }
                        continue;
                    }
                    // With more than two targets, each middle one needs its 'via': "drag A via B
                    // C" gives the points A, B, C, while "drag A B C" fails at B. The last target
                    // may have a 'via' before it or not.
                    if (i > 0 && args[i - 1] != "via" && i != args.Count - 1) { error = "drag: targets between the first and the last need 'via' before them"; return null; }
                    if (!Target(args[i], out var p, out error)) return null;
                    points.Add(p);
                }
                // Catches a drag with no target or only one, which the loop lets through.
                if (points.Count < 2) { error = "drag takes a start target, any 'via TARGET', and an end target"; return null; }
                return new DragCommand(points);
            }
            case "hold":
            case "hold2":
            {
                // The number of targets, and so also the index of the seconds that follow them: 1
                // for hold, 2 for hold2.
                var fingers = verb == "hold" ? 1 : 2;
                if (args.Count != fingers + 1) { error = $"{verb} takes {(fingers == 1 ? "a target" : "two targets")} and seconds"; return null; }
                var targets = new List<TargetRef>();
                for (var i = 0; i < fingers; i++)
                {
                    if (!Target(args[i], out var t2, out error)) return null;
                    targets.Add(t2);
                }
                if (!Seconds(args[fingers], out var s, out error)) return null;
                return new HoldCommand(targets, s);
            }
            case "tilt":
                if (args.Count != 3) { error = "tilt takes X Y SECONDS"; return null; }
                // The checks short-circuit, so the message is about the first bad word. Unlike
                // stick, tilt puts no range on X and Y beyond being finite.
                if (!Number(args[0], "X", out var tx, out error) || !Number(args[1], "Y", out var ty, out error) || !Seconds(args[2], out var ts, out error)) return null;
                return new TiltCommand(tx, ty, ts);
            case "press":
            case "move":
                if (args.Count != 2) { error = $"{verb} takes X Y in screen pixels"; return null; }
                if (!Number(args[0], "X", out var px, out error) || !Number(args[1], "Y", out var py, out error)) return null;
                return new RawPointerCommand(verb == "press" ? RawPointer.Press : RawPointer.Move, px, py);
            case "key" or "key-down" or "key-up":
                return DeviceInputWords.Key(verb, args, out error);
            case "pad" or "pad-down" or "pad-up":
                return DeviceInputWords.Pad(verb, args, out error);
            case "stick":
                return DeviceInputWords.Stick(args, out error);
            case "tab-to" or "pad-to":
            {
                if (args.Count != 1) { error = $"{verb} takes one target, or several joined by '|'"; return null; }
                var choices = new List<TargetRef>();
                // Choices keep their written order, and one that cannot be read rejects the whole
                // line. Names with spaces need quotes around the whole word, as in "Close
                // ad|Skip".
                foreach (var part in args[0].Split('|'))
                {
                    if (!Target(part, out var ft, out error)) return null;
                    choices.Add(ft);
                }
                return new FocusToCommand(choices, verb == "pad-to");
            }
            case "wait":
                if (args.Count != 1) { error = "wait takes seconds"; return null; }
                return Seconds(args[0], out var ws, out error) ? new WaitCommand(ws) : null;
            case "frames":
                if (args.Count != 1) { error = "frames takes a count"; return null; }
                // NumberStyles.None accepts digits alone, so signs, spaces and decimal points are
                // refused. The highest count is 3600 * 60 = 216000.
                if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var fc) || fc > MaxSeconds * 60)
                {
                    error = $"'{args[0]}' is not a frame count (a whole number from 0 to {MaxSeconds * 60:0})";
                    return null;
                }
                return new FramesCommand(fc);
            case "wait-until":
            {
                // "hint-state 3" keeps 3 as its value, because the condition needs both words;
                // "hint-state 3 20" waits up to 20 seconds. For said, a final number is taken as
                // the time-out, so "said Room 12" looks for "Room" for 12 seconds, and quoting
                // "Room 12" keeps the number in the text.
                var timeout = DefaultWaitTimeout;
                var condArgs = args;
                // A trailing number is the time-out when the condition is complete without it.
                if (args.Count >= 2 && float.TryParse(args[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out _) && MinArgs(args[0]) <= args.Count - 1)
                {
                    if (!Seconds(args[^1], out timeout, out error)) return null;
                    condArgs = args.Take(args.Count - 1).ToList();
                }
                // Gets the words without the time-out, so the condition's text leaves it out too.
                var c = ParseCondition(condArgs, out error);
                return c == null ? null : new WaitUntilCommand(c, timeout);
            }
            case "expect":
            {
                var c = ParseCondition(args, out error);
                return c == null ? null : new ExpectCommand(c);
            }
            default:
                error = $"unknown command '{verb}'";
                return null;
        }
    }

    /// <summary>How many words a condition needs, its own name included.</summary>
    private static int MinArgs(string kind) => kind switch
    {
        "checkpoint" or "global" or "setting" => 3,
        _ => 2,
    };

    /// <summary>
    /// Shared by expect and wait-until. The cases with a word count come first and build the
    /// condition; the same names without a count follow, and are reached only when the count was
    /// wrong, to give the usage message. A new condition needs both, and an entry in MinArgs if it
    /// takes more than one argument.
    /// </summary>
    internal static Condition? ParseCondition(List<string> a, out string? error)
    {
        error = null;
        if (a.Count == 0) { error = "a condition is missing (scene, item, no-item, checkpoint, global, setting, hint-state, said, active, inactive)"; return null; }
        // Rebuilt from the words rather than cut from the source line, so spacing is evened out
        // and comments are gone.
        var text = string.Join(' ', a.Select(Quote));
        var kind = a[0];
        Condition? c = null;
        switch (kind)
        {
            case "scene" when a.Count == 2: c = new Condition(ConditionKind.Scene, a[1]); break;
            case "item" when a.Count == 2: c = new Condition(ConditionKind.Item, a[1]); break;
            case "no-item" when a.Count == 2: c = new Condition(ConditionKind.NoItem, a[1]); break;
            case "checkpoint" or "global" when a.Count == 3:
                // Only lower-case true and false pass; anything else is an error instead of
                // counting as false.
                if (a[2] is not ("true" or "false")) { error = $"{kind} {a[1]}: '{a[2]}' is not true or false"; return null; }
                c = new Condition(kind == "checkpoint" ? ConditionKind.Checkpoint : ConditionKind.Global, a[1], Flag: a[2] == "true");
                break;
            // The value stays text as written; it is not parsed or checked here.
            case "setting" when a.Count == 3: c = new Condition(ConditionKind.Setting, a[1], a[2]); break;
            case "hint-state" when a.Count == 2:
                if (!int.TryParse(a[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) { error = $"hint-state: '{a[1]}' is not a whole number"; return null; }
                c = new Condition(ConditionKind.HintState, "", Number: n);
                break;
            // Loose words are joined with single spaces, so text with wider spacing has to be
            // quoted.
            case "said" when a.Count >= 2: c = new Condition(ConditionKind.Said, "", string.Join(' ', a.Skip(1))); break;
            case "active" or "inactive" when a.Count == 2:
                if (!TargetRef.TryParse(a[1], out var t, out error)) return null;
                // Key keeps the target as written, Target its parsed form.
                c = new Condition(kind == "active" ? ConditionKind.Active : ConditionKind.Inactive, a[1], Target: t);
                break;
            case "focus" when a.Count == 2:
                if (!TargetRef.TryParse(a[1], out var ft, out error)) return null;
                c = new Condition(ConditionKind.Focus, a[1], Target: ft);
                break;
            case "scene" or "item" or "no-item" or "hint-state" or "active" or "inactive" or "focus":
                error = $"{kind} takes one argument";
                return null;
            case "checkpoint" or "global":
                error = $"{kind} takes KEY true|false";
                return null;
            case "setting":
                error = "setting takes KEY VALUE";
                return null;
            case "said":
                error = "said takes the text the speech panel shows";
                return null;
            default:
                error = $"unknown condition '{kind}'";
                return null;
        }
        return c with { Text = text };
    }

    /// <summary>
    /// Puts back the quotes Tokenize removed, where an empty word or one with spaces would
    /// otherwise be unreadable.
    /// </summary>
    private static string Quote(string w) => w.Length == 0 || w.Any(char.IsWhiteSpace) ? $"\"{w}\"" : w;

    /// <summary>
    /// The caller builds the command beforehand; it is dropped when extra words are found.
    /// </summary>
    private static ScriptCommand? NoArgs(string verb, List<string> args, ScriptCommand cmd, out string? error)
    {
        error = args.Count == 0 ? null : $"{verb} takes no arguments";
        return error == null ? cmd : null;
    }

    private static bool Target(string word, out TargetRef target, out string? error) => TargetRef.TryParse(word, out target, out error);

    /// <summary>
    /// The invariant culture makes "0.5" read the same under any system language, and "0,5" is
    /// refused. Float parsing also accepts "NaN" and "Infinity", which IsFinite turns away. The
    /// what argument names the value in the message, as in "X: 'abc' is not a number".
    /// </summary>
    internal static bool Number(string word, string what, out float value, out string? error)
    {
        error = null;
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        error = $"{what}: '{word}' is not a number";
        return false;
    }

    /// <summary>
    /// Both ends are allowed: 0 and 3600 pass, -1 and 3601 do not. Error is reset to null on
    /// success, so a caller can pass its own error straight through.
    /// </summary>
    internal static bool Seconds(string word, out float value, out string? error)
    {
        error = null;
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && value >= 0 && value <= MaxSeconds) return true;
        error = $"'{word}' is not a time in seconds (0 to {MaxSeconds:0})";
        return false;
    }
}
