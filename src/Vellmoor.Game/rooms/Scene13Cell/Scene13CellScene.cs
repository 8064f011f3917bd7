using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.RoomConfig;

namespace Scene13Cell;

/// <summary>
/// The concrete cell under the house. I wake tied, saw the rope on a rebar by tilting, turn both sink taps at once
/// for the cage key, find my sister's car drawing in the telephone cage and dial its plate; the lock clicks green,
/// the door swings open and the closing pages follow.
/// </summary>
public static class Scene13CellScene
{
    public const string Name = "Scene13Cell";
    public const string Music = "mus_cell";
    public const string NextScene = "FinalComics";
    public const string KnobsLayer = "Knobs";
    public const string Number = "4729";
    public const float RingRadius = 2.5f, HoleRadius = 0.45f;
    /// <summary>The finger stop, at 4 o'clock, in the gap between 0 and 1.</summary>
    public const float StopAngle = -30f;
    /// <summary>Where the rebar's tip starts: left of the knot at its height, so rocking alone rubs it across.</summary>
    public static readonly Vector2 CutPointStart = new(-1.5f, 0f);

    /// <summary>Angle of a finger hole on the ring: 1 at 2 o'clock, each next one 30° further anticlockwise, 0 last.</summary>
    public static float HoleAngle(int digit) => 30f * (digit == 0 ? 10 : digit);

