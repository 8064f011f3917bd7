using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene1HouseEntrance;

/// <summary>
/// The front yard at night: a rope on the dead oak and a magnet on the mailbox fish the gate key out of the storm
/// drain, and the key opens the chained gate to the porch.
/// </summary>
public static class Scene1HouseEntranceScene
{
    public const string Name = SceneNames.Scene1HouseEntrance;
    public const string Music = ClipNames.YardMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene2HouseMainDoor];

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Child("NewGameRefresher", k.Root).AddComponent<RefreshInventoryWithNewGame>();
        k.Voice("Scene1Voice", "Scene1Start");

        var yard = k.View("Yard");
        k.Say(k.Obj("HouseBeyond", yard), "Scene1House");

        k.Lock(k.Obj("GateClosed", yard), "GateKey", "GateOpen", "Scene1GateLocked");
        var gateOpen = k.Obj("GateOpen", yard);
        RoomKit.Show(gateOpen, "GateOpen");
        k.Door(gateOpen, SceneNames.Scene2HouseMainDoor);
        gateOpen.SetActive(false);

        var rope = k.Pick(k.Obj("RopePickup", yard), "Rope", "RopeTaken");

        var mailbox = k.Obj("Mailbox", yard);
        k.Say(mailbox, "Scene1Mailbox");
        RoomKit.Hook(mailbox);
        // The mailbox picture reaches past the magnet; only its lower half answers, so the magnet stays easy to hit.
        var box = k.Box(mailbox, new Vector2(2.4f, 2.2f));
        box.offset = new Vector2(0, -1.0f);
        var magnet = k.Pick(k.Obj("MagnetPickup", yard), "Magnet", "MagnetTaken");

        var drain = k.Use(k.Obj("Drain", yard), "RopeWithMagnet", "KeyFished", gives: new[] { "GateKey" },
            sounds: new[] { ClipNames.ChainDrop, ClipNames.Splash, ClipNames.MagnetClack }, phrase: "Scene1Drain");
        var glint = k.Obj("DrainKeyGlint", drain, order: RoomKit.PropOrder + 1);
        RoomKit.Hide(glint, "KeyFished");
        var flicker = glint.AddComponent<PulseBySin>();
        flicker.start = new Vector3(0.8f, 0.8f, 1);
        flicker.target = new Vector3(1.15f, 1.15f, 1);
        flicker.time = 1.3f;

        var empty = k.Obj("DrainEmpty", yard);
        RoomKit.Show(empty, "KeyFished");
        k.Say(empty, "Scene1DrainEmpty");
        empty.SetActive(false);

        var arrows = k.Arrows("1", 1,
            ArrowClip.One(Scene1Hint.MagnetArrow, k.At("MagnetPickup")),
            ArrowClip.One(Scene1Hint.RopeArrow, k.At("RopePickup", 0, -0.6f)),
            new ArrowClip(Scene1Hint.DrainArrow, new[] { k.At("Drain"), k.At("GateClosed", 0, -0.6f) }));

        var button = k.HintButton(1);
        var hint = RoomKit.Hint<Scene1Hint>(button, 1, arrows);
        hint.changeHintObjects = new() { mailbox };
        k.HintController<Scene1HintChangeController>(button, "RopePickup", "MagnetPickup");
    }
}
