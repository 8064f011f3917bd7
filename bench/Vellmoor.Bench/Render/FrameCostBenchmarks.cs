using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Raylib;

namespace Vellmoor.Bench.Render;

/// <summary>
/// The cost of a whole desktop frame (input, engine frame, sound, drawing and presenting) of a room with 300 sprites
/// and a full interface, against a frame that only clears and presents the window, in the same process and window
/// (goal: at most 3 times for the room at rest). Needs a display: run under a virtual screen on a headless machine.
/// Vertical sync and the frame cap are off, so both sides measure work rather than waiting.
/// <para>
/// Besides the room at rest, two rooms in motion show what the reuse of still drawing leaves: a timer ring turning
/// (the interface after it is drawn live every frame) and the camera swaying (every sprite moves on screen, so the
/// whole frame is drawn). A room at rest is measured presenting its cached picture every frame, as any frame that
/// changes must, and as the window has it (<see cref="RoomFrameRepeated"/>): a frame that repeats the last one leaves
/// the window as it is. Before measuring, the first setup checks that reused frames match, byte for byte, frames
/// drawn call by call, for a room at rest and for rooms where one part or another keeps changing.
/// </para>
/// </summary>
public class FrameCostBenchmarks
{
    public const int Sprites = 300;
    /// <summary>Frames each check keeps its change going before comparing, enough for still calls to settle.</summary>
    private const int CheckFrames = 20;

    private static bool _checked;
    private RaylibHost? _host;
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Runtime.Reset();
        _host = new RaylibHost(new HostOptions { LimitFrameRate = false, Title = "Vellmoor bench" });
        if (!_host.Open()) throw new InvalidOperationException("No window: run the render benchmarks with a display.");
        SceneManager.Register("BenchRoom", BuildRoom);
        SceneManager.LoadFirst("BenchRoom");
        _host.LeaveOutRepeatedFrames = false;
        for (var i = 0; i < 30; i++) _host.Step(); // textures uploaded, text laid out, blur targets made
        if (!_checked)
        {
            CheckReusedFramesMatch();
            _checked = true;
        }
        _tick = 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        Runtime.Reset();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _host!.DrawEmptyFrame();

    [Benchmark]
    public void RoomFrame() => _host!.Step();

    [Benchmark]
    public void RoomFrameRepeated()
    {
        _host!.LeaveOutRepeatedFrames = true;
        _host.Step();
        _host.LeaveOutRepeatedFrames = false;
    }

    [Benchmark]
    public void RoomFrameRingTurning()
    {
        TurnRing(_tick++);
        _host!.Step();
    }

    [Benchmark]
    public void RoomFrameCameraSwaying()
    {
        SwayCamera(_tick++);
        _host!.Step();
    }

    private static void TurnRing(int tick) => GameObject.Find("Canvas/Timer")!.GetComponent<Image>()!.fillAmount = 0.2f + tick % 60 / 75f;

    private static void SwayCamera(int tick) => Camera.main!.transform.position = new Vector3(MathF.Sin(tick * 0.05f) * 0.3f, 0, -10);

    /// <summary>
    /// Keeps each change going for a while, then draws the same state again call by call and compares the pixels.
    /// </summary>
    private void CheckReusedFramesMatch()
    {
        var host = _host!;
        var prop = GameObject.Find("Prop150")!;
        var home = prop.transform.position;
        var blurred = GameObject.Find("Prop5")!.GetComponent<SpriteRenderer>()!;
        var bright = GameObject.Find("Prop6")!.GetComponent<SpriteRenderer>()!;
        var cases = new (string name, Action<int> change, Action undo)[]
        {
            ("room at rest", _ => { }, () => { }),
            ("timer ring turning", TurnRing, () => TurnRing(0)),
            ("one prop sliding", t => prop.transform.position = home + new Vector3(t * 0.01f, 0, 0), () => prop.transform.position = home),
            ("prop blurred and another additive while the camera sways", t =>
            {
                blurred.material = Material.BlurName;
                bright.material = Material.AdditiveName;
                SwayCamera(t);
            }, () =>
            {
                blurred.material = bright.material = Material.DefaultName;
                SwayCamera(0);
            }),
            ("dust drifting over the props", t =>
            {
                if (t == 0) AddDust();
            }, () => GameObject.DestroyImmediate(GameObject.Find("Dust")!)),
            ("camera over a corner of the screen, a prop sliding in it", t =>
            {
                Camera.main!.rect = new Rect(0.1f, 0.1f, 0.6f, 0.7f);
                prop.transform.position = home + new Vector3(t * 0.01f, 0, 0);
            }, () =>
            {
                Camera.main!.rect = new Rect(0, 0, 1, 1);
                prop.transform.position = home;
            }),
        };
        foreach (var (name, change, undo) in cases)
        {
            for (var t = 0; t < CheckFrames; t++)
            {
                change(t);
                host.Step();
            }
            var reused = host.ReadFrame()!;
            var (calls, cached, switches) = host.LastFrameCalls;
            host.FrameCaching = false;
            host.DrawOnly();
            var drawn = host.ReadFrame()!;
            var inOrder = host.LastFrameCalls.textureSwitches;
            host.FrameCaching = true;
            var at = reused.AsSpan().CommonPrefixLength(drawn);
            if (at < drawn.Length)
                throw new InvalidOperationException($"Frame check '{name}': the reused frame differs from the drawn one at pixel {at / 4} " +
                    $"({calls} calls, {cached} from the cache).");
            Console.WriteLine($"// Frame check '{name}': same pixels ({calls} calls, {cached} from the cache; " +
                $"{switches} texture switches drawn, {inOrder} in call order).");
            undo();
        }
        for (var i = 0; i < 30; i++) host.Step();
        // A room at rest repeats its frames: the window leaves them out, and a reused frame still reads the same.
        var before = host.FramesLeftOut;
        var atRest = host.ReadFrame()!;
        host.LeaveOutRepeatedFrames = true;
        for (var i = 0; i < 10; i++) host.Step();
        host.LeaveOutRepeatedFrames = false;
        if (host.FramesLeftOut - before < 9) throw new InvalidOperationException($"Frame check: a room at rest left out {host.FramesLeftOut - before} of 10 frames.");
        if (!atRest.AsSpan().SequenceEqual(host.ReadFrame()!)) throw new InvalidOperationException("Frame check: the room at rest reads differently after frames left out.");
        Console.WriteLine($"// Frame check 'room at rest': {host.FramesLeftOut - before} of 10 frames left out, same pixels.");
    }

