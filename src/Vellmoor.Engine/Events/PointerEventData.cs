namespace Vellmoor.Engine;

/// <summary>What a pointer handler learns about the press, drag or drop it receives.</summary>
public sealed class PointerEventData
{
    /// <summary>Finger id; the mouse is 0.</summary>
    public int pointerId;
    /// <summary>Current screen position in pixels, origin top-left.</summary>
    public Vector2 position;
    /// <summary>Movement since the previous event, in pixels.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>The object that received the press (the handler's object), if any.</summary>
    public GameObject? pointerPress;
    /// <summary>The object being dragged, if any.</summary>
    public GameObject? pointerDrag;
    /// <summary>The object under the pointer at this event (interface first, then world).</summary>
    public GameObject? pointerCurrentRaycast;
    /// <summary>World position under the pointer (through the main camera), for world targets.</summary>
    public Vector3 worldPosition;
    public bool dragging;
    /// <summary>Set by a handler to stop the event from reaching anything else.</summary>
    public bool used;

    public void Use() => used = true;
}
