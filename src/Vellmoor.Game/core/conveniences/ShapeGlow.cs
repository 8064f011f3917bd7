using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Lays the outline of one pressable object's own shape over it: its picture's outline where the picture is what
/// is pressed, else the outline of the pressed area itself (a hotspot with no picture, or a small part of a large
/// picture). The outlines are made once per picture; an area's is made again only when its bounds change.
/// </summary>
internal sealed class ShapeGlow
{
    /// <summary>A picture much larger than the pressed area outlines the area instead.</summary>
    private const float LargerPicture = 1.8f;

    private readonly GameObject _go;
    private readonly SpriteRenderer _sr;
    private readonly Dictionary<Collider2D, (Rect bounds, Sprite sprite)> _areas;

    public ShapeGlow(Transform parent, string name, int order, Dictionary<Collider2D, (Rect, Sprite)> areas)
    {
        _go = new GameObject(name);
        _go.transform.SetParent(parent, false);
        _sr = _go.AddComponent<SpriteRenderer>();
        _sr.sortingOrder = order;
        _areas = areas;
    }

    public bool Shown => _go.activeSelf;
    public GameObject Object => _go;

    public void Hide() { if (_go.activeSelf) _go.SetActive(false); }

    /// <summary>Places the glow over the collider's object with the given tint.</summary>
    public void Show(Collider2D target, Color tint)
    {
        _go.SetActive(true);
        _sr.color = tint;
        var picture = target.GetComponent<SpriteRenderer>();
        var outline = picture is { sprite: not null, enabled: true } && !MuchLarger(picture.bounds, target.bounds) ? ShapeOutline.Of(picture.sprite!) : null;
        if (outline != null)
        {
            var t = picture!.transform;
            _go.transform.position = t.position;
            _go.transform.eulerAngles = t.eulerAngles;
            _go.transform.localScale = t.lossyScale;
            _sr.flipX = picture.flipX;
            _sr.flipY = picture.flipY;
            _sr.sprite = outline;
            return;
        }
        var b = target.bounds;
        if (!_areas.TryGetValue(target, out var made) || made.bounds != b)
            _areas[target] = made = (b, ShapeOutline.OfArea(b, AreaShape(target, b), target.gameObject.name));
        _go.transform.position = new Vector3(b.center.x, b.center.y, 0);
        _go.transform.eulerAngles = Vector3.zero;
        _go.transform.localScale = Vector3.one;
        _sr.flipX = _sr.flipY = false;
        _sr.sprite = made.sprite;
    }

    /// <summary>
    /// A pressed area with no picture of its own shows the shapes of the pictures under it (the object painted there);
    /// over the bare backdrop, a rounded patch inside the area.
    /// </summary>
    private static Func<Vector2, bool> AreaShape(Collider2D target, Rect b)
    {
        var cam = Camera.main;
        var view = cam != null ? cam.orthographicSize * 2 * cam.orthographicSize * 2 * cam.aspect : float.MaxValue;
        var under = GameObject.FindObjectsOfType<SpriteRenderer>()
            .Where(r => r.isActiveAndEnabled && r.sprite != null && r.gameObject.name is not (PlayerConveniences.OutlineName or FocusMarker.OutlineName)
                && r.bounds.Overlaps(b) && r.bounds.width * r.bounds.height < 0.5f * view)
            .ToList();
        bool OnPicture(Vector2 p) => target.OverlapPoint(p) && under.Any(r => ShapeOutline.OpaqueAt(r, p));
        // Enough of the area on pictures: their shapes it is.
        var hits = 0;
        const int n = 12;
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
                if (OnPicture(new Vector2(b.xMin + (x + 0.5f) * b.width / n, b.yMin + (y + 0.5f) * b.height / n))) hits++;
        if (hits >= n * n / 8) return OnPicture;
        return p =>
        {
            if (!target.OverlapPoint(p)) return false;
            float dx = (p.x - b.center.x) / (b.width / 2), dy = (p.y - b.center.y) / (b.height / 2);
            return dx * dx * dx * dx + dy * dy * dy * dy <= 0.85f;
        };
    }

    private static bool MuchLarger(Rect picture, Rect area) =>
        picture.width * picture.height > LargerPicture * area.width * area.height;
}
