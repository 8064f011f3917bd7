using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace Scene5Lab;

/// <summary>
/// Keeps an interface caption over its place in the room picture as the room is fitted again: placed at the
/// screen point of that place, and scaled with the room from the scale it was sized for.
/// </summary>
public class CaptionFollowsRoom : Behaviour
{
    /// <summary>The room's root.</summary>
    public Transform? room;
    /// <summary>The caption's middle, in room units.</summary>
    public Vector2 at;
    /// <summary>The room's scale when the caption was sized.</summary>
    public float builtScale = 1f;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (room == null || cam == null || transform is not RectTransform rt || Screen.height <= 0 || builtScale <= 0) return;
        var p = cam.WorldToScreenPoint(room.TransformPoint(new Vector3(at.x, at.y, 0)));
        // The caption's canvas keeps the reference height whatever the screen's shape.
        var perPixel = Ui.Reference.y / Screen.height;
        rt.anchoredPosition = new Vector2((p.x - Screen.width / 2f) * perPixel, (Screen.height / 2f - p.y) * perPixel);
        var k = room.lossyScale.x / builtScale;
        rt.localScale = new Vector3(k, k, 1f);
    }
}
