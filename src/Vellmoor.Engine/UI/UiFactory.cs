namespace Vellmoor.Engine;

/// <summary>Builds the standard interface pieces in code: canvases with a scaler, elements, images, texts, buttons, blockers.</summary>
public static class UiFactory
{
    /// <summary>A root overlay canvas scaled from a reference resolution (match 0 = width, 1 = height).</summary>
    public static Canvas CreateCanvas(string name, Vector2 referenceResolution, int sortingOrder = 0, float matchWidthOrHeight = 0.5f,
        CanvasScaler.ScreenMatchMode mode = CanvasScaler.ScreenMatchMode.MatchWidthOrHeight)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = referenceResolution;
        scaler.screenMatchMode = mode;
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element under a parent, centred, of the given size.</summary>
    public static RectTransform CreateElement(string name, Transform parent, Vector2? size = null)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.sizeDelta = size ?? new Vector2(100, 100);
        rt.anchoredPosition = Vector2.zero;
        return rt;
    }

    public static Image CreateImage(string name, Transform parent, Color color, Vector2? size = null, Sprite? sprite = null)
    {
        var image = CreateElement(name, parent, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    public static Text CreateText(string name, Transform parent, string text, int fontSize = 14, Vector2? size = null)
    {
        var t = CreateElement(name, parent, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = Color.black;
        return t;
    }

    /// <summary>A button with its background image (the tinted graphic).</summary>
    public static Button CreateButton(string name, Transform parent, Color color, Vector2? size = null, Action? onClick = null)
    {
        var image = CreateImage(name, parent, color, size);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A full-screen backdrop that swallows presses (transparent unless coloured), placed on top of its parent's
    /// other children.
    /// </summary>
    public static PressBlocker CreateBlocker(string name, Transform parent, Color? color = null)
    {
        var image = CreateImage(name, parent, color ?? Color.clear);
        Stretch(image.rectTransform);
        image.raycastTarget = true;
        image.transform.SetAsLastSibling();
        return image.gameObject.AddComponent<PressBlocker>();
    }

    /// <summary>Anchors a rectangle to its parent's four edges with no margins.</summary>
    public static void Stretch(RectTransform rt)
    {
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.offsetMin = Vector2.zero;
        rt.offsetMax = Vector2.zero;
    }
}
