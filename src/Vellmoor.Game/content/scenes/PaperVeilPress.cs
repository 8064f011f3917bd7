using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// A press on an open paper puts it away, except over the room's hint button: the paper covers the whole screen,
/// and some hints (the hall's rhyme, the cell's car drawing) are asked for while their paper is open, so that
/// press goes to the hint button as if the paper were not there.
/// </summary>
internal sealed class PaperVeilPress : Behaviour, IPointerClickHandler
{
    public Action? close;

    public void OnPointerClick(PointerEventData e)
    {
        if (OverHintButton(e.position, out var hint)) hint!.Tap();
        else close?.Invoke();
    }

    internal static bool OverHintButton(Vector2 screen, out HintButton? hint)
    {
        hint = HintButton.Instance;
        var cam = Camera.main;
        if (!hint.Alive() || !hint!.isActiveAndEnabled || cam == null) return false;
        var world = cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
        foreach (var c in Physics2D.OverlapPointAll(new Vector2(world.x, world.y)))
            if (c.gameObject == hint.gameObject || c.transform.IsChildOf(hint.transform)) return true;
        return false;
    }
}
