/*
 * Builds named colliders and looks them up by point, so that collider tests can state scenes and
 * expected results as names and coordinates.
 */
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Physics;

/// <summary>Small builders for collider scenes.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected static BoxCollider2D Box(string name, float x, float y, float w = 1, float h = 1, Transform? parent = null)
    {
        var go = new GameObject(name);
        // Passing false keeps the local values as they are; x and y set below are then relative to
        // the parent.
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, y);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(w, h);
        return box;
    }

    protected static CircleCollider2D Circle(string name, float x, float y, float r)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = r;
        return c;
    }

    /// <summary>
    /// Gives null when nothing in the mask covers the point, so tests can compare directly with an
    /// expected name or null.
    /// </summary>
    protected static string? NameAt(float x, float y, int mask = Physics2D.DefaultRaycastLayers) =>
        Physics2D.OverlapPoint(new Vector2(x, y), mask)?.name;
}