    public static void Build(Scene scene)
    {
        var k = new LastRoomKit(Name, Music);
        k.Voice("Scene13Voice", "Scene13Start");

        var center = k.View("CellCenter");
        RoomKit.React<LocalSceneCheckpointReactObject>(center, Scene13HintChangeController.SecondPartCheckpoint, CheckpointReactType.DisableWhenTrueEnableWhenFalse);
        var sink = k.View("CellSink");
        RoomKit.React<LocalSceneCheckpointReactObject>(sink, Scene13HintChangeController.SecondPartCheckpoint, CheckpointReactType.EnableWhenTrueDisableWhenFalse);
        var armature = k.View("ArmatureCloseUp", active: false);
        var telephone = k.View("TelephoneCloseUp", active: false);

        // ---- the centre: rebar, hands, door, the way to the sink ----
        var rebar = k.Obj("Rebar", center, new Vector2(-4.5f, 1f), new Vector2(2.4f, 1.2f));
        var arrow2 = k.Obj("Arrow13b", center, new Vector2(-4.5f, 2.3f), new Vector2(0.6f, 0.6f), order: RoomKit.ArrowOrder - 2);
        var pulse = arrow2.AddComponent<PulseBySin>();
        pulse.start = Vector3.one;
        pulse.target = new Vector3(1.15f, 1.15f, 1);
        pulse.time = 1;
        pulse.useUnscaledTime = true;
        RoomKit.Hide(arrow2, "RopeCut");
        RoomKit.Hide(k.Obj("MyHandsTied", center, new Vector2(0, -4f), new Vector2(4f, 1.6f)), "RopeCut");
        var handsFree = k.Obj("MyHandsFree", center, new Vector2(0, -4f), new Vector2(4.4f, 1.6f));
        RoomKit.Show(handsFree, "RopeCut");
        handsFree.SetActive(false);
        k.Say(k.Obj("CellDoor", center, new Vector2(1.5f, 0.5f), new Vector2(3f, 5.5f), order: LastRoomKit.PropOrder - 2), "Scene13Door");
        var toSink = k.Obj("ToSinkSide", center, new Vector2(7.6f, 0), new Vector2(1.6f, 3f), order: RoomKit.ArrowOrder - 1);
        k.TapSets(toSink, Scene13HintChangeController.SecondPartCheckpoint, true);
        toSink.AddComponent<DisablingAdsInPuzzles>();

        // ---- the sink side: taps, key, telephone cage ----
        var toCenter = k.Obj("ToCenterSide", sink, new Vector2(-7.6f, 0), new Vector2(1.6f, 3f), order: RoomKit.ArrowOrder - 1);
        k.TapSets(toCenter, Scene13HintChangeController.SecondPartCheckpoint, false);
        toCenter.AddComponent<EnablingAdsAfterPuzzles>();

        var basin = k.Obj("Sink", sink, new Vector2(-2f, -1.2f), new Vector2(4.5f, 2.2f));
        var sinkController = basin.AddComponent<SinkController>();
        var knobsLayer = LastRoomKit.Layer(KnobsLayer);
        sinkController.touchInputMask = 1 << knobsLayer;
        RoomKit.Player(basin, LastRoomKit.Hold("SinkGush", 1.2f));
        RoomKit.Change(basin, "SinkSolved", ignoreAnimation: false);
        var knobs = RoomKit.Child("Knobs", sink);
        RoomKit.Show(knobs, "RopeCut");
        knobs.SetActive(false);
        foreach (var (side, x) in new[] { (Knobs.Left, -3.3f), (Knobs.Right, -0.7f) })
        {
            var knob = k.Obj("Knob" + side, knobs, new Vector2(x, 0.6f), new Vector2(1.2f, 1.2f), order: LastRoomKit.PropOrder + 2);
            knob.AddComponent<Knob>().knobSide = side;
            knob.AddComponent<CircleCollider2D>().radius = 0.6f;
            knob.layer = knobsLayer;
        }
        // Both taps at once: rusty water gushes and drains, leaving the key by the plughole.
        var gush = k.Obj("SinkGush", sink, new Vector2(-2f, -0.6f), new Vector2(4.5f, 2f), order: LastRoomKit.PropOrder + 1);
        RoomKit.Show(gush, "SinkSolved");
        RoomKit.Hide(gush, "SinkKeyTaken");
        gush.SetActive(false);
        k.Pick(k.Obj("SinkKeyPickup", sink, new Vector2(-2f, -1.4f), new Vector2(0.8f, 0.5f), order: LastRoomKit.PropOrder + 3), "SinkKey", "SinkKeyTaken", after: "SinkSolved");
        // The black telephone behind the wire; the cage door swings open once the key turns.
        k.Obj("PhoneInCage", sink, new Vector2(4.5f, 0.5f), new Vector2(2.2f, 2.6f), order: LastRoomKit.PropOrder - 1);
        var cageOpen = k.Obj("PhoneCageOpen", sink, new Vector2(4.5f, 0.5f), new Vector2(2.6f, 3f));
        RoomKit.Show(cageOpen, "CageOpen");
        cageOpen.SetActive(false);
        k.Lock(k.Obj("PhoneCage", sink, new Vector2(4.5f, 0.5f), new Vector2(2.6f, 3f)), "SinkKey", "CageOpen", "Scene13Cage");
        var paper = k.Obj("CarPaperDrop", sink, new Vector2(4.5f, -1.8f), new Vector2(1f, 0.7f));
        RoomKit.Show(paper, "CageOpen");
        paper.AddComponent<GetCarPuzzle>();
        // The drawing drops from the cage to where it lies.
        var paperAt = paper.transform.localPosition;
        var cageAt = (Vector3)k.At("PhoneCage", new Vector2(4.5f, 0.5f));
        RoomKit.Player(paper, new AnimationClip("PaperFall")
            .AddPosition("", (0f, new Vector3(paperAt.x, cageAt.y, 0)), (0.8f, paperAt)), auto: true);
        paper.SetActive(false);
        var phoneControl = k.Obj("PhoneControl", sink, new Vector2(4.5f, 0.5f), new Vector2(2.2f, 2.6f));
        RoomKit.Show(phoneControl, "CageOpen");
        k.View(phoneControl, new[] { telephone }, new[] { sink });
        phoneControl.AddComponent<DisablingAdsInPuzzles>();
        phoneControl.SetActive(false);

        // ---- the rope on the rebar ----
        var (tiedHands, armatureBack) = Armature(k, armature, center);
        var rebarView = k.View(rebar, new[] { armature }, new[] { center });
        RoomKit.Hide(rebar, "RopeCut");
        _ = rebarView;

        // ---- the telephone and the escape ----
        var escape = EscapeTimeline(k);
        var (phoneBack, dial) = Telephone(k, telephone, sink, center, escape);
        dial.setActiveObjects = new GameObject?[] { toSink, phoneControl, phoneBack };

        var wake = k.Obj("WakeUp", k.Root, Vector2.zero, LastRoomKit.ViewSize, order: LastRoomKit.OverlayOrder, tint: new Color(0, 0, 0, 1));
        wake.AddComponent<BlinkProcess>();
        // Coming to: the lids drag open, fall shut, open again on a cell that swims into focus.
        var lidTop = k.Obj("EyelidTop", wake, new Vector2(0, 2.4f), new Vector2(22.2f, 6f), order: LastRoomKit.OverlayOrder + 1);
        var lidBottom = k.Obj("EyelidBottom", wake, new Vector2(0, -2.4f), new Vector2(22.2f, 6f), order: LastRoomKit.OverlayOrder + 1);
        Vector3 top = lidTop.transform.localPosition, bottom = lidBottom.transform.localPosition, up = new(0, 1f, 0);
        RoomKit.Player(wake, new AnimationClip("Blink")
            .AddAlpha("", (0f, 1f), (0.6f, 0.4f), (0.9f, 1f), (1.5f, 0.2f), (1.8f, 0.7f), (2.5f, 0f))
            .AddPosition(lidTop.name, (0f, top), (0.6f, top + up * 2.5f), (0.9f, top), (1.5f, top + up * 4f), (1.8f, top + up * 1.5f), (2.5f, top + up * 6f))
            .AddPosition(lidBottom.name, (0f, bottom), (0.6f, bottom - up * 2.5f), (0.9f, bottom), (1.5f, bottom - up * 4f), (1.8f, bottom - up * 1.5f), (2.5f, bottom - up * 6f)));
        RoomKit.Change(wake, "WokeUp", ignoreAnimation: false);
        RoomKit.Hide(wake, "WokeUp");

        var arrows = k.Arrows("13", 2,
            ArrowClip.One(Scene13Hint.RebarArrow, k.At("Rebar", new Vector2(-5f, 0.5f))),
            ArrowClip.One(Scene13Hint.TapsArrow, k.At("KnobLeft", new Vector2(-3.3f, 0.6f)), k.At("KnobRight", new Vector2(-0.7f, 0.6f))),
            ArrowClip.One(Scene13Hint.SinkSideArrow, k.At("ToSinkSide", new Vector2(7.4f, 0))));

        var button = k.HintButton(13);
        var hint = button.AddComponent<Scene13Hint>();
        hint.hintGlobalNumber = 13;
        hint.arrowsParent = arrows;
        hint.arrow2 = arrow2;
        var controller = button.AddComponent<Scene13HintChangeController>();
        controller.changeHintObjects = new() { toCenter, toSink, rebar, phoneBack, phoneControl, armatureBack, tiedHands, basin };
        controller.hintButton = button;
    }

