/*
 * Builds one scene entirely in code. Register hands Build to SceneManager under SceneName, and a
 * script run in the window passes the same pair to the driver. Build makes the camera and its
 * sound, then the picture, props and dust in the world, then two canvases, the second for the
 * curtain and pause text. The class keeps no built object in a field: what happens afterwards is
 * up to the attached components and the button's handler, which captures the renderer, audio
 * source and click.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.App.TestRoom;

/// <summary>
/// A room that exercises the whole desktop backend at once: a painted picture, two props to drag, dust in the air,
/// Latin and Cyrillic text, a blurred panel, a radial fill, a button that blurs the room, a fade from black and a
/// pause dim on Escape, a looping drone and a click.
/// </summary>
public static class BackendTestRoom
{
    public const string SceneName = "BackendTestRoom";
    /// <summary>
    /// Both canvases are created with this size, so the interface sizes and offsets below are
    /// written for a 1280 by 720 layout.
    /// </summary>
    public static readonly Vector2 Reference = new(1280, 720);

    public const string Title = "Vellmoor — backend test room";
    /// <summary>
    /// Ё is U+0401, outside the run from А to я (U+0410 to U+044F), so a font loaded with only that
    /// run would lack it.
    /// </summary>
    public const string CyrillicLine = "Комната проверки: перетащите ящик, нажмите кнопку. Ёжик съел щи!";
    public const string PanelText =
        "This panel blurs the room behind it. Drag the crate or the key with the left button; the right button pins a second finger; " +
        "arrows or the wheel tilt. Эта панель размывает комнату позади неё — текст переносится по словам внутри прямоугольника.";
    public const string ButtonLabel = "Blur room / Размыть";
    public const string PausedLabel = "Paused — Пауза (Esc)";

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        // Camera.main finds the camera by this tag; without it TargetResolver could give no screen
        // point for the crate or key.
        var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        // Orthographic size is half the view's height, so the view is HEIGHT / 100 units tall: a
        // HEIGHT of 720 would give size 3.6 and 7.2 units.
        cam.orthographicSize = TestRoomPainter.HEIGHT / 200f;
        cam.backgroundColor = Color.black;
        camGo.transform.position = new Vector3(0, 0, -10);
        var music = camGo.AddComponent<AudioSource>();
        music.clip = TestTones.Drone();
        music.loop = true;
        music.volume = 0.5f;
        var click = TestTones.Click();

        var room = new GameObject("Room");
        var roomRenderer = room.AddComponent<SpriteRenderer>();
        roomRenderer.sprite = Sprite.Create(TestRoomPainter.Cached(1));
        roomRenderer.sortingLayerName = "Background";

        // The higher order draws in front: the key (2) over the crate (1), and the dust (5) over
        // both.
        Prop("Crate", SampleProps.Crate(7), new Vector2(-3.2f, -2.1f), 1);
        Prop("Key", SampleIcons.Key(3), new Vector2(1.2f, -2.6f), 2);
        Dust();

        var canvas = UiFactory.CreateCanvas("Canvas", Reference, 0, 0.5f);
        var title = UiFactory.CreateText("Title", canvas.transform, Title, 34, new Vector2(900, 48));
        Place(title.rectTransform, new Vector2(0, 1), new Vector2(30, -24));
        title.color = new Color(0.95f, 0.9f, 0.78f);
        var ru = UiFactory.CreateText("Cyrillic", canvas.transform, CyrillicLine, 24, new Vector2(1000, 36));
        Place(ru.rectTransform, new Vector2(0, 1), new Vector2(30, -76));
        ru.color = new Color(0.85f, 0.8f, 0.7f);

        var group = UiFactory.CreateElement("PanelGroup", canvas.transform, new Vector2(440, 270));
        Place(group, new Vector2(1, 1), new Vector2(-30, -130));
        // The group's alpha multiplies that of its children, so the tint's 0.35 ends up near 0.34.
        group.gameObject.AddComponent<CanvasGroup>().alpha = 0.96f;
        // Siblings draw in the order they are made: blur, tint, then text. Another order would put
        // the blur or tint over the words.
        var panel = UiFactory.CreateImage("BlurPanel", group, new Color(0.78f, 0.8f, 0.86f), new Vector2(440, 270));
        panel.material = Graphic.BlurMaterial;
        // Lets presses through to a prop lying behind the panel.
        panel.raycastTarget = false;
        var tint = UiFactory.CreateImage("PanelTint", group, new Color(0.05f, 0.05f, 0.08f, 0.35f), new Vector2(440, 270));
        tint.raycastTarget = false;
        var panelText = UiFactory.CreateText("PanelText", group, PanelText, 20, new Vector2(400, 230));
        panelText.color = new Color(0.97f, 0.95f, 0.9f);
        panelText.raycastTarget = false;

        var ring = UiFactory.CreateImage("TimerRing", canvas.transform, new Color(0.95f, 0.7f, 0.3f, 0.9f), new Vector2(72, 72), RingSprite());
        Place(ring.rectTransform, new Vector2(1, 0), new Vector2(-70, 70));
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        // fillOrigin is a plain int read according to fillMethod, so the Origin360 value belongs
        // with Radial360.
        ring.fillOrigin = (int)Image.Origin360.Top;
        ring.raycastTarget = false;
        ring.gameObject.AddComponent<FillSpinner>();

        var button = UiFactory.CreateButton("BlurButton", canvas.transform, new Color(0.25f, 0.12f, 0.1f, 0.92f), new Vector2(300, 64), () =>
        {
            // The renderer's own material name is the switch, with no separate flag: BlurName goes
            // back to the default, and any other name becomes BlurName.
            roomRenderer.material = roomRenderer.material == Material.BlurName ? Material.DefaultName : Material.BlurName;
            music.PlayOneShot(click);
        });
        Place((RectTransform)button.transform, new Vector2(0.5f, 0), new Vector2(0, 70));
        var label = UiFactory.CreateText("Label", button.transform, ButtonLabel, 24, new Vector2(300, 64));
        label.alignment = TextAnchor.MiddleCenter;
        label.color = new Color(0.98f, 0.92f, 0.82f);
        // The label is as large as the button, so it leaves the press to the button beneath it.
        label.raycastTarget = false;

        var readout = UiFactory.CreateText("Readout", canvas.transform, "", 18, new Vector2(800, 28));
        Place(readout.rectTransform, new Vector2(0, 0), new Vector2(30, 20));
        readout.color = new Color(0.8f, 0.8f, 0.8f, 0.9f);
        readout.raycastTarget = false;
        readout.gameObject.AddComponent<InputReadout>();

        var fadeCanvas = UiFactory.CreateCanvas("FadeCanvas", Reference, 100, 0.5f);
        var curtainImage = UiFactory.CreateImage("Curtain", fadeCanvas.transform, Color.black);
        UiFactory.Stretch(curtainImage.rectTransform);
        // The curtain spans the whole canvas; as a raycast target it would take presses meant for
        // the room even when faded out.
        curtainImage.raycastTarget = false;
        var paused = UiFactory.CreateText("Paused", fadeCanvas.transform, PausedLabel, 40, new Vector2(700, 60));
        paused.alignment = TextAnchor.MiddleCenter;
        paused.color = Color.white;
        paused.gameObject.SetActive(false);
        // Sits on the canvas, which stays active, because a component on the hidden label would
        // not be updated. Its two fields are set after AddComponent returns, so code that runs
        // during that call sees them unset.
        var curtain = fadeCanvas.gameObject.AddComponent<FadeCurtain>();
        curtain.image = curtainImage;
        curtain.pausedLabel = paused.gameObject;
    }

    private static void Prop(string name, Texture2D picture, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at.x, at.y, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(picture);
        r.sortingOrder = order;
        // Needs the sprite assigned above, whose size gives the box that can be grabbed.
        go.AddComponent<BoxCollider2D>().size = r.sprite.size;
        go.AddComponent<DraggableProp>();
    }

    private static void Dust()
    {
        var go = new GameObject("Dust");
        go.transform.position = new Vector3(0, 0.5f, 0);
        var p = go.AddComponent<ParticleEmitter>();
        p.shape = EmissionShape.Box;
        p.boxSize = new Vector2(10, 5);
        p.rateOverTime = 14;
        p.startLifetime = new ParticleRange(3, 6);
        p.startSpeed = new ParticleRange(0.02f, 0.12f);
        p.startSize = new ParticleRange(0.03f, 0.09f);
        p.startColor = new Color(1, 0.9f, 0.7f, 0.5f);
        p.colorOverLifeStart = Color.white;
        // Ending at alpha 0 makes a speck fade away instead of vanishing at once.
        p.colorOverLifeEnd = new Color(1, 1, 1, 0);
        p.sortingOrder = 5;
        // Starts with specks already in the air. At 14 a second and lives of 3 to 6 seconds, the
        // count then settles between 42 and 84.
        p.Emit(40);
    }

    private static Sprite RingSprite()
    {
        var p = new Painter(128, 128, 5);
        // A 16 wide stroke centred on radius 52 covers 44 to 60, inside the texture's half width
        // of 64.
        p.Stroke(Shape.Circle(64, 64, 52), 16, Color.white);
        return Sprite.Create(p.ToTexture("TimerRing"));
    }

    /// <summary>Anchors and pivots an element at one corner (or edge middle) of its parent, offset from it.</summary>
    private static void Place(RectTransform rt, Vector2 corner, Vector2 offset)
    {
        // Corners run from 0 to 1 with y upward, so (0, 1) is top left and offsets from the top
        // are negative. The title at (30, -24), 48 high, ends 72 below the top, and the Cyrillic
        // line starts at 76.
        rt.anchorMin = corner;
        rt.anchorMax = corner;
        rt.pivot = corner;
        rt.anchoredPosition = offset;
    }
}
