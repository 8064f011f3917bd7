namespace Vellmoor.Engine;

/// <summary>
/// An orthographic view of the world. It looks along +z from its object's position (so a camera at z = -10 sees
/// objects at z = 0 at depth 10) and shows <see cref="orthographicSize"/> world units above and below its centre,
/// turning with its object's z rotation.
/// Coordinate spaces: screen points are pixels with the origin top-left and y down; viewport points run from
/// (0, 0) at the bottom-left of the camera's rectangle to (1, 1) at its top-right, y up like the world; in every
/// point the z component is the depth in world units in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> Enabled = new();

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = 5f;
    /// <summary>The colour the host clears the camera's rectangle with before drawing.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 0f);
    /// <summary>Cameras draw in rising depth; the higher one draws over the lower.</summary>
    public float depth;
    /// <summary>Object layers this camera draws (and presses reach through it).</summary>
    public int cullingMask = Physics2D.AllLayers;
    /// <summary>The part of the screen the camera draws to, in viewport fractions (origin bottom-left).</summary>
    public Rect rect = new(0, 0, 1, 1);
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;

    private float? _aspect;

    /// <summary>Always orthographic: the game is drawn flat.</summary>
    public bool orthographic => true;

    /// <summary>The camera tagged "MainCamera" that is enabled and active, else the first enabled camera, else null.</summary>
    public static Camera? main
    {
        get
        {
            for (var i = 0; i < Enabled.Count; i++)
                if (Enabled[i].gameObject.tag == MainCameraTag) return Enabled[i];
            return Enabled.Count > 0 ? Enabled[0] : null;
        }
    }

    public static int allCamerasCount => Enabled.Count;
    /// <summary>A copy of the enabled cameras, in the order they were enabled.</summary>
    public static Camera[] allCameras => Enabled.ToArray();

    /// <summary>The camera's rectangle on the screen in pixels (origin top-left, y down).</summary>
    public Rect pixelRect
    {
        get
        {
            float w = Screen.width, h = Screen.height;
            var x0 = Mathf.Clamp01(rect.xMin);
            var x1 = Mathf.Clamp01(rect.xMax);
            var y0 = Mathf.Clamp01(rect.yMin);
            var y1 = Mathf.Clamp01(rect.yMax);
            return Rect.MinMax(x0 * w, (1 - y1) * h, x1 * w, (1 - y0) * h);
        }
    }

    public int pixelWidth => Math.Max(1, (int)MathF.Round(pixelRect.width));
    public int pixelHeight => Math.Max(1, (int)MathF.Round(pixelRect.height));

    /// <summary>Width over height; follows the pixel rectangle unless set (<see cref="ResetAspect"/> returns to that).</summary>
    public float aspect
    {
        get => _aspect ?? (float)pixelWidth / pixelHeight;
        set => _aspect = value > 0 && float.IsFinite(value) ? value : null;
    }

    public void ResetAspect() => _aspect = null;

    // ---- conversions ----------------------------------------------------------------------------------

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = pixelRect;
        return new Vector3((screen.x - r.x) / Math.Max(r.width, 1e-6f), 1 - (screen.y - r.y) / Math.Max(r.height, 1e-6f), screen.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = pixelRect;
        return new Vector3(r.x + viewport.x * r.width, r.y + (1 - viewport.y) * r.height, viewport.z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var halfH = orthographicSize;
        var halfW = halfH * aspect;
        var lx = (viewport.x * 2 - 1) * halfW;
        var ly = (viewport.y * 2 - 1) * halfH;
        var (sin, cos) = Rotation();
        var p = transform.position;
        return new Vector3(p.x + lx * cos - ly * sin, p.y + lx * sin + ly * cos, p.z + viewport.z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = transform.position;
        var dx = world.x - p.x;
        var dy = world.y - p.y;
        var (sin, cos) = Rotation();
        var lx = dx * cos + dy * sin;
        var ly = -dx * sin + dy * cos;
        var halfH = orthographicSize;
        var halfW = halfH * aspect;
        return new Vector3(
            halfW == 0 ? 0.5f : lx / (2 * halfW) + 0.5f,
            halfH == 0 ? 0.5f : ly / (2 * halfH) + 0.5f,
            world.z - p.z);
    }

    /// <summary>A screen point (pixels, y down) to the world; z is the depth in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>A world point to screen pixels (y down); z is its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point under a screen point on the plane z = 0, where the game's objects stand.</summary>
    public Vector3 ScreenToWorldPlane(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen.x, screen.y, -transform.position.z));

    private (float sin, float cos) Rotation()
    {
        var z = transform.eulerAngles.z;
        return z == 0 ? (0f, 1f) : MathF.SinCos(z * Mathf.Deg2Rad);
    }

    protected internal override void OnEnable()
    {
        if (!Enabled.Contains(this)) Enabled.Add(this);
    }

    protected internal override void OnDisable() => Enabled.Remove(this);

    internal static void ResetRegistry() => Enabled.Clear();
}
