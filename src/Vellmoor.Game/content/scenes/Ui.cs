using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>Small builders the shell scenes share.</summary>
internal static class Ui
{
    public static readonly Vector2 Reference = new(1280, 720);
    public static readonly Color Ink = new(0.86f, 0.82f, 0.74f, 1f);
    public static readonly Color Panel = new(0.08f, 0.07f, 0.07f, 0.92f);
    public static readonly Color ButtonColor = new(0.22f, 0.16f, 0.13f, 1f);

    public static Canvas Canvas(string name, Transform? parent, int order)
    {
        var canvas = UiFactory.CreateCanvas(name, Reference, order);
        if (parent != null) canvas.transform.SetParent(parent, false);
        UiFactory.Stretch(canvas.rectTransform);
        return canvas;
    }

    public static Text Label(string name, Transform parent, string key, int size, Vector2 box, Vector2 at)
    {
        var text = UiFactory.CreateText(name, parent, "", size, box);
        text.color = Ink;
        text.alignment = TextAnchor.MiddleCenter;
        text.rectTransform.anchoredPosition = at;
        text.gameObject.AddComponent<LocalizedLabel>().key = key;
        return text;
    }

    public static Button Button(string name, Transform parent, string key, Vector2 at, Action? onClick, Vector2? size = null)
    {
        var box = size ?? new Vector2(460, 56);
        var button = UiFactory.CreateButton(name, parent, ButtonColor, box, onClick);
        button.GetComponent<RectTransform>()!.anchoredPosition = at;
        if (key.Length > 0) Label("Label", button.transform, key, 24, box, Vector2.zero);
        return button;
    }

    /// <summary>An orthographic main camera at the origin with the scene's music.</summary>
    public static GameObject MainCamera(string? music)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>().backgroundColor = new Color(0.02f, 0.02f, 0.03f, 1f);
        go.AddComponent<GlobalScripts.LevelBackgroundMusic>().clip = music == null ? null : GameAudio.Clip(music);
        return go;
    }
}
