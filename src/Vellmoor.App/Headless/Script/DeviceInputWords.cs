/*
 * Turns the words of key, pad and stick lines into command records; nothing is pressed here.
 * ScriptParser splits the line, picks the method by the verb and passes the words after it. Each
 * method checks the word count, resolves names through its alias table and then the enum, and
 * leaves numbers and times to ScriptParser's helpers. The result is either a command with a null
 * error, or null with a message that ScriptParser ties to the line.
 */
using Vellmoor.Engine;

namespace Vellmoor.App.Headless;

/// <summary>
/// The words of the keyboard and gamepad commands: <c>key NAME [SECONDS]</c>, <c>key-down NAME</c>, <c>key-up NAME</c>
/// (NAME a key or keys joined by '+', as "Shift+Tab", "Enter", "4"); <c>pad BUTTON [SECONDS]</c>, <c>pad-down</c>,
/// <c>pad-up</c>; <c>stick [left|right] X Y SECONDS</c>.
/// </summary>
internal static class DeviceInputWords
{
    /// <summary>
    /// Looked up before the enum, so "Left" is the left arrow and "Shift" the left shift key.
    /// Engine.Key is spelled out because the Key method below hides the enum's name in expressions.
    /// </summary>
    private static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Esc"] = Engine.Key.Escape, ["Return"] = Engine.Key.Enter, ["Shift"] = Engine.Key.LeftShift,
        ["Ctrl"] = Engine.Key.LeftControl, ["Alt"] = Engine.Key.LeftAlt,
        ["Left"] = Engine.Key.LeftArrow, ["Right"] = Engine.Key.RightArrow, ["Up"] = Engine.Key.UpArrow, ["Down"] = Engine.Key.DownArrow,
    };

    private static readonly Dictionary<string, PadButton> PadNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["LB"] = PadButton.LeftShoulder, ["RB"] = PadButton.RightShoulder, ["LT"] = PadButton.LeftTrigger, ["RT"] = PadButton.RightTrigger,
        ["Up"] = PadButton.DPadUp, ["Down"] = PadButton.DPadDown, ["Left"] = PadButton.DPadLeft, ["Right"] = PadButton.DPadRight,
        ["Select"] = PadButton.Back,
    };

    /// <summary>
    /// "Shift+Tab" becomes two keys in written order. One unknown or empty part, as in "Shift+",
    /// rejects the whole line.
    /// </summary>
    public static ScriptCommand? Key(string verb, List<string> args, out string? error)
    {
        error = null;
        var action = verb == "key" ? DeviceAction.Press : verb == "key-down" ? DeviceAction.Down : DeviceAction.Up;
        // Only a press may carry a time: "key Tab 2" passes, "key-down Tab 2" is refused.
        if (args.Count < 1 || args.Count > (action == DeviceAction.Press ? 2 : 1))
        {
            error = action == DeviceAction.Press ? "key takes a key name and, to hold it, seconds" : $"{verb} takes a key name";
            return null;
        }
        var keys = new List<Key>();
        foreach (var part in args[0].Split('+'))
        {
            if (!TryKey(part, out var k)) { error = $"'{part}' is not a key name"; return null; }
            keys.Add(k);
        }
        // Stays 0 when the line gives no time.
        var seconds = 0f;
        if (args.Count == 2 && !ScriptParser.Seconds(args[1], out seconds, out error)) return null;
        return new KeyCommand(action, keys, seconds);
    }

    public static ScriptCommand? Pad(string verb, List<string> args, out string? error)
    {
        error = null;
        var action = verb == "pad" ? DeviceAction.Press : verb == "pad-down" ? DeviceAction.Down : DeviceAction.Up;
        if (args.Count < 1 || args.Count > (action == DeviceAction.Press ? 2 : 1))
        {
            error = action == DeviceAction.Press ? "pad takes a button name and, to hold it, seconds" : $"{verb} takes a button name";
            return null;
        }
        if (!TryPad(args[0], out var b)) { error = $"'{args[0]}' is not a gamepad button (A, B, X, Y, Start, Back, LB, RB, LT, RT, Up, Down, Left, Right)"; return null; }
        var seconds = 0f;
        if (args.Count == 2 && !ScriptParser.Seconds(args[1], out seconds, out error)) return null;
        return new PadCommand(action, b, seconds);
    }

    public static ScriptCommand? Stick(List<string> args, out string? error)
    {
        error = null;
        var right = false;
        // The side is optional and left is the default. Any other first word leaves four words,
        // which the count check below refuses.
        if (args.Count == 4 && args[0] is "left" or "right")
        {
            right = args[0] == "right";
            args = args.Skip(1).ToList();
        }
        if (args.Count != 3) { error = "stick takes [left|right] X Y SECONDS"; return null; }
        if (!ScriptParser.Number(args[0], "X", out var x, out error) || !ScriptParser.Number(args[1], "Y", out var y, out error)
            || !ScriptParser.Seconds(args[2], out var s, out error)) return null;
        // Each axis is checked alone, so a corner such as 1 1 is allowed.
        if (MathF.Abs(x) > 1 || MathF.Abs(y) > 1) { error = "stick X and Y are from -1 to 1"; return null; }
        return new StickCommand(right, x, y, s);
    }

    private static bool TryKey(string name, out Key key)
    {
        if (KeyNames.TryGetValue(name, out key)) return true;
        // Must come before Enum.TryParse, which would read "4" as the enum's numeric value 4
        // instead of the digit key. Counting up from Alpha0 needs the digit keys to be consecutive
        // in the enum.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) { key = Engine.Key.Alpha0 + (name[0] - '0'); return true; }
        // Enum.TryParse also accepts numbers, so IsDefined turns away values that belong to no
        // key.
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Engine.Key.None && Enum.IsDefined(key);
    }

    private static bool TryPad(string name, out PadButton b)
    {
        if (PadNames.TryGetValue(name, out b)) return true;
        return Enum.TryParse(name, ignoreCase: true, out b) && b != PadButton.None && Enum.IsDefined(b);
    }
}
