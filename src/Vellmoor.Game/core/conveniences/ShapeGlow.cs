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
            _areas[target] = made = (b, ShapeOutline.OfArea(b, target.OverlapPoint, target.gameObject.name));
        _go.transform.position = new Vector3(b.center.x, b.center.y, 0);
        _go.transform.eulerAngles = Vector3.zero;
        _go.transform.localScale = Vector3.one;
        _sr.flipX = _sr.flipY = false;
        _sr.sprite = made.sprite;
    }

    private static bool MuchLarger(Rect picture, Rect area) =>
        picture.width * picture.height > LargerPicture * area.width * area.height;
}