    /// <summary>The close-up of the rope: the knot in the clamp, and the rebar's tip moved by tilting.</summary>
    private static (GameObject tiedHands, GameObject back) Armature(LastRoomKit k, GameObject armature, GameObject center)
    {
        var flag = RoomKit.Child("RopeCutFlag", armature);
        RoomKit.Change(flag, "RopeCut", ignoreAnimation: true);

        var hands = k.Obj("TiedHands", armature, Vector2.zero, new Vector2(3f, 2f), keepPlace: true);
        var logic = hands.AddComponent<HandsGameLogicController>();
        logic.targetCounter = 10;
        logic.handsFreeCheckpoint = flag;
        if (RoomKit.PaintPictures)
        {
            logic.tiedHandsSprite = hands.GetComponent<SpriteRenderer>()!.sprite;
            logic.freeHandsSprite = k.Sprite("FreeHands", new Vector2(3.6f, 2f), new Color(0.5f, 0.42f, 0.36f, 0.9f));
        }
        var knot = hands.AddComponent<BoxCollider2D>();
        knot.size = new Vector2(0.6f, 0.4f);
        knot.isTrigger = true;
        LastRoomKit.Audio(hands, "sfx_rope_fibre");
        RoomKit.Player(hands, new AnimationClip("HandsFree").AddScale("", (0f, Vector3.one), (0.4f, new Vector3(1.2f, 1, 1)), (0.8f, Vector3.one)));
        RoomKit.Change(hands, "HandsFreeDone", ignoreAnimation: true);

        var tip = k.Obj(HandsGameLogicController.CutPointName, armature, CutPointStart, new Vector2(0.4f, 0.4f), order: LastRoomKit.PropOrder + 2, keepPlace: true);
        var gyro = tip.AddComponent<HandsGameGyroController>();
        gyro.minPoint = new Vector2(-2.2f, -1.6f);
        gyro.maxPoint = new Vector2(2.2f, 1.6f);
        k.Box(tip, new Vector2(0.3f, 0.3f));

        // Right of the bottom edge's middle, where the window's tilt sign and caption show while the view reads the tilt.
        var back = k.BackArrow("ArmatureBack", armature, new Vector2(4.5f, LastRoomKit.BackAt.y));
        var backSet = k.View(back, new[] { center }, new[] { armature });
        back.AddComponent<EnablingAdsAfterPuzzles>();

        var ret = RoomKit.Child("ReturnAfterCut", armature);
        RoomKit.Show(ret, "HandsFreeDone", CheckpointCheckTime.OnCheckpointValueChanged);
        var exit = ret.AddComponent<ScreamerDelayExit>();
        exit.exitTime = 0.3f;
        exit.onClickSetActiveObjects = backSet;
        ret.SetActive(false);
        return (hands, back);
    }

