/*
 * Builds, once when the type is initialised, the table InputBridge polls to turn window key codes
 * into engine keys.
 */
using Raylib_cs;

namespace Vellmoor.Engine.Raylib;

/// <summary>The engine's keys and the window library's codes for them.</summary>
internal static class KeyMap
{
    internal static readonly (Key key, KeyboardKey code)[] Pairs = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            // The two enums are matched by name, so only keys spelled differently need a case:
            // Alpha7 minus Alpha0 is 7, which Digit turns into "Seven".
            var name = key switch
            {
                Key.LeftArrow => "Left",
                Key.RightArrow => "Right",
                Key.UpArrow => "Up",
                Key.DownArrow => "Down",
                >= Key.Alpha0 and <= Key.Alpha9 => Digit(key - Key.Alpha0),
                _ => key.ToString(),
            };
            // A key whose name has no match is left out, so InputBridge never reports it.
            if (Enum.TryParse<KeyboardKey>(name, out var code)) list.Add((key, code));
        }
        return list.ToArray();
    }

    private static string Digit(int d) => d switch
    {
        0 => "Zero", 1 => "One", 2 => "Two", 3 => "Three", 4 => "Four",
        5 => "Five", 6 => "Six", 7 => "Seven", 8 => "Eight", _ => "Nine",
    };
}
