using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;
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
    public const string Name = SceneNames.Scene13Cell;
    public const string Music = ClipNames.CellMusic;
    /// <summary>Where the room's ways out lead: the open door ends the game with the closing pages.</summary>
    public static readonly string[] Exits = [NextScene];
    public const string NextScene = SceneNames.FinalComics;
    /// <summary>
    /// Shared by the tap handles and the sink's touch mask, so the sink's raycast skips the other
    /// colliders in the view.
    /// </summary>
    public const string KnobsLayer = "Knobs";
    /// <summary>
    /// Compared as a whole string with the digits gathered so far. A wrong digit is not dropped:
    /// dialling 1 first leads to "14729", which cannot match until the pedal empties the total.
    /// </summary>
    public const string Number = "4729";
    /// <summary>
    /// The two rims are worked out from these. A hole covers radii 2.05 to 2.95, and the finger may
    /// travel between the inner disc at 2.0 and the outer band at 3.05 before the hole is let go.
    /// </summary>
    public const float RingRadius = 2.5f, HoleRadius = 0.45f;
    /// <summary>The finger stop, at 4 o'clock, in the gap between 0 and 1.</summary>
    public const float StopAngle = -30f;
    /// <summary>Where the rebar's tip starts: left of the knot at its height, so rocking alone rubs it across.</summary>
    public static readonly Vector2 CutPointStart = new(-1.5f, 0f);

    /// <summary>Angle of a finger hole on the ring: 1 at 2 o'clock, each next one 30° further anticlockwise, 0 last.</summary>
    public static float HoleAngle(int digit) => 30f * (digit == 0 ? 10 : digit);

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene13Voice", "Scene13Start");

        var center = k.View("CellCenter");
        RoomKit.React<LocalSceneCheckpointReactObject>(center, Scene13HintChangeController.SecondPartCheckpoint, CheckpointReactType.DisableWhenTrueEnableWhenFalse);
        var sink = k.View("CellSink");
        RoomKit.React<LocalSceneCheckpointReactObject>(sink, Scene13HintChangeController.SecondPartCheckpoint, CheckpointReactType.EnableWhenTrueDisableWhenFalse);
        var armature = k.View("ArmatureCloseUp", active: false);
        var telephone = k.View("TelephoneCloseUp", active: false);

        // ---- the centre: rebar, hands, door, the way to the sink ----
        var rebar = k.Obj("Rebar", center);
        var arrow2 = k.Obj("Arrow13b", center, order: RoomKit.ArrowOrder - 2);
        var pulse = arrow2.AddComponent<PulseBySin>();
        pulse.start = Vector3.one;
        pulse.target = new Vector3(1.15f, 1.15f, 1);
        pulse.time = 1;
        pulse.useUnscaledTime = true;
        RoomKit.Hide(arrow2, "RopeCut");
        RoomKit.Hide(k.Obj("MyHandsTied", center), "RopeCut");
        var handsFree = k.Obj("MyHandsFree", center);
        RoomKit.Show(handsFree, "RopeCut");
        handsFree.SetActive(false);
        k.Say(k.Obj("CellDoor", center, order: RoomKit.PropOrder - 2), "Scene13Door");
        var toSink = k.Obj("ToSinkSide", center, order: RoomKit.ArrowOrder - 1);
        k.TapSets(toSink, Scene13HintChangeController.SecondPartCheckpoint, true);
        toSink.AddComponent<DisablingAdsInPuzzles>();

        // ---- the sink side: taps, key, telephone cage ----
        var toCenter = k.Obj("ToCenterSide", sink, order: RoomKit.ArrowOrder - 1);
        k.TapSets(toCenter, Scene13HintChangeController.SecondPartCheckpoint, false);
        toCenter.AddComponent<EnablingAdsAfterPuzzles>();

        var basin = k.Obj("Sink", sink);
        var sinkController = basin.AddComponent<SinkController>();
        var knobsLayer = RoomKit.Layer(KnobsLayer);
        sinkController.touchInputMask = 1 << knobsLayer;
        RoomKit.Player(basin, RoomKit.Hold("SinkGush", 1.2f));
        RoomKit.Change(basin, "SinkSolved", ignoreAnimation: false);
        var knobs = k.Child("Knobs", sink);
        RoomKit.Show(knobs, "RopeCut");
        knobs.SetActive(false);
        foreach (var (side, x) in new[] { (Knobs.Left, -3.3f), (Knobs.Right, -0.7f) })
        {
            var knob = k.Obj("Knob" + side, knobs, order: RoomKit.PropOrder + 2);
            knob.AddComponent<Knob>().knobSide = side;
            knob.AddComponent<CircleCollider2D>().radius = 0.6f;
            knob.layer = knobsLayer;
        }
        // Both taps at once: rusty water gushes and drains, leaving the key by the plughole.
        var gush = k.Obj("SinkGush", sink, order: RoomKit.PropOrder + 1);
        RoomKit.Show(gush, "SinkSolved");
        RoomKit.Hide(gush, "SinkKeyTaken");
        gush.SetActive(false);
        k.Pick(k.Obj("SinkKeyPickup", sink, order: RoomKit.PropOrder + 3), "SinkKey", "SinkKeyTaken", after: "SinkSolved");
        // The black telephone behind the wire; the cage door swings open once the key turns.
        k.Obj("PhoneInCage", sink, order: RoomKit.PropOrder - 1);
        var cageOpen = k.Obj("PhoneCageOpen", sink);
        RoomKit.Show(cageOpen, "CageOpen");
        cageOpen.SetActive(false);
        k.Lock(k.Obj("PhoneCage", sink), "SinkKey", "CageOpen", "Scene13Cage");
        var paper = k.Obj("CarPaperDrop", sink);
        RoomKit.Show(paper, "CageOpen");
        paper.AddComponent<GetCarPuzzle>();
        // The drawing drops from the cage to where it lies.
        var paperAt = paper.transform.localPosition;
        var cageAt = (Vector3)k.At("PhoneCage");
        RoomKit.Player(paper, new AnimationClip("PaperFall")
            .AddPosition("", (0f, new Vector3(paperAt.x, cageAt.y, 0)), (0.8f, paperAt)), auto: true);
        paper.SetActive(false);
        var phoneControl = k.Obj("PhoneControl", sink);
        RoomKit.Show(phoneControl, "CageOpen");
        k.View(phoneControl, new[] { telephone }, new[] { sink });
        phoneControl.AddComponent<DisablingAdsInPuzzles>();
        phoneControl.SetActive(false);

        // ---- the rope on the rebar ----
        Armature(k, armature, center);
        var rebarView = k.View(rebar, new[] { armature }, new[] { center });
        RoomKit.Hide(rebar, "RopeCut");
        _ = rebarView;

        // ---- the telephone and the escape ----
        var escape = EscapeTimeline(k);
        Telephone(k, telephone, sink, center, escape);
        var phoneBack = k["PhoneBack"];
        var dial = k["Dial"].GetComponent<TelephoneCircleMover>()!;
        dial.setActiveObjects = new GameObject?[] { toSink, phoneControl, phoneBack };

        var wake = k.Obj("WakeUp", k.Root, order: RoomKit.OverlayOrder);
        wake.AddComponent<BlinkProcess>();
        // Coming to: the lids drag open, fall shut, open again on a cell that swims into focus.
        var lidTop = k.Obj("EyelidTop", wake, order: RoomKit.OverlayOrder + 1);
        var lidBottom = k.Obj("EyelidBottom", wake, order: RoomKit.OverlayOrder + 1);
        Vector3 top = lidTop.transform.localPosition, bottom = lidBottom.transform.localPosition, up = new(0, 1f, 0);
        RoomKit.Player(wake, new AnimationClip("Blink")
            .AddAlpha("", (0f, 1f), (0.6f, 0.4f), (0.9f, 1f), (1.5f, 0.2f), (1.8f, 0.7f), (2.5f, 0f))
            .AddPosition(lidTop.name, (0f, top), (0.6f, top + up * 2.5f), (0.9f, top), (1.5f, top + up * 4f), (1.8f, top + up * 1.5f), (2.5f, top + up * 6f))
            .AddPosition(lidBottom.name, (0f, bottom), (0.6f, bottom - up * 2.5f), (0.9f, bottom), (1.5f, bottom - up * 4f), (1.8f, bottom - up * 1.5f), (2.5f, bottom - up * 6f)));
        RoomKit.Change(wake, "WokeUp", ignoreAnimation: false);
        RoomKit.Hide(wake, "WokeUp");

        var arrows = k.Arrows("13", 2,
            ArrowClip.One(Scene13Hint.RebarArrow, k.At("Rebar")),
            ArrowClip.One(Scene13Hint.TapsArrow, k.At("KnobLeft"), k.At("KnobRight")),
            ArrowClip.One(Scene13Hint.SinkSideArrow, k.At("ToSinkSide")));

        var button = k.HintButton(13);
        var hint = RoomKit.Hint<Scene13Hint>(button, 13, arrows);
        hint.arrow2 = arrow2;
        k.HintController<Scene13HintChangeController>(button, "ToCenterSide", "ToSinkSide", "Rebar", "PhoneBack", "PhoneControl", "ArmatureBack", "TiedHands", "Sink");
    }

    /// <summary>The close-up of the rope: the knot in the clamp, and the rebar's tip moved by tilting.</summary>
    private static void Armature(RoomKit k, GameObject armature, GameObject center)
    {
        var flag = k.Child("RopeCutFlag", armature);
        RoomKit.Change(flag, "RopeCut", ignoreAnimation: true);

        var hands = k.Obj("TiedHands", armature, at: Vector2.zero, size: new Vector2(3f, 2f));
        var logic = hands.AddComponent<HandsGameLogicController>();
        logic.targetCounter = 10;
        logic.handsFreeCheckpoint = flag;
        logic.tiedHandsSprite = hands.GetComponent<SpriteRenderer>()!.sprite;
        logic.freeHandsSprite = k.Sprite("FreeHands");
        var knot = hands.AddComponent<BoxCollider2D>();
        knot.size = new Vector2(0.6f, 0.4f);
        knot.isTrigger = true;
        RoomKit.Audio(hands, ClipNames.RopeFibre);
        RoomKit.Player(hands, new AnimationClip("HandsFree").AddScale("", (0f, Vector3.one), (0.4f, new Vector3(1.2f, 1, 1)), (0.8f, Vector3.one)));
        RoomKit.Change(hands, "HandsFreeDone", ignoreAnimation: true);

        var tip = k.Obj(HandsGameLogicController.CutPointName, armature, at: CutPointStart, size: new Vector2(0.4f, 0.4f), order: RoomKit.PropOrder + 2);
        var gyro = tip.AddComponent<HandsGameGyroController>();
        gyro.minPoint = new Vector2(-2.2f, -1.6f);
        gyro.maxPoint = new Vector2(2.2f, 1.6f);
        k.Box(tip, new Vector2(0.3f, 0.3f));

        // Right of the bottom edge's middle, where the window's tilt sign and caption show while the view reads the tilt.
        var back = k.BackArrow("ArmatureBack", armature, new Vector2(4.5f, RoomKit.BackAt.y));
        var backSet = k.View(back, new[] { center }, new[] { armature });
        back.AddComponent<EnablingAdsAfterPuzzles>();

        var ret = k.Child("ReturnAfterCut", armature);
        RoomKit.Show(ret, "HandsFreeDone", CheckpointCheckTime.OnCheckpointValueChanged);
        var exit = ret.AddComponent<ScreamerDelayExit>();
        exit.exitTime = 0.3f;
        exit.onClickSetActiveObjects = backSet;
        ret.SetActive(false);
    }

    /// <summary>The rotary telephone: ten finger holes on one ring, the finger stop, the rims and the cradle hook.</summary>
    private static void Telephone(RoomKit k, GameObject telephone, GameObject sink, GameObject center, GameObject escape)
    {
        var glow = k.Obj("DialGlow", telephone, order: RoomKit.PropOrder - 1);
        var dialGo = k.Obj("Dial", telephone);
        var dial = dialGo.AddComponent<TelephoneCircleMover>();
        dial.zoomer = glow;
        dial.targetNumber = Number;
        dial.cellBack = center;
        dial.telephoneParent = telephone;
        dial.doorProcessObject = escape;
        RoomKit.Audio(dialGo, ClipNames.DialReturn);
        dialGo.AddComponent<DialByKeys>();

        for (var n = 1; n <= 10; n++)
        {
            var digit = n % 10;
            var a = HoleAngle(digit) * Mathf.Deg2Rad;
            // The holes are cut through the dial's picture; these are where a finger catches them.
            var hole = k.Obj("Hole" + digit, dialGo, at: new Vector2(RingRadius * MathF.Cos(a), RingRadius * MathF.Sin(a)), size: new Vector2(0.9f, 0.9f), order: RoomKit.PropOrder + 2, paint: false);
            hole.tag = NumberCilrcle.HoleTag;
            var nc = hole.AddComponent<NumberCilrcle>();
            nc.number = digit;
            nc.zoomer = glow;
            hole.AddComponent<CircleCollider2D>().radius = HoleRadius;
        }

        // The outer rim is a ring (a closed band with a seam) kept inside the shortest screen; the inner one a disc no
        // wider than 0.8 of the ring.
        var outer = k.Child(NumberCilrcle.ExternalRimName, telephone);
        outer.AddComponent<PolygonCollider2D>().points = Ring(RingRadius + HoleRadius + 0.1f, RingRadius + 1.6f);
        var inner = k.Child(NumberCilrcle.InternalRimName, telephone);
        inner.AddComponent<CircleCollider2D>().radius = 0.8f * RingRadius;

        var s = StopAngle * Mathf.Deg2Rad;
        var pick = k.Obj("PickPoint", telephone, at: new Vector2(RingRadius * MathF.Cos(s), RingRadius * MathF.Sin(s)), size: new Vector2(0.4f, 0.4f), paint: false);
        pick.AddComponent<TelephonePick>().circleController = dial;
        var trigger = pick.AddComponent<CircleCollider2D>();
        trigger.radius = 0.3f;
        trigger.isTrigger = true;

        // The metal finger stop the holes are dragged round to.
        k.Obj("FingerStop", telephone, order: RoomKit.PropOrder + 3);

        var pedal = k.Obj("Pedal", telephone);
        k.Box(pedal);
        var refresh = pedal.AddComponent<RefreshPedal>();
        refresh.circleController = dial;
        refresh.zoomer = glow;

        var back = k.BackArrow("PhoneBack", telephone, RoomKit.BackAt + new Vector2(-5.6f, 0));
        k.View(back, new[] { sink }, new[] { telephone });
        back.AddComponent<EnablingAdsAfterPuzzles>();
    }

    /// <summary>
    /// Traces a closed band as one outline: once round the outer circle, then back along the inner
    /// one. With 36 steps that is 37 points on each, 74 in all, 10° apart; the start angle is
    /// repeated so both circles close.
    /// </summary>
    private static Vector2[] Ring(float inner, float outer, int steps = 36)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i <= steps; i++) pts.Add(Polar(outer, 360f * i / steps));
        // Runs backwards so that the outline returns beside the seam. Going forwards again would
        // make the joining edge and the winding wrong for a hollow ring.
        for (var i = steps; i >= 0; i--) pts.Add(Polar(inner, 360f * i / steps));
        return pts.ToArray();
    }

    /// <summary>
    /// Angles are in degrees, anticlockwise from the right: radius 2 at 90° gives a point 2
    /// straight up.
    /// </summary>
    private static Vector2 Polar(float r, float deg) => new(r * MathF.Cos(deg * Mathf.Deg2Rad), r * MathF.Sin(deg * Mathf.Deg2Rad));

    /// <summary>The escape overlay: eleven pictures the controller turns on and off in time, the last one loading the ending.</summary>
    private static GameObject EscapeTimeline(RoomKit k)
    {
        var timeline = k.Child("EscapeTimeline", k.Root);
        var controller = timeline.AddComponent<CellDoorOpenController>();
        var o = RoomKit.OverlayOrder - 10;
        GameObject Step(string name, int order, bool on = false, bool paint = true)
        {
            var go = k.Obj(name, timeline, order: order, paint: paint);
            go.SetActive(on);
            controller.actions.Add(go);
            return go;
        }
        var green = Step("EscLockGreen", o + 5);
        RoomKit.Audio(green, ClipNames.Unlock, onAwake: true);
        Step("EscBuzz", o + 8);
        Step("EscDoorOpen", o + 2);
        Step("EscRise", o + 4);
        Step("EscVignette", o + 9);
        var run = Step("EscRunOut", o + 6);
        RoomKit.Player(run, new AnimationClip("RunOut").AddScale("", (0f, Vector3.one), (0.25f, Vector3.one * 1.4f)));
        Step("EscLightSpill", o + 3);
        Step("EscDust", o + 4);
        Step("EscCagesBeyond", o + 1);
        Step("EscDoorClosed", o, on: true);
        var loader = Step("EscLoader", o, paint: false);
        k.Load(loader, NextScene, saveAsLast: false);
        timeline.SetActive(false);
        return timeline;
    }
}