    /// <summary>The rotary telephone: ten finger holes on one ring, the finger stop, the rims and the cradle hook.</summary>
    private static (GameObject back, TelephoneCircleMover dial) Telephone(LastRoomKit k, GameObject telephone, GameObject sink, GameObject center, GameObject escape)
    {
        var glow = k.Obj("DialGlow", telephone, Vector2.zero, new Vector2(6.2f, 6.2f), order: LastRoomKit.PropOrder - 1, tint: new Color(0.9f, 0.8f, 0.5f, 0.25f));
        var dialGo = k.Obj("Dial", telephone, Vector2.zero, new Vector2(5.8f, 5.8f));
        var dial = dialGo.AddComponent<TelephoneCircleMover>();
        dial.zoomer = glow;
        dial.targetNumber = Number;
        dial.cellBack = center;
        dial.telephoneParent = telephone;
        dial.doorProcessObject = escape;
        LastRoomKit.Audio(dialGo, "sfx_dial_return");

        for (var n = 1; n <= 10; n++)
        {
            var digit = n % 10;
            var a = HoleAngle(digit) * Mathf.Deg2Rad;
            // The holes are cut through the dial's picture; these are where a finger catches them.
            var hole = k.Obj("Hole" + digit, dialGo, new Vector2(RingRadius * MathF.Cos(a), RingRadius * MathF.Sin(a)), new Vector2(0.9f, 0.9f),
                order: LastRoomKit.PropOrder + 2, paint: false);
            hole.tag = NumberCilrcle.HoleTag;
            var nc = hole.AddComponent<NumberCilrcle>();
            nc.number = digit;
            nc.zoomer = glow;
            hole.AddComponent<CircleCollider2D>().radius = HoleRadius;
        }

        // The outer rim is a ring (a closed band with a seam) kept inside the shortest screen; the inner one a disc no
        // wider than 0.8 of the ring.
        var outer = RoomKit.Child(NumberCilrcle.ExternalRimName, telephone);
        outer.AddComponent<PolygonCollider2D>().points = Ring(RingRadius + HoleRadius + 0.1f, RingRadius + 1.6f);
        var inner = RoomKit.Child(NumberCilrcle.InternalRimName, telephone);
        inner.AddComponent<CircleCollider2D>().radius = 0.8f * RingRadius;

        var s = StopAngle * Mathf.Deg2Rad;
        var pick = k.Obj("PickPoint", telephone, new Vector2(RingRadius * MathF.Cos(s), RingRadius * MathF.Sin(s)), new Vector2(0.4f, 0.4f), paint: false);
        pick.AddComponent<TelephonePick>().circleController = dial;
        var trigger = pick.AddComponent<CircleCollider2D>();
        trigger.radius = 0.3f;
        trigger.isTrigger = true;

        // The metal finger stop the holes are dragged round to.
        k.Obj("FingerStop", telephone, new Vector2(RingRadius * MathF.Cos(s), RingRadius * MathF.Sin(s)), new Vector2(1.6f, 1.2f), order: LastRoomKit.PropOrder + 3);

        var pedal = k.Obj("Pedal", telephone, new Vector2(5.5f, -2.5f), new Vector2(1.6f, 0.8f));
        k.Box(pedal);
        var refresh = pedal.AddComponent<RefreshPedal>();
        refresh.circleController = dial;
        refresh.zoomer = glow;

        var back = k.BackArrow("PhoneBack", telephone, LastRoomKit.BackAt + new Vector2(-5.6f, 0));
        k.View(back, new[] { sink }, new[] { telephone });
        back.AddComponent<EnablingAdsAfterPuzzles>();
        return (back, dial);
    }

