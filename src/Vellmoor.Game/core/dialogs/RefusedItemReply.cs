namespace GlobalScripts;

/// <summary>
/// The short line said when an item used on something does nothing, so a refused drop or combination never
/// snaps back in silence. It goes straight to the speech panel: it replaces the line on screen but never holds
/// back the line that follows it.
/// </summary>
public static class RefusedItemReply
{
    /// <summary>The pool, said in turn so two refusals in a row don't read the same.</summary>
    public static readonly string[] Keys = { "ItemRefused1", "ItemRefused2", "ItemRefused3" };

    private static int _next;

    public static void Say()
    {
        var dialogs = SimpleQuest.Instance?.Dialogs;
        if (dialogs == null) return;
        var key = Keys[_next];
        _next = (_next + 1) % Keys.Length;
        dialogs.Say(key.Localize());
    }

    internal static void ResetStatics() => _next = 0;
}
