using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Widens an object's 2D box collider, keeping its height (doors and edge arrows are easier to hit).</summary>
public static class ColliderSizing
{
    public static void WidenBox(GameObject go, float factor)
    {
        var box = go.GetComponent<BoxCollider2D>();
        if (box != null) box.size = new Vector2(box.size.x * factor, box.size.y);
    }
}
