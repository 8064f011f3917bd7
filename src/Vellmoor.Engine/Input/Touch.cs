namespace Vellmoor.Engine;

/// <summary>One finger (or the pressed mouse) as seen by the current frame.</summary>
public readonly struct Touch
{
    /// <summary>Stable for the life of the touch; the mouse is 0.</summary>
    public int fingerId { get; init; }
    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public Vector2 position { get; init; }
    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 deltaPosition { get; init; }
    public TouchPhase phase { get; init; }
    /// <summary>Where the finger went down.</summary>
    public Vector2 pressPosition { get; init; }

    public override string ToString() => $"Touch {fingerId} {phase} at {position}";
}
