namespace Vellmoor.Engine;

/// <summary>What a ray or circle cast met. A miss has no collider and tests false.</summary>
public readonly struct RaycastHit2D
{
    public Collider2D? collider { get; init; }
    /// <summary>Where the cast touched the shape, in world units.</summary>
    public Vector2 point { get; init; }
    /// <summary>The surface normal at <see cref="point"/>; against the cast when it started inside.</summary>
    public Vector2 normal { get; init; }
    /// <summary>How far the cast travelled before touching; 0 when it started inside.</summary>
    public float distance { get; init; }
    /// <summary>Distance as a part of the cast's length (0 for an endless cast).</summary>
    public float fraction { get; init; }
    /// <summary>Centre of the cast circle at the touch (the point itself for a ray).</summary>
    public Vector2 centroid { get; init; }

    public Transform? transform => collider?.transform;
    public GameObject? gameObject => collider?.gameObject;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;

    public override string ToString() => collider == null ? "no hit" : $"{collider} at {point}, distance {distance:0.###}";
}
