using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// Keeps a picture centred in its parent at the picture's own proportions: covering the parent (backgrounds,
/// cropped at the sides on narrow screens and at the top and bottom on wide ones) or fitting inside it (comics
/// pages and paper sheets, whose words must stay on screen). Children anchored to the picture follow it.
/// </summary>
public sealed class PictureFit : Behaviour
{
    public enum Mode { Cover, Contain }

    public Mode mode = Mode.Cover;
    /// <summary>The picture's width over its height.</summary>
    public float aspect = 16f / 9f;

    private RectTransform? _rt;
    private Vector2 _fitted;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        _rt ??= GetComponent<RectTransform>();
        if (_rt == null || transform.parent is not RectTransform parent || aspect <= 0) return;
        var room = parent.rect;
        if (room.width <= 0 || room.height <= 0) return;
        var size = Size(new Vector2(room.width, room.height), aspect, mode);
        if (size == _fitted && _rt.anchorMin == new Vector2(0.5f, 0.5f) && _rt.anchorMax == new Vector2(0.5f, 0.5f)) return;
        _rt.anchorMin = _rt.anchorMax = new Vector2(0.5f, 0.5f);
        _rt.sizeDelta = size;
        _fitted = size;
    }

    /// <summary>The picture's size in a room of the given size.</summary>
    public static Vector2 Size(Vector2 room, float aspect, Mode mode)
    {
        var wide = room.x / room.y > aspect;
        // Covering a wider room takes its width; fitting into it takes its height.
        return wide == (mode == Mode.Cover) ? new Vector2(room.x, room.x / aspect) : new Vector2(room.y * aspect, room.y);
    }

    /// <summary>Adds the fit to a picture and places it at once.</summary>
    public static PictureFit On(Image image, Mode mode, float aspect)
    {
        var fit = image.gameObject.AddComponent<PictureFit>();
        fit.mode = mode;
        fit.aspect = aspect;
        fit.Fit();
        return fit;
    }
}
