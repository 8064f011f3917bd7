using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// On the root of a room picture: records the room as the continue target and scales it to the screen's shape,
/// when created and again whenever the window changes shape (a resize, full screen), so the room always fits as
/// if it had been built at the window's present shape.
/// <para>
/// The room's own root also makes way for the game canvas's edge controls: while the inventory panel is open it
/// fits into the screen above the panel and its closing field, and while a paper scrap is shown, into the screen
/// right of the scraps' column. It shrinks by the larger share those take and moves into the middle of what is
/// left, easing as the panel slides, so nothing a player presses in the room lies under them.
/// </para>
/// </summary>
public class ScreenResizer : Behaviour
{
    private const float AspectTolerance = 0.001f;
    private const float MaxShare = 0.5f;
    /// <summary>Seconds the room takes to make way or to spread back, about the panel's own slide.</summary>
    private const float SlideSeconds = 0.3f, TypicalShare = 0.2f;

    public Camera? mainCamera;

    private float _fittedAspect = -1f;
    private Vector2 _margins = new(-1f, -1f);
    private Vector3 _basePosition;
    private bool? _outermost;

    protected override void Awake()
    {
        mainCamera = Camera.main;
        Settings.SetString(FlowKeys.SavedScene, SceneManager.GetActiveScene().name);
        _basePosition = transform.localPosition;
        Fit();
    }

    protected override void LateUpdate()
    {
        var margins = Outermost ? Eased(new Vector2(ScrapsShare(), PanelShare())) : Vector2.zero;
        if (MathF.Abs(Aspect() - _fittedAspect) > AspectTolerance || (margins - _margins).sqrMagnitude > 1e-10f) Fit(margins);
    }

    /// <summary>Scales the object by the band of the present screen shape.</summary>
    public void Fit() => Fit(new Vector2(MathF.Max(0, _margins.x), MathF.Max(0, _margins.y)));

    /// <summary>The room's own root, not a picture inside a room that is fitted again (a zoomed view): only it makes way.</summary>
    private bool Outermost => _outermost ??= transform.parent == null || transform.parent.GetComponentInParent<ScreenResizer>() == null;

    /// <summary>The share of its fitted size the room keeps while making way for the canvas's controls (1 when it makes none).</summary>
    public float madeWay => 1f - MathF.Max(MathF.Max(0, _margins.x), MathF.Max(0, _margins.y));

    /// <param name="margins">Shares of the screen taken at the left edge (x) and the bottom edge (y).</param>
    private void Fit(Vector2 margins)
    {
        _fittedAspect = Aspect();
        _margins = margins;
        var k = 1f - MathF.Max(margins.x, margins.y);
        var s = ScreenScale.ForAspect(_fittedAspect) * k;
        transform.localScale = new Vector3(s, s, 1f);
        if (!Outermost) return;
        var cam = ViewCamera();
        var h = cam != null ? cam.orthographicSize : 0f;
        // The middle of the free part of the view, in world units from the view's middle.
        transform.localPosition = _basePosition + new Vector3(margins.x * h * _fittedAspect, margins.y * h, 0);
    }

    /// <summary>Moves the margins towards the controls' at the pace of the panel's slide.</summary>
    private Vector2 Eased(Vector2 target)
    {
        var step = Time.unscaledDeltaTime / SlideSeconds * TypicalShare;
        return new Vector2(Towards(MathF.Max(0, _margins.x), target.x, step), Towards(MathF.Max(0, _margins.y), target.y, step));
    }

    private static float Towards(float current, float target, float step) =>
        target > current ? MathF.Min(target, current + step) : MathF.Max(target, current - step);

    /// <summary>
    /// The share of the screen's height, from the bottom edge, that the open inventory panel and its closing field
    /// take: none while the panel is closed (its closing field is hidden then).
    /// </summary>
    private static float PanelShare()
    {
        var close = InventoryAnimationController.Instance?.closeInvField;
        if (!close.Alive() || !close!.activeInHierarchy || close.transform is not RectTransform field || Screen.height <= 0) return 0f;
        var top = field.screenRect.yMin;
        var panel = UIInventory.Instance;
        if (panel.Alive() && panel!.gameObject.activeInHierarchy && panel.transform is RectTransform rt) top = MathF.Min(top, rt.screenRect.yMin);
        return Math.Clamp((Screen.height - top) / Screen.height, 0f, MaxShare);
    }

    /// <summary>The share of the screen's width, from the left edge, that the shown paper scraps take.</summary>
    private static float ScrapsShare()
    {
        var papers = AdditionalUIItemsController.Instance;
        if (!papers.Alive() || Screen.width <= 0) return 0f;
        var right = 0f;
        foreach (var scrap in papers!.hintButtons)
            if (scrap.Alive() && scrap!.activeInHierarchy && scrap.transform is RectTransform rt) right = MathF.Max(right, rt.screenRect.xMax);
        return Math.Clamp(right / Screen.width, 0f, MaxShare);
    }

    private Camera? ViewCamera() => mainCamera.Alive() ? mainCamera : Camera.main;

    private float Aspect()
    {
        var cam = ViewCamera();
        return cam != null ? (float)cam.pixelWidth / cam.pixelHeight : (float)Screen.width / Math.Max(1, Screen.height);
    }
}
