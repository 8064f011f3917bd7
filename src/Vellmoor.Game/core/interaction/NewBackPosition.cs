using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Puts a back control in the lower-left (or lower-right) corner of the main camera's view.</summary>
public class NewBackPosition : Behaviour
{
    public static readonly Vector2 LeftViewport = new(0.07f, 0.11f);
    public static readonly Vector2 RightViewport = new(0.85f, 0.11f);
    public const float Depth = 5f;
    public const float Scale = 0.8f;

    public bool left = true;

    protected override void Start()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var vp = left ? LeftViewport : RightViewport;
        transform.position = cam.ViewportToWorldPoint(new Vector3(vp.x, vp.y, Depth));
        transform.localScale = new Vector3(Scale, Scale, Scale);
    }
}
