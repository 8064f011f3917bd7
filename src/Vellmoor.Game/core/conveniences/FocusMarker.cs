using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Shows where the keyboard and gamepad focus is: over a room object the outline of its own shape (the reveal's
/// outline, brighter, with a quicker pulse); round an interface element a glowing frame, on a canvas above
/// everything; a ring where the right stick's free pointer is.
/// </summary>
internal sealed class FocusMarker
{
    public const string CanvasName = "FocusCanvas", OutlineName = "FocusOutline", PointerName = "FocusPointer";
    /// <summary>In front of every other canvas, dialogs and ads included.</summary>
    public const int CanvasOrder = 32000;
    private static readonly Color Bright = new(1f, 0.97f, 0.85f, 1f);

    private readonly ShapeGlow _world;
    private readonly Transform _owner;
    private Canvas? _canvas;
    private Image? _ui, _pointer;
    private readonly Dictionary<(int, int), Sprite> _boxes = new();
    private static Sprite? _ring;

    public FocusMarker(Transform owner, Dictionary<Collider2D, (Rect, Sprite)> areas)
    {
        _owner = owner;
        _world = new ShapeGlow(owner, OutlineName, PlayerConveniences.OutlineOrder + 1, areas);
        _world.Hide();
    }

    public void Update()
    {
        var target = Focus.visible ? Focus.current : null;
        var pulse = 0.8f + 0.2f * MathF.Sin(Time.unscaledTime * 6f);
        var collider = target != null && target.transform is not RectTransform ? target.GetComponent<Collider2D>() : null;
        if (collider != null) _world.Show(collider, Bright * new Color(1, 1, 1, pulse));
        else _world.Hide();

        var element = target != null && target.transform is RectTransform rt ? rt : null;
        if (element != null || Focus.visible && Focus.freePointer) EnsureCanvas();
        if (_ui != null)
        {
            _ui.gameObject.SetActive(element != null);
            if (element != null) PlaceOver(_ui, element, pulse);
        }
        if (_pointer != null)
        {
            var on = Focus.visible && Focus.freePointer;
            _pointer.gameObject.SetActive(on);
            if (on) _pointer.rectTransform.anchoredPosition = Local(Focus.point);
        }
    }

    private void PlaceOver(Image marker, RectTransform element, float pulse)
    {
        // Interface elements get a frame round their box: an icon's own shape would be lost inside its slot.
        var r = element.screenRect;
        var sprite = Box((int)r.width, (int)r.height);
        marker.sprite = sprite;
        marker.color = Bright * new Color(1, 1, 1, pulse);
        // The outline's picture is larger than the shape by the glow on each side.
        var grow = new Vector2(sprite.rect.width / MathF.Max(1, sprite.rect.width - 2 * ShapeOutline.GlowCells),
            sprite.rect.height / MathF.Max(1, sprite.rect.height - 2 * ShapeOutline.GlowCells));
        marker.rectTransform.sizeDelta = new Vector2(r.width * grow.x, r.height * grow.y);
        marker.rectTransform.anchoredPosition = Local(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
    }

    /// <summary>A rounded box's outline for an element with no picture, one per size.</summary>
    private Sprite Box(int w, int h)
    {
        w = Math.Max(8, w / 4 * 4);
        h = Math.Max(8, h / 4 * 4);
        if (_boxes.TryGetValue((w, h), out var s)) return s;
        // A cell of about 2.5 pixels: a frame about 15 pixels wide whatever the element's size.
        return _boxes[(w, h)] = ShapeOutline.OfArea(new Rect(0, 0, w, h), _ => true, "FocusBox", (int)(Math.Max(w, h) / 2.5f));
    }

    private static Vector2 Local(Vector2 screen) => new(screen.x - Screen.width / 2f, Screen.height / 2f - screen.y);

    private void EnsureCanvas()
    {
        if (_canvas.Alive()) return;
        var go = new GameObject(CanvasName);
        go.transform.SetParent(_owner, false);
        go.AddComponent<RectTransform>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = 1f;
        _canvas = go.AddComponent<Canvas>();
        _canvas.sortingOrder = CanvasOrder;
        _ui = UiFactory.CreateImage(OutlineName, go.transform, Color.white);
        _ui.raycastTarget = false;
        _ui.gameObject.SetActive(false);
        _pointer = UiFactory.CreateImage(PointerName, go.transform, Color.white, new Vector2(44, 44), Ring());
        _pointer.raycastTarget = false;
        _pointer.gameObject.SetActive(false);
    }

    private static Sprite Ring()
    {
        if (_ring != null) return _ring;
        const int n = 44;
        var tex = new Texture2D(n, n, PointerName);
        var c = (n - 1) / 2f;
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                var ring = MathF.Max(0, 1 - MathF.Abs(d - 15) / 3f);
                var dot = d < 3 ? 1f : 0f;
                var shade = MathF.Max(0, 1 - MathF.Abs(d - 15) / 6f) * 0.5f;
                var a = MathF.Max(MathF.Max(ring, dot), shade);
                var bright = MathF.Max(ring, dot);
                tex.SetPixel(x, y, new Color(bright, bright * 0.95f, bright * 0.8f, a));
            }
        tex.Apply();
        return _ring = new Sprite(tex, new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), 100f, PointerName);
    }
}
