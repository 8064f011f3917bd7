using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Sizes the speech panel to its line and keeps it off what can be pressed: a strip of paper along the bottom
/// edge between the corner controls, where the rooms mostly show floor, lifted above the inventory panel while
/// that is open; when the room has things to press under it there and fewer along the top edge, it goes to the
/// top; wherever it still lies over something, presses go through it (elsewhere a tap takes it down). A line
/// left over from the room the player just left is taken down when the next room comes in.
/// </summary>
public sealed class SpeechPaperFit : Behaviour
{
    public Text? message;
    /// <summary>The inventory panel, whose top the strip keeps above while it is open.</summary>
    public RectTransform? inventory;
    /// <summary>Canvas units kept free at each end of the bottom edge for the corner controls.</summary>
    public float cornerReserve = 130f;
    public Vector2 padding = new(56, 20);
    public float bottomGap = 6f, minWidth = 220f;
    /// <summary>Frames between looks at what lies under the strip (the room changes views now and then).</summary>
    public int lookEvery = 10;

    private RectTransform? _rt;
    private bool _top;
    private string? _placedFor;
    private readonly List<Collider2D> _hits = new();

    /// <summary>Whether the strip now hangs from the top edge.</summary>
    public bool AtTop => _top;

    protected override void OnEnable()
    {
        SceneManager.sceneUnloaded += OnSceneUnloaded;
        Fit();
    }

    protected override void OnDisable() => SceneManager.sceneUnloaded -= OnSceneUnloaded;

    protected override void OnDestroy() => SceneManager.sceneUnloaded -= OnSceneUnloaded;

    protected override void LateUpdate() => Fit();

    // The room goes before the next one is built, so a line the next room says on entry still shows.
    private void OnSceneUnloaded(Scene scene)
    {
        // A panel torn down with its world (no disable on the way) lets go of the event here.
        if (!this.Alive()) { SceneManager.sceneUnloaded -= OnSceneUnloaded; return; }
        var dialog = GetComponent<UIDialog>();
        if (dialog != null && dialog.IsShowing) dialog.Hide();
    }

    public void Fit()
    {
        _rt ??= GetComponent<RectTransform>();
        if (_rt == null || message == null || transform.parent is not RectTransform parent) return;
        var room = parent.rect;
        var widest = MathF.Max(minWidth, room.width - 2 * cornerReserve);
        var textWidth = MathF.Min(message.preferredWidth + 4, widest - padding.x);
        var textHeight = message.PreferredHeightFor(textWidth);
        message.rectTransform.sizeDelta = new Vector2(textWidth, textHeight + 4);
        var size = new Vector2(MathF.Max(minWidth, textWidth + padding.x), textHeight + padding.y);
        _rt.sizeDelta = size;
        var floor = bottomGap;
        if (inventory != null && inventory.gameObject.activeInHierarchy)
        {
            // The panel hangs from the bottom edge by its centre; clear its top while it is showing.
            var top = inventory.anchoredPosition.y + inventory.rect.height / 2;
            floor = MathF.Max(floor, top + bottomGap);
        }
        if (_placedFor != message.text || Time.frameCount % Math.Max(1, lookEvery) == 0)
        {
            _placedFor = message.text;
            Place(false, size, floor);
            var below = Covered();
            var above = 0f;
            if (below > 0)
            {
                Place(true, size, floor);
                above = Covered();
            }
            _top = below > 0 && above < below;
            // Wherever it still lies over something to press, a press goes through it to the room.
            var covered = _top ? above : below;
            var image = GetComponent<Image>();
            if (image != null) image.raycastTarget = covered <= 0;
        }
        Place(_top, size, floor);
    }

    private void Place(bool top, Vector2 size, float floor)
    {
        _rt!.anchorMin = _rt.anchorMax = new Vector2(0.5f, top ? 1f : 0f);
        _rt.anchoredPosition = new Vector2(0, top ? -(bottomGap + size.y / 2) : floor + size.y / 2);
    }

    /// <summary>
    /// How much of what the room lets the player press lies under the strip: a grid of points over it, each on a
    /// thing counting for more the smaller the thing is, as covering a way arrow hides it and covering the edge
    /// of a wall does not. Things as big as a quarter of the screen (a close-up's page) don't count.
    /// </summary>
    private float Covered()
    {
        var cam = Camera.main;
        if (cam == null) return 0;
        var screenArea = 4 * cam.orthographicSize * cam.orthographicSize * cam.aspect;
        var r = _rt!.screenRect;
        var weight = 0f;
        for (var i = 0; i < 12; i++)
            for (var j = 0; j < 3; j++)
            {
                var at = new Vector2(r.x + r.width * (i + 0.5f) / 12, r.y + r.height * (j + 0.5f) / 3);
                _hits.Clear();
                Physics2D.OverlapPointAll((Vector2)cam.ScreenToWorldPlane(at), _hits);
                var most = 0f;
                foreach (var hit in _hits)
                {
                    var area = hit.bounds.width * hit.bounds.height;
                    if (area < screenArea / 4) most = MathF.Max(most, screenArea / MathF.Max(area, screenArea / 400));
                }
                weight += most;
            }
        return weight;
    }
}
