using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// Builders for the windows the monetization layer draws over the game: its own canvases (sorted above every game
/// canvas, whose orders stay below 1000), labels and captioned buttons, and the canvas-to-pixel conversion.
/// </summary>
public static class MonetizationUi
{
    public static readonly Vector2 Reference = new(1280, 720);

    /// <summary>Promotion windows of the backfill source.</summary>
    public const int BACKFILL_ORDER = 1000;
    /// <summary>Banners sit over the backfill's full-screen windows' backdrop but under test ads.</summary>
    public const int BANNER_ORDER = 1010;
    /// <summary>A network's full-screen test ad.</summary>
    public const int TEST_AD_ORDER = 1100;
    /// <summary>The consent form comes before any ad.</summary>
    public const int CONSENT_ORDER = 1200;

    public static readonly Color Ink = new(0.95f, 0.93f, 0.88f, 1f);
    public static readonly Color DarkInk = new(0.1f, 0.09f, 0.08f, 1f);

    public static Canvas Canvas(string name, Transform? parent, int order)
    {
        var canvas = UiFactory.CreateCanvas(name, Reference, order);
        if (parent != null) canvas.transform.SetParent(parent, false);
        UiFactory.Stretch(canvas.rectTransform);
        return canvas;
    }

    /// <summary>A centred label that never takes presses.</summary>
    public static Text Label(Transform parent, string name, string text, int size, Vector2 box, Vector2 at, Color? color = null)
    {
        var t = UiFactory.CreateText(name, parent, text, size, box);
        t.color = color ?? Ink;
        t.alignment = TextAnchor.MiddleCenter;
        t.raycastTarget = false;
        t.rectTransform.anchoredPosition = at;
        return t;
    }

    /// <summary>A button with a centred caption; the caption is its child "Label".</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 box, Vector2 at, Color color, Action? onClick,
        int fontSize = 26, Color? captionColor = null)
    {
        var button = UiFactory.CreateButton(name, parent, color, box, onClick);
        var rt = (RectTransform)button.transform;
        rt.anchoredPosition = at;
        Label(rt, "Label", caption, fontSize, box, Vector2.zero, captionColor);
        return button;
    }

    /// <summary>Anchors an element to one point of its parent (0..1 each way) with the pivot at the same point.</summary>
    /// <summary>
    /// Hangs the game's wooden frame round a card of <paramref name="card"/> size at the centre (when pictures are
    /// painted); false when there is no frame.
    /// </summary>
    public static bool Framed(RectTransform root, Vector2 card)
    {
        var frame = Vellmoor.Game.Content.Ui.Art(Vellmoor.Game.Content.Art.InterfaceArt.CardFrame);
        if (frame == null) return false;
        // The painted frame's opening is 760×420 in 840×500: scale the whole so the opening meets the card.
        var size = new Vector2(card.x * 840f / 760f, card.y * 500f / 420f);
        var image = UiFactory.CreateImage("Frame", root, Color.white, size, frame);
        image.raycastTarget = false;
        return true;
    }

    public static void Pin(RectTransform rt, Vector2 anchor, Vector2 offset)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = offset;
    }

    /// <summary>A picture covering the whole texture.</summary>
    public static Sprite SpriteOf(Texture2D texture, Vector2 pivot) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), pivot);

    /// <summary>Canvas units per screen pixel of the canvas the component sits in (1 outside any canvas).</summary>
    public static float Pixels2Canvas(Component c)
    {
        var canvas = c.gameObject.GetComponentInParent<Canvas>(true);
        var scale = canvas == null ? 1f : canvas.scaleFactor;
        return 1f / scale;
    }

    /// <summary>
    /// The unsafe borders of the screen in pixels. The engine's safe area is in screen pixels with y down; the
    /// insets are the same on either convention.
    /// </summary>
    public static (float top, float bottom, float left, float right) SafeAreaInsets()
    {
        var s = Screen.safeArea;
        return (s.y, Screen.height - s.yMax, s.x, Screen.width - s.xMax);
    }
}
