using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene3Bathroom;

/// <summary>
/// The bathroom, locked from outside: mop, plunger and tape make a long plunger that pulls the glove box off the
/// tall cabinet; gloved, I take the key from the toilet bowl and unlock the door to the hall. The cracked mirror
/// holds a scare, once per playthrough.
/// </summary>
public static class Scene3BathroomScene
{
    public const string Name = SceneNames.Scene3Bathroom;
    public const string Music = ClipNames.BathMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene2HouseMainDoor, SceneNames.Scene4Hall];

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene3Voice", "Scene3Start");
        var bath = k.View("Bathroom");
        var closeUp = k.View("MirrorCloseUp", active: false);

        var bathDoor = k.Lock(k.Obj("BathDoor", bath), "ToiletKey", "BathDoorOpen", "Scene3DoorLocked");
        var doorOpen = k.Obj("BathDoorOpen", bath);
        RoomKit.Show(doorOpen, "BathDoorOpen");
        k.Door(doorOpen, SceneNames.Scene4Hall);
        doorOpen.SetActive(false);
        // The door's outer edge runs off a 4:3 screen and the window's top off a 21:9 one: their boxes keep to the
        // parts every shape shows.
        foreach (var door in new[] { bathDoor, doorOpen }) Narrow(door, new Vector2(2.6f, 6.6f), new Vector2(0.3f, 0));

        var window = k.Door(k.Obj("WindowOut", bath), SceneNames.Scene2HouseMainDoor);
        Narrow(window, new Vector2(2f, 1.2f), new Vector2(0, -0.2f));

        var mirror = k.Obj("Mirror", bath);
        k.View(mirror, new[] { closeUp }, new[] { bath });
        RoomKit.Hook(mirror);
        RoomKit.Change(mirror, "MirrorSeen", ignoreAnimation: true);

        var bulb = k.Obj("Bulb", bath, order: RoomKit.PropOrder + 5);
        var sway = new AnimationClip("BulbSway", WrapMode.Loop).AddRotation("", (0f, -4f), (2f, 4f), (4f, -4f));
        RoomKit.Player(bulb, sway, auto: true);

        var swab = k.Pick(k.Obj("SwabPickup", bath), "Swab", "SwabTaken");
        var scotch = k.Pick(k.Obj("ScotchPickup", bath, order: RoomKit.PropOrder + 1), "Scotch", "ScotchTaken");

        var toilet = k.Obj("Toilet", bath);
        k.Use(toilet, "Gloves", "ToiletKeyTaken", gives: new[] { "ToiletKey" }, sounds: new[] { ClipNames.Slosh, ClipNames.GlassClink },
            phrase: "Scene3Toilet", hide: false);
        RoomKit.Hide(k.Obj("ToiletKeyGlint", bath, order: RoomKit.PropOrder + 1), "ToiletKeyTaken");

        var vantuz = k.Pick(k.Obj("VantuzPickup", bath, order: RoomKit.PropOrder + 1), "Vantuz", "VantuzTaken");

        RoomKit.Hide(k.Obj("GloveBox", bath), "GlovesDown");
        var cabinetTop = k.Obj("CabinetTop", bath, at: k.At("GloveBox", 0, -0.3f), size: new Vector2(2.6f, 1.8f), paint: false);
        k.Box(cabinetTop);
        cabinetTop.AddComponent<OnReactWithItemInventoryChange>().itemKey = "LongVantuz";
        RoomKit.Inventory(cabinetTop, "LongVantuz", InventoryItemAction.REMOVE);
        k.Say(cabinetTop, "Scene3CabinetTop");
        RoomKit.Hide(cabinetTop, "GlovesDown");

        var pole = k.Obj("LongVantuzAnim", bath, order: RoomKit.PropOrder + 3);
        var poleAt = pole.transform.localPosition;
        RoomKit.Player(pole, new AnimationClip("LongVantuzReach")
            .AddPosition("", (0f, poleAt + new Vector3(0, -9.5f, 0)), (0.8f, poleAt), (1.0f, poleAt + new Vector3(0, 0.1f, 0)), (1.4f, poleAt + new Vector3(-0.3f, -0.4f, 0))));
        pole.SetActive(false);

        var tumble = k.Obj("GlovesFallAnim", bath, order: RoomKit.PropOrder + 2);
        var landed = tumble.transform.localPosition;
        var top = k.At("GloveBox");
        RoomKit.Player(tumble, new AnimationClip("GlovesFall")
            .AddPosition("", (0f, new Vector3(top.x, top.y, 0)), (0.6f, landed), (0.8f, landed))
            .AddRotation("", (0f, 0f), (0.6f, 200f), (0.8f, 180f)));
        tumble.SetActive(false);

        var gloves = k.Pick(k.Obj("GlovesPickup", bath, order: RoomKit.PropOrder + 1), "Gloves", "GlovesTaken", after: "GlovesDown");

        var process = k.Child("SwabProcess", k.Root);
        var swabbing = process.AddComponent<SwabAnimProcessController>();
        swabbing.swabReactObject = cabinetTop;
        swabbing.swabAnim = pole;
        swabbing.glovesAnim = tumble;
        swabbing.glovesPickObject = gloves;
        RoomKit.Change(process, "GlovesDown", ignoreAnimation: false);

        MirrorCloseUp(k, bath, closeUp);

        var arrows = k.Arrows("3", 3,
            ArrowClip.One(Scene3Hint.PartsArrow, k.At("SwabPickup", 0, 1.2f), k.At("ScotchPickup"), k.At("VantuzPickup", 0, 0.6f)),
            ArrowClip.One(Scene3Hint.ToiletArrow, k.At("ToiletKeyGlint")),
            ArrowClip.One(Scene3Hint.BoxArrow, k.At("GloveBox", 0, -0.2f)),
            ArrowClip.One(Scene3Hint.TapeAndPlungerArrow, k.At("ScotchPickup"), k.At("VantuzPickup", 0, 0.6f)),
            ArrowClip.One(Scene3Hint.MopArrow, k.At("SwabPickup", 0, 1.2f)));

        // The controller reaches the hint component through its button object, whatever their order.
        var button = k.HintButton(3);
        RoomKit.Hint<Scene3Hint>(button, 3, arrows);
        k.HintController<Scene3HintChangeController>(button, "SwabPickup", "ScotchPickup", "VantuzPickup");
    }

    /// <summary>The mirror close-up: the first time, a grey face over my shoulder and a scream, gone by itself.</summary>
    private static void MirrorCloseUp(RoomKit k, GameObject bath, GameObject closeUp)
    {
        var face = k.Obj("MirrorFace", closeUp);
        RoomKit.Hide(face, "MirrorSeen", CheckpointCheckTime.OnInitialization);
        var scream = face.AddComponent<AudioSource>();
        scream.clip = RoomSounds.Get(ClipNames.ScreamShort);
        scream.playOnAwake = true;
        // She flickers in the glass and lurches closer over my shoulder before the close-up lets me go.
        RoomKit.Player(face, new AnimationClip("MirrorFaceLurch")
            .AddAlpha("", (0f, 0f), (0.06f, 1f), (0.12f, 0.25f), (0.2f, 1f), (0.3f, 0.6f), (0.36f, 1f))
            .AddScale("", (0f, Vector3.one * 0.9f), (0.45f, Vector3.one * 1.08f)), auto: true);

        var back = k.BackArrow("MirrorBack", closeUp, new Vector2(0, -3.35f), 90);
        k.View(back, new[] { bath }, new[] { closeUp });

        k.View(closeUp, new[] { bath }, new[] { closeUp, face }, collider: false);
        closeUp.AddComponent<ScreamerDelayExit>().exitTime = 1.5f;
    }

    private static void Narrow(GameObject go, Vector2 size, Vector2 offset)
    {
        var box = go.GetComponent<BoxCollider2D>()!;
        box.size = size;
        box.offset = offset;
    }
}
