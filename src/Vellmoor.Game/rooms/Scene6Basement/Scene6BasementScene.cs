using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.RoomConfig;

namespace Scene6Basement;

/// <summary>
/// The vaulted cellar. The wild man crouches at the far arch and comes a step closer every second; the poison
/// dragged onto him kills him, and without it the only way out is back up the stairs. His lair holds the meat,
/// the carving fork and the hammer, and the iron door behind his straw leads on to the vault.
/// </summary>
public static class Scene6BasementScene
{
    public const string Name = SceneNames.Scene6Basement;
    public const string Music = ClipNames.CellarMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene4Hall, SceneNames.Scene6_1Basement];
    public const string DrinkClip = "WildManDrinks", PoisonHintClip = "PoisonHint", BlockEvent = "Block";
    public const float DrinkSeconds = 1.6f, PoisonHintSeconds = 2.5f;

    /// <summary>His ten steps (view units and scale): from the far arch to filling the screen, zig-zagging.</summary>
    public static readonly (Vector2 at, float scale)[] Steps =
    {
        (new(0.4f, 0.55f), 0.55f), (new(-0.5f, 0.4f), 0.65f), (new(0.6f, 0.2f), 0.76f), (new(-0.6f, 0f), 0.88f),
        (new(0.5f, -0.2f), 1f), (new(-0.4f, -0.45f), 1.12f), (new(0.4f, -0.7f), 1.25f), (new(-0.3f, -0.95f), 1.38f),
        (new(0.2f, -1.25f), 1.54f), (new(0f, -1.55f), 1.7f),
    };
    public static readonly (Vector2 at, float scale) FarArch = (new(0, 0.7f), 0.45f);

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene6Voice", "Scene6Start");
        var main = k.View("CellarMain");

        var blurred = new List<GameObject?> { main };
        foreach (var decor in new[] { "Chains", "MeatHook", "ChoppingBlock", "Straw" }) blurred.Add(k.Obj(decor, main, order: RoomKit.PropOrder - 2));
        // The bench and the hammer sit near the right edge: pulled in so they stay in sight at 16:9.
        blurred.Add(k.Obj("Workbench", main, at: k.At("Workbench", -0.9f), order: RoomKit.PropOrder - 2));

        k.Door(k.Obj("StairsUp", main), SceneNames.Scene4Hall);
        var ironDoor = k.Obj("IronDoor", main, order: RoomKit.PropOrder - 1);
        RoomKit.Show(ironDoor, "WildManDead");
        k.Door(ironDoor, SceneNames.Scene6_1Basement);
        ironDoor.SetActive(false);
        k.Shown("WildManBody", main, "WildManDead", order: RoomKit.PropOrder - 1);

        k.Pick(k.Obj("MeatPickup", main), "Meat", "MeatTaken", after: "WildManDead");
        k.Pick(k.Obj("ForkPickup", main), "Fork", "ForkTaken", after: "WildManDead");
        k.Pick(k.Obj("HammerPickup", main, at: k.At("HammerPickup", -0.9f)), "Hammer", "HammerTaken", after: "WildManDead");

        var (deathCanvas, deathScreen) = DeathScreen.Build();
        WildMan(k, main, deathCanvas, deathScreen);
        var wildGuy = k["WildGuy"].GetComponent<WildGuyController>()!;
        var picture = k["WildGuyPicture"];
        blurred.Add(picture);

        var blurRig = k.Child("BlurRig", k.Root);
        blurRig.AddComponent<BlurController>().bluredItems = blurred;
        var demo = PoisonDemo(k);

        var arrows = k.Arrows("6", 3,
            new ArrowClip(Scene6Hint.AllThreeArrow, new[] { k.At("MeatPickup") }, new[] { k.At("ForkPickup") }, new[] { k.At("HammerPickup", -0.9f) }),
            new ArrowClip(Scene6Hint.MeatAndForkArrow, new[] { k.At("MeatPickup") }, new[] { k.At("ForkPickup") }),
            ArrowClip.One(Scene6Hint.HammerArrow, k.At("HammerPickup", -0.9f)));

        var button = k.HintButton(6);
        var hint = RoomKit.Hint<Scene6Hint>(button, 6, arrows);
        hint.blurObject = blurRig;
        hint.poisonObject = demo;
        hint.wildGuyController = wildGuy;
        k.HintController<Scene6HintChangeController>(button, "WildGuyPicture");
    }

    /// <summary>The wild man, his way points, and the poison that kills him: he snatches it, gulps, convulses and slumps.</summary>
    private static void WildMan(RoomKit k, GameObject main, GameObject deathCanvas, UIDeadScreen deathScreen)
    {
        var guy = k.Child("WildGuy", main);
        var controller = guy.AddComponent<WildGuyController>();
        RoomKit.Hide(guy, "WildManDead");
        var footsteps = guy.AddComponent<WildManFootsteps>();
        footsteps.controller = controller;
        footsteps.steps = [RoomSounds.Get(ClipNames.FootstepLeft), RoomSounds.Get(ClipNames.FootstepRight)];
        footsteps.source = RoomKit.Audio(k.Child("Footfalls", guy), ClipNames.FootstepLeft);
        for (var i = 0; i < Steps.Length; i++)
        {
            var wp = k.Child("WP" + (i + 1), guy);
            wp.transform.localPosition = new Vector3(Steps[i].at.x, Steps[i].at.y, 0);
            wp.transform.localScale = Vector3.one * Steps[i].scale;
            controller.wayPoints.Add(wp);
        }

        var picture = k.Obj("WildGuyPicture", guy, at: FarArch.at, order: RoomKit.PropOrder + 5, picture: "WildGuyCrouch");
        picture.transform.localScale = Vector3.one * FarArch.scale;
        var drinks = new AnimationClip(DrinkClip)
            .AddSprite("", (0f, k.Sprite("WildGuyDrinks")), (0.7f, k.Sprite("WildGuyConvulse")))
            .AddRotation("", (0f, 0f), (0.8f, -4f), (0.9f, 5f), (1.0f, -6f), (1.1f, 4f), (1.2f, 0f), (DrinkSeconds, 12f))
            .AddAlpha("", (0f, 1f), (1.2f, 1f), (DrinkSeconds, 0.6f))
            .AddEvent(0f, BlockEvent);
        k.Use(picture, "Poison", "WildManDead", animation: drinks, phrase: "Scene6WildMan", sounds: new[] { ClipNames.Gulp, ClipNames.ChokeGrowl }, hide: false);
        var callback = picture.AddComponent<AnimCallback>();
        callback.callbackList.Add(new CallbackPair { name = BlockEvent, onCallbackCall = controller.BlockMovement });
        // Once he stands, the stalking picture replaces the crouch.
        var rise = picture.AddComponent<DelayedSprite>();
        rise.sprite = k.Sprite("WildGuyPicture");
        rise.delay = WildGuyController.FirstStepDelay;

        controller.wildGuy = picture;
        controller.deadScreenCanvas = deathCanvas;
        controller.deadScreen = deathScreen;

        // The light gutters over the room (under him, so he stays in sight) from the moment he sets off.
        var warning = guy.AddComponent<WildManWarning>();
        warning.controller = controller;
        warning.shade = ApproachShade(k, guy);
    }

    /// <summary>A black veil over the whole view, drawn below the wild man; it takes no presses.</summary>
    private static SpriteRenderer ApproachShade(RoomKit k, GameObject guy)
    {
        var go = k.Obj("ApproachShade", guy, at: Vector2.zero, paint: false);
        go.transform.localPosition += new Vector3(0, 0, -0.5f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = RoomKit.PropOrder + 4;
        sr.color = new Color(0, 0, 0, 0);
        const int side = 4;
        var px = new byte[side * side * 4];
        for (var i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = (255, 255, 255, 255);
        sr.sprite = new Sprite(new Texture2D(side, side, px, "ApproachShade"), new Rect(0, 0, side, side), new Vector2(0.5f, 0.5f), 1f, "ApproachShade");
        go.transform.localScale = new Vector3(ArtPiece.ViewWidth / ArtPiece.PixelsPerUnit / side, ArtPiece.ViewHeight / ArtPiece.PixelsPerUnit / side, 1);
        return sr;
    }

    /// <summary>The poison hint: a ghostly vial rises from the inventory edge, arcs onto him and splashes.</summary>
    private static GameObject PoisonDemo(RoomKit k)
    {
        var demo = k.Child("PoisonDemo", k.Root);
        var ghost = k.Obj("PoisonGhost", demo, order: RoomKit.PropOrder + 30);
        var splash = k.Obj("PoisonSplash", demo, order: RoomKit.PropOrder + 31);
        var from = new Vector3(-6f, -4.6f, 0);
        var top = new Vector3(-2.5f, 2.2f, 0);
        var onto = new Vector3(FarArch.at.x, FarArch.at.y, 0);
        var clip = new AnimationClip(PoisonHintClip)
            .AddPosition(ghost.name, (0f, from), (0.6f, from + new Vector3(0, 1.2f, 0)), (1.3f, top), (1.9f, onto))
            .AddRotation(ghost.name, (0f, 0f), (1.3f, -60f), (1.9f, -160f))
            .AddAlpha(ghost.name, (0f, 0f), (0.4f, 0.7f), (1.9f, 0.7f), (2f, 0f))
            .AddActive(splash.name, (0f, false), (1.9f, true), (PoisonHintSeconds, true))
            .AddPosition(splash.name, (0f, onto), (PoisonHintSeconds, onto))
            .AddScale(splash.name, (1.9f, Vector3.one * 0.3f), (2.2f, Vector3.one * 1.1f), (PoisonHintSeconds, Vector3.one * 1.2f))
            .AddAlpha(splash.name, (1.9f, 1f), (2.2f, 0.9f), (PoisonHintSeconds, 0f));
        RoomKit.Player(demo, clip);
        demo.SetActive(false);
        return demo;
    }
}
