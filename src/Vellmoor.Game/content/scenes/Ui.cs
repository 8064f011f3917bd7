using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.RoomConfig;

namespace Vellmoor.Game.Content;

/// <summary>Small builders the shell scenes share.</summary>
internal static class Ui
{
    public static readonly Vector2 Reference = new(1280, 720);
    public static readonly Color Ink = new(0.86f, 0.82f, 0.74f, 1f);
    public static readonly Color Panel = new(0.08f, 0.07f, 0.07f, 0.92f);
    public static readonly Color ButtonColor = new(0.22f, 0.16f, 0.13f, 1f);
    /// <summary>Typewriter ink on the paper pieces: tags, the hint dialog, the pause sheet.</summary>
    public static readonly Color PaperInk = Color.Hex("#2a1a0e");
    public static readonly Color PencilInk = Color.Hex("#34302c");
    public static readonly Color CrayonRed = Color.Hex("#b01818");
    /// <summary>A tag's label starts right of the nail painted at the tag's left end.</summary>
    private const float TagNailShare = 0.12f;

    public static Sprite? Art(string name) => InterfaceArt.Sprite(name);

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
        text.raycastTarget = false;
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

    /// <summary>A button drawn as one of the interface pictures (tinted white so the picture keeps its colours).</summary>
    public static Button PictureButton(string name, Transform parent, string picture, Vector2 at, Vector2 size, Action? onClick)
    {
        var sprite = Art(picture);
        var button = UiFactory.CreateButton(name, parent, sprite != null ? Color.white : ButtonColor, size, onClick);
        button.GetComponent<Image>()!.sprite = sprite;
        button.GetComponent<RectTransform>()!.anchoredPosition = at;
        button.gameObject.AddComponent<HoverLift>();
        return button;
    }

    /// <summary>A torn paper tag hung on a nail, its label typed in dark ink to the right of the nail.</summary>
    public static Button TagButton(string name, Transform parent, string key, Vector2 at, Action? onClick, Vector2 size, int fontSize = 26)
    {
        var button = PictureButton(name, parent, InterfaceArt.PaperTag, at, size, onClick);
        var nail = size.x * TagNailShare;
        var label = Label("Label", button.transform, key, fontSize, new Vector2(size.x - nail - 16, size.y), new Vector2(nail / 2, 1));
        label.color = PaperInk;
        return button;
    }

    /// <summary>A still picture that takes no presses.</summary>
    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 size, Vector2 at)
    {
        var image = UiFactory.CreateImage(name, parent, sprite != null ? Color.white : Color.clear, size, sprite);
        image.rectTransform.anchoredPosition = at;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>An orthographic main camera at the origin with the scene's music.</summary>
    public static GameObject MainCamera(string? music)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>().backgroundColor = new Color(0.02f, 0.02f, 0.03f, 1f);
        var track = go.AddComponent<GlobalScripts.LevelBackgroundMusic>();
        if (music != null) Music(track, music, () => GameAudio.Clip(music));
        return go;
    }

    /// <summary>
    /// Gives a scene its track. A host that plays on without waiting for sound (the window) starts a track still
    /// being synthesized when it is ready instead of holding up the scene's first frame; any other starts it at
    /// once, made when something first mixes it.
    /// Whether it was ready is taken through the arrival gate, so a replay (which can always make it at once)
    /// starts the track the way the session did.
    /// </summary>
    public static void Music(GlobalScripts.LevelBackgroundMusic track, string music, Func<AudioClip?> make)
    {
        if (Arrivals.TakeOne(MusicReadyChannel, () => !HostAbilities.PlaysWithoutWaitingForSound || Arrivals.Replaying || GameAudio.Ready(music) != null))
            track.clip = GameAudio.Ready(music) ?? AudioClip.Later(music, make);
        else track.clipSource = make;
    }

    public const string MusicReadyChannel = "room-music-ready";
}
