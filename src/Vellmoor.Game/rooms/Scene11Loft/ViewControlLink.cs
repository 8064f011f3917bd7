using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The puzzles' way to a view control (the tap component that switches objects on and off, with its OnPress
/// callbacks) on a scene object: press it as if tapped, replace its callbacks, or add one.
/// </summary>
public static class ViewControlLink
{
    public const string TypeName = "OnClickSetActiveObjects";
    public const string OnPressMember = "OnPress";
    public const string MissingLog = "ViewControlLink: no OnClickSetActiveObjects on '{0}'.";

    /// <summary>Presses the object's view control exactly as a tap would; false (and a log line) without one.</summary>
    public static bool Press(GameObject? go)
    {
        var c = PuzzleLateBinding.FindByTypeName(go, TypeName);
        var data = new PointerEventData { pointerPress = go, pointerCurrentRaycast = go };
        switch (c)
        {
            case IPointerDownHandler down: down.OnPointerDown(data); return true;
            case IPointerClickHandler click: click.OnPointerClick(data); return true;
            default: Missing(go); return false;
        }
    }

    /// <summary>Makes <paramref name="callback"/> the only entry of the control's OnPress list.</summary>
    public static bool ReplaceOnPress(GameObject? go, Action callback)
    {
        var c = PuzzleLateBinding.FindByTypeName(go, TypeName);
        if (c != null && PuzzleLateBinding.SetCallback(c, OnPressMember, callback)) return true;
        Missing(go);
        return false;
    }

    /// <summary>Adds <paramref name="callback"/> to the control's OnPress list.</summary>
    public static bool AddOnPress(GameObject? go, Action callback)
    {
        var c = PuzzleLateBinding.FindByTypeName(go, TypeName);
        if (c != null && PuzzleLateBinding.AddCallback(c, OnPressMember, callback)) return true;
        Missing(go);
        return false;
    }

    private static void Missing(GameObject? go) => Log.Warning(string.Format(MissingLog, go?.name ?? "(none)"));
}
