using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene10Kitchen;

/// <summary>
/// The greasy kitchen. The cook's corpse topples out of the fridge the first time I come in; the two-door
/// cupboard on the left holds the packing tape and the garden shears, the stove on the right a long steel rod.
/// </summary>
public static class Scene10KitchenScene
{
    public const string Name = SceneNames.Scene10Kitchen;
    public const string Music = ClipNames.KitchenMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene7Corridor];
    public const string ScareClip = "FridgeCorpse";

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene10Voice", "Scene10Start");
        var left = k.View("KitchenLeft");
        var right = k.View("KitchenRight", active: false);

        // ---- the left side: fridge, cupboard, exit ----
        k.Obj("Fridge", left, order: RoomKit.PropOrder - 2);
        k.Obj("CupboardInside", left, order: RoomKit.PropOrder - 1);
        var tape = k.Pick(k.Obj("TapePickup", left), "ScotchTape", "TapeTaken");
        var shears = k.Pick(k.Obj("ScissorsPickup", left), "GardenScissors", "ScissorsTaken");
        var doors = new Dictionary<string, (GameObject closed, GameObject open)>();
        foreach (var (side, x, swing) in new[] { ("Left", -5.6f, -7.4f), ("Right", -3.4f, -1.6f) })
        {
            var closed = k.Obj("Cupboard" + side + "Closed", left, order: RoomKit.PropOrder + 4);
            var open = k.Obj("Cupboard" + side + "Open", left, order: RoomKit.PropOrder + 4);
            doors[side] = (closed, open);
        }
        foreach (var (closed, open) in doors.Values)
        {
            k.View(closed, new[] { open }, new[] { closed });
            k.View(open, new[] { closed }, new[] { open });
            open.SetActive(false);
        }
        var cupboard = k.Child("Cupboard", left);
        var closet = cupboard.AddComponent<ClosetPickController>();
        closet.leftDoor = doors["Left"].open;
        closet.rightDoor = doors["Right"].open;
        closet.item1 = tape;
        closet.item2 = shears;

        k.Door(k.Obj("KitchenExit", left), SceneNames.Scene7Corridor);
        var toRight = k.SideArrow("ToRightArrow", left, right: true);
        k.View(toRight, new[] { right }, new[] { left }, side: true);

        // ---- the right side: stove, rod, sink ----
        k.Say(k.Obj("Stove", right), "Scene10Stove");
        k.Pick(k.Obj("MetalStickPickup", right, order: RoomKit.PropOrder + 2), "MetalStick", "StickTaken");
        k.Say(k.Obj("SinkDishes", right), "Scene10Sink");
        var toLeft = k.SideArrow("ToLeftArrow", right, right: false);
        k.View(toLeft, new[] { left }, new[] { right }, side: true);

        // ---- the fridge scare, once a playthrough ----
        var scare = k.Obj("KitchenScare", k.Root, order: RoomKit.OverlayOrder);
        RoomKit.Player(scare, new AnimationClip(ScareClip)
            .AddScale("", (0f, Vector3.one * 0.92f), (0.5f, Vector3.one * 1.15f), (0.8f, Vector3.one)), auto: true);
        RoomKit.Audio(scare, ClipNames.ScreamLong, onAwake: true);
        k.View(scare, Array.Empty<GameObject>(), new[] { scare }, collider: false);
        scare.AddComponent<ScreamerDelayExit>().exitTime = 2.5f;
        scare.SetActive(false);
        var trigger = k.Child("ScareTrigger", left);
        k.View(trigger, new[] { scare }, Array.Empty<GameObject>(), collider: false);
        trigger.AddComponent<KitchenCreamerCaller>();

        var arrows = k.Arrows("10", 1);
        var button = k.HintButton(10);
        RoomKit.Hint<Scene10Hint>(button, 10, arrows);
        k.HintController<Scene10HintChangeController>(button, "ToRightArrow", "ToLeftArrow");
    }
}
