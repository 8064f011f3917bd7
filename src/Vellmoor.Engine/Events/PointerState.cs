namespace Vellmoor.Engine;

/// <summary>What the event system remembers about one pressed pointer between frames.</summary>
internal sealed class PointerState
{
    public int id;
    /// <summary>The press began while the event system was listening, so its release is routed too.</summary>
    public bool pressed;
    public bool dragging;
    /// <summary>The interface element or collider object the press landed on.</summary>
    public GameObject? pressHit;
    public GameObject? downTarget, upTarget, clickTarget, dragTarget;
    public readonly PointerEventData data = new();

    public void Clear()
    {
        pressed = dragging = false;
        pressHit = downTarget = upTarget = clickTarget = dragTarget = null;
        data.pointerPress = data.pointerDrag = data.pointerCurrentRaycast = null;
        data.dragging = data.used = false;
        data.delta = Vector2.zero;
    }
}