    private static void AddDust()
    {
        var go = new GameObject("Dust");
        var p = go.AddComponent<ParticleEmitter>();
        p.shape = EmissionShape.Box;
        p.boxSize = new Vector2(10, 5);
        p.rateOverTime = 20;
        p.startLifetime = new ParticleRange(3, 6);
        p.startSpeed = new ParticleRange(0.05f, 0.2f);
        p.startSize = new ParticleRange(0.05f, 0.12f);
        p.startColor = new Color(1, 0.9f, 0.7f, 0.5f);
        p.sortingOrder = 200;
        p.Emit(40);
    }

    private static void BuildRoom(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.orthographicSize = 3.6f;
        cam.transform.position = new Vector3(0, 0, -10);

        var back = new GameObject("Room").AddComponent<SpriteRenderer>();
        back.sprite = Sprite.Create(TestRoomPainter.Cached(1));
        back.sortingLayerName = "Background";

        var props = new[] { SampleProps.Crate(1), SampleProps.Vase(2), SampleProps.Clock(3), SampleIcons.Key(4), SampleIcons.Candle(5) };
        var random = new Random(7);
        for (var i = 1; i < Sprites; i++)
        {
            var go = new GameObject("Prop" + i);
            go.transform.position = new Vector3(random.NextSingle() * 12 - 6, random.NextSingle() * 6 - 3, 0);
            go.transform.localEulerAngles = new Vector3(0, 0, random.NextSingle() * 30 - 15);
            go.transform.localScale = Vector3.one * (0.3f + random.NextSingle() * 0.5f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Sprite.Create(props[i % props.Length]);
            r.sortingOrder = i;
        }

        var canvas = UiFactory.CreateCanvas("Canvas", new Vector2(1280, 720));
        var bar = UiFactory.CreateImage("InventoryBar", canvas.transform, new Color(0.1f, 0.08f, 0.07f, 0.85f), new Vector2(1200, 120));
        bar.rectTransform.anchoredPosition = new Vector2(0, -280);
        var icons = SampleIcons.All;
        for (var i = 0; i < 8; i++)
        {
            var slot = UiFactory.CreateImage("Slot" + i, bar.transform, new Color(0.3f, 0.25f, 0.2f), new Vector2(100, 100));
            slot.rectTransform.anchoredPosition = new Vector2(-525 + i * 150, 0);
            var icon = UiFactory.CreateImage("Icon", slot.transform, Color.white, new Vector2(90, 90), Sprite.Create(icons[i % icons.Length].Paint(i)));
            icon.preserveAspect = true;
        }
        var panel = UiFactory.CreateImage("Speech", canvas.transform, new Color(0.8f, 0.8f, 0.85f), new Vector2(700, 160));
        panel.material = Graphic.BlurMaterial;
        panel.rectTransform.anchoredPosition = new Vector2(0, 180);
        UiFactory.CreateText("Phrase", panel.transform, "Дверь заперта. Где-то здесь должен быть ключ — The door is locked; the key must be near.", 28, new Vector2(660, 140));
        var hint = UiFactory.CreateButton("Hint", canvas.transform, new Color(0.4f, 0.2f, 0.1f), new Vector2(90, 90));
        hint.transform.localPosition = new Vector3(580, 300, 0);
        var ring = UiFactory.CreateImage("Timer", canvas.transform, Color.white, new Vector2(80, 80));
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.fillAmount = 0.6f;
        ring.rectTransform.anchoredPosition = new Vector2(-580, 300);
        var pause = UiFactory.CreateButton("Pause", canvas.transform, new Color(0.4f, 0.2f, 0.1f), new Vector2(90, 90));
        pause.transform.localPosition = new Vector3(-480, 300, 0);
        for (var i = 0; i < 6; i++)
            UiFactory.CreateText("Label" + i, canvas.transform, "Label " + i + " — Надпись", 20, new Vector2(300, 30)).rectTransform.anchoredPosition = new Vector2(-450, 200 - i * 36);
    }
}
