/*
 * Sorts one script word into a kind and a value by its form alone, without looking at the game.
 * ScriptParser calls TryParse for its targets, and ToString gives the word back for messages.
 */
namespace Vellmoor.App.Headless;

public enum TargetKind { Path, Name, Slot, Hint, Button }

/// <summary>
/// What a script points at: an object path "Root/Child", a unique object name, "slot:ItemKey" (the inventory slot
/// showing that item), "hint" (the room's hint button) or "button:Name" (an interface button).
/// </summary>
public sealed record TargetRef(TargetKind Kind, string Value)
{
    public const string SlotPrefix = "slot:";
    public const string ButtonPrefix = "button:";
    public const string HintWord = "hint";

    /// <summary>
    /// The order of the tests decides the kind: the word hint, then the prefixes, then a slash,
    /// otherwise a name. So slot:a/b is a Slot with the value a/b, not a Path. Matching is
    /// case-sensitive: Slot:Key is a Name.
    /// </summary>
    public static bool TryParse(string text, out TargetRef target, out string? error)
    {
        error = null;
        target = new TargetRef(TargetKind.Name, text);
        if (text == HintWord) { target = new TargetRef(TargetKind.Hint, ""); return true; }
        if (text.StartsWith(SlotPrefix, StringComparison.Ordinal)) return Prefixed(text, SlotPrefix, TargetKind.Slot, out target, out error);
        if (text.StartsWith(ButtonPrefix, StringComparison.Ordinal)) return Prefixed(text, ButtonPrefix, TargetKind.Button, out target, out error);
        if (text.Contains('/'))
        {
            // Each of these forms would leave an empty name beside a slash.
            if (text.StartsWith('/') || text.EndsWith('/') || text.Contains("//", StringComparison.Ordinal))
            {
                error = $"'{text}' is not an object path (names joined by single '/')";
                return false;
            }
            target = new TargetRef(TargetKind.Path, text);
        }
        return true;
    }

    private static bool Prefixed(string text, string prefix, TargetKind kind, out TargetRef target, out string? error)
    {
        // slot:Key leaves Key; a bare slot: leaves nothing and fails below.
        var rest = text[prefix.Length..];
        target = new TargetRef(kind, rest);
        error = rest.Length == 0 ? $"'{text}' names nothing after '{prefix}'" : null;
        return error == null;
    }

    public override string ToString() => Kind switch
    {
        TargetKind.Slot => SlotPrefix + Value,
        TargetKind.Button => ButtonPrefix + Value,
        TargetKind.Hint => HintWord,
        _ => Value,
    };
}