    private static Vector2[] Ring(float inner, float outer, int steps = 36)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i <= steps; i++) pts.Add(Polar(outer, 360f * i / steps));
        for (var i = steps; i >= 0; i--) pts.Add(Polar(inner, 360f * i / steps));
        return pts.ToArray();
    }

    private static Vector2 Polar(float r, float deg) => new(r * MathF.Cos(deg * Mathf.Deg2Rad), r * MathF.Sin(deg * Mathf.Deg2Rad));

    /// <summary>The escape overlay: eleven pictures the controller turns on and off in time, the last one loading the ending.</summary>
    private static GameObject EscapeTimeline(LastRoomKit k)
    {
        var timeline = RoomKit.Child("EscapeTimeline", k.Root);
        var controller = timeline.AddComponent<CellDoorOpenController>();
        var o = LastRoomKit.OverlayOrder - 10;
        GameObject Step(string name, Vector2 at, Vector2 size, int order, Color tint, bool on = false, bool paint = true)
        {
            var go = k.Obj(name, timeline, at, size, order, paint, tint);
            go.SetActive(on);
            controller.actions.Add(go);
            return go;
        }
        var green = Step("EscLockGreen", new Vector2(3.4f, 1f), new Vector2(0.4f, 0.4f), o + 5, new Color(0.3f, 0.9f, 0.4f, 1f));
        LastRoomKit.Audio(green, "sfx_unlock", onAwake: true);
        Step("EscBuzz", Vector2.zero, LastRoomKit.ViewSize, o + 8, new Color(0.8f, 0.8f, 0.9f, 0.08f));
        Step("EscDoorOpen", new Vector2(1.5f, 0.5f), new Vector2(3f, 5.5f), o + 2, new Color(0.3f, 0.3f, 0.32f, 1f));
        Step("EscRise", new Vector2(0, -2f), new Vector2(2f, 4f), o + 4, new Color(0, 0, 0, 0.5f));
        Step("EscVignette", Vector2.zero, LastRoomKit.ViewSize, o + 9, new Color(0, 0, 0, 0.7f));
        var run = Step("EscRunOut", Vector2.zero, LastRoomKit.ViewSize, o + 6, new Color(0.1f, 0.1f, 0.12f, 0.3f));
        RoomKit.Player(run, new AnimationClip("RunOut").AddScale("", (0f, Vector3.one), (0.25f, Vector3.one * 1.4f)));
        Step("EscLightSpill", new Vector2(1.5f, 0.5f), new Vector2(2.6f, 5f), o + 3, new Color(0.8f, 0.85f, 0.95f, 0.5f));
        Step("EscDust", new Vector2(1.5f, 0.5f), new Vector2(2.6f, 5f), o + 4, new Color(0.9f, 0.9f, 0.8f, 0.15f));
        Step("EscCagesBeyond", new Vector2(1.5f, 0.5f), new Vector2(2.4f, 5f), o + 1, new Color(0.22f, 0.22f, 0.24f, 1f));
        Step("EscDoorClosed", new Vector2(1.5f, 0.5f), new Vector2(3f, 5.5f), o, new Color(0.25f, 0.24f, 0.24f, 1f), on: true);
        var loader = Step("EscLoader", Vector2.zero, Vector2.one, o, Color.clear, paint: false);
        var load = loader.AddComponent<SceneLoadByName>();
        load.sceneName = NextScene;
        load.minimalDelay = 0.5f;
        load.saveAsLastLoading = false;
        timeline.SetActive(false);
        return timeline;
    }
}
