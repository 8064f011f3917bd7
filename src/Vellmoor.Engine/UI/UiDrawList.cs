namespace Vellmoor.Engine;

/// <summary>What kind of graphic a draw item is.</summary>
public enum UiDrawKind { Image, Text }

/// <summary>One canvas of the draw list: its items are <c>items[first .. first + count)</c>, back to front.</summary>
public struct UiDrawCanvas
{
    public Canvas canvas;
    public int sortingOrder;
    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor;
    public int first, count;
}

/// <summary>One graphic to draw, in screen pixels (origin top-left, y down).</summary>
public struct UiDrawItem
{
    public Graphic graphic;
    public UiDrawKind kind;
    /// <summary>The drawn area before rotation: x, y are its top-left corner.</summary>
    public Rect rect;
    /// <summary>The point the quad turns around (the element's pivot).</summary>
    public Vector2 pivot;
    /// <summary>Clockwise rotation on screen, in degrees, around <see cref="pivot"/>.</summary>
    public float rotation;
    /// <summary>Graphic colour × transition tint × canvas-group alpha.</summary>
    public Color color;
    public string material;

    // Images
    public Sprite? sprite;
    /// <summary>The part of the sprite's texture to draw, in texture pixels from its top-left (after a linear fill).</summary>
    public Rect source;
    public Image.Type imageType;
    public Image.FillMethod fillMethod;
    public float fillAmount;
    public int fillOrigin;
    public bool fillClockwise;

    // Texts
    public Text? text;
    /// <summary>Font size in screen pixels.</summary>
    public float fontPixelSize;
    /// <summary>This text's lines are <c>lines[firstLine .. firstLine + lineCount)</c>.</summary>
    public int firstLine, lineCount;
}

/// <summary>One line of text to draw: its top-left corner on screen before the item's rotation.</summary>
public struct UiDrawLine
{
    public string text;
    public Vector2 position;
    /// <summary>Width in screen pixels.</summary>
    public float width;
}

/// <summary>
/// Everything the interface draws this frame, for the host: canvases back to front, and per canvas the visible graphics
/// in drawing order. <see cref="Build"/> refreshes layout first and reuses its lists, so it allocates nothing once the
/// interface has settled.
/// </summary>
public sealed class UiDrawList
{
    private static readonly UiDrawList Shared = new();

    private readonly List<UiDrawCanvas> _canvases = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly List<UiDrawLine> _lines = new();

    public IReadOnlyList<UiDrawCanvas> canvases => _canvases;
    public IReadOnlyList<UiDrawItem> items => _items;
    public IReadOnlyList<UiDrawLine> lines => _lines;

    private UiDrawList() { }

    /// <summary>Builds the list for the interface as it stands now; the same instance is returned every time.</summary>
    public static UiDrawList Build()
    {
        Shared.Fill();
        return Shared;
    }

    private void Fill()
    {
        _canvases.Clear();
        _items.Clear();
        _lines.Clear();
        UiSystem.Refresh();
        var batches = UiSystem.Batches;
        var elements = UiSystem.Elements;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            var first = _items.Count;
            for (var i = batch.first; i < batch.first + batch.count; i++) Add(elements[i]);
            _canvases.Add(new UiDrawCanvas
            {
                canvas = batch.canvas,
                sortingOrder = batch.sortingOrder,
                scaleFactor = batch.canvas.scaleFactor,
                first = first,
                count = _items.Count - first,
            });
        }
    }

    private void Add(in UiSystem.Element e)
    {
        var g = e.graphic;
        var color = g.color * g.tint;
        color.a *= e.state.alpha;
        if (color.a <= 0) return;
        var m = e.matrix;
        var scale = m.Scale;
        var pivot = m.Apply(0, 0);
        var item = new UiDrawItem
        {
            graphic = g,
            pivot = pivot,
            rotation = m.ScreenRotation,
            color = color,
            material = g.material,
        };
        if (g is Image image)
        {
            if (image.type == Image.Type.Filled && image.fillAmount <= 0) return;
            image.DrawnArea(e.rect, out var area, out var uv);
            if (area.width <= 0 || area.height <= 0) return;
            item.kind = UiDrawKind.Image;
            item.rect = ToScreen(area, pivot, scale);
            item.sprite = image.sprite;
            if (image.sprite != null)
            {
                var sr = image.sprite.rect;
                item.source = new Rect(sr.x + uv.x * sr.width, sr.y + (1 - uv.yMax) * sr.height, uv.width * sr.width, uv.height * sr.height);
            }
            item.imageType = image.type;
            item.fillMethod = image.fillMethod;
            item.fillAmount = image.type == Image.Type.Filled ? image.fillAmount : 1f;
            item.fillOrigin = image.fillOrigin;
            item.fillClockwise = image.fillClockwise;
        }
        else if (g is Text text)
        {
            if (text.text.Length == 0) return;
            item.kind = UiDrawKind.Text;
            item.rect = ToScreen(e.rect, pivot, scale);
            item.text = text;
            item.fontPixelSize = text.fontSize * scale.y;
            item.firstLine = _lines.Count;
            var shown = text.visibleLineCount;
            var all = text.lines;
            var widths = text.lineWidths;
            for (var i = 0; i < shown; i++)
            {
                var o = text.LineOrigin(i);
                _lines.Add(new UiDrawLine
                {
                    text = all[i],
                    position = new Vector2(pivot.x + o.x * scale.x, pivot.y - o.y * scale.y),
                    width = widths[i] * scale.x,
                });
            }
            item.lineCount = shown;
            if (shown == 0) { return; }
        }
        else return;
        _items.Add(item);
    }

    private static Rect ToScreen(Rect local, Vector2 pivot, Vector2 scale) =>
        new(pivot.x + local.xMin * scale.x, pivot.y - local.yMax * scale.y, local.width * scale.x, local.height * scale.y);
}
