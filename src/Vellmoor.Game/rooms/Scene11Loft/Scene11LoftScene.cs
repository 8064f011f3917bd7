/*
 * Builds the loft from code: Build creates the views, hands them to one helper per puzzle area,
 * then wires the hints over the finished objects. The areas share almost no direct state. They
 * meet through checkpoint names: an item use or a solved puzzle records a name, and Show and Hide
 * reacts on other objects turn on it, so a misspelt name breaks the chain without a compile error.
 * Progress runs from BeastCowed to BeastTrapped, FuseCoverDown, SwitchThrown, WireStripped,
 * ChuckFitted, WrenchFitted and RobotSolved, which opens the way to the fight.
 */
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.RoomConfig;

namespace Scene11Loft;

/// <summary>
/// The loft under the roof. The amulet drives the starved beast back, the meat lures it under the propped crate
/// and the stick traps it; the crutch knocks the fuse box cover down, the lever keypad takes the tally-mark code
/// and powers the partition open. Behind it the automaton is stripped, clamped, fitted with the wrench and dialled
/// aside, and he comes out of his den for the fist fight that breaks the floor.
/// </summary>
public static class Scene11LoftScene
{
    public const string Name = SceneNames.Scene11Loft;
    public const string Music = ClipNames.LoftMusic;
    /// <summary>Where the room's ways out lead: the hatch down, and the fight's end through the rotten floor.</summary>
    public static readonly string[] Exits = [SceneNames.Scene7Corridor, SceneNames.Scene12_Fall];
    /// <summary>
    /// Tells which half of the loft is on view. ToSecondPart sets it and ToStartPart clears it, and
    /// the two main views react to it in opposite ways.
    /// </summary>
    public const string SecondPart = "InSecondPart";
    /// <summary>
    /// Compared as text with the digits in the order they were keyed, so 3, 5, 1, 7 and then check
    /// passes, while 35170 fails. Use only the digits 0 to 9, because key numbers 10 and 11 are
    /// commands.
    /// </summary>
    public const string KeypadCode = "3517";
    /// <summary>
    /// Paired by index with the dials: the first starts at 1 and must reach 7, the second goes from
    /// 6 to 2. No dial starts on its own code number, so each has to be turned. Keep both arrays
    /// the same length, since CheckState never succeeds when the code is shorter than the row.
    /// </summary>
    public static readonly int[] DialStart = { 1, 6, 3, 10 }, DialCode = { 7, 2, 9, 4 };
    public static readonly float[] DialX = { -2.2f, 0.2f, 2.6f, 5.0f };
    public const float DialY = 1f;
    /// <summary>
    /// One more than FightController.LastStage, because stages are counted from 0 to 6. Six hits on
    /// each of stages 0 to 5 make 36, and the next hit, at stage 6, loads the next scene.
    /// </summary>
    public const int FightStages = 7;

    /// <summary>
    /// The views are made before any helper runs because their controls point at each other: the
    /// keypad returns to the start view, and the den door in the second view opens the fight. The
    /// hints come last, as they refer to objects the helpers create.
    /// </summary>
    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene11Voice", "Scene11Start");

        var start = k.View("LoftStart");
        // This react and the one on LoftSecond must stay opposite, so that for either value of the
        // flag exactly one half of the loft is enabled.
        RoomKit.React<LocalSceneCheckpointReactObject>(start, SecondPart, CheckpointReactType.DisableWhenTrueEnableWhenFalse);
        var leftView = k.View("LoftLeft", active: false);
        var fuseZoom = k.View("FuseZoom", active: false);
        var keypad = k.View("KeypadCloseUp", active: false);
        var second = k.View("LoftSecond");
        RoomKit.React<LocalSceneCheckpointReactObject>(second, SecondPart, CheckpointReactType.EnableWhenTrueDisableWhenFalse);
        var robot = k.View("RobotCloseUp", active: false);
        var fight = k.View("FightView", active: false);

        Start(k, start, leftView, fuseZoom);
        var leftBack = k.SideArrow("LeftBack", leftView, right: true);
        k.Pick(k.Obj("CrutchPickup", leftView), "Crutch", "CrutchTaken");
        var chair = k.Say(k.Obj("RockingChair", leftView, order: RoomKit.PropOrder - 1), "Scene11Chair");
        chair.AddComponent<OnClickSoundPlay>().sound = RoomSounds.Get(ClipNames.ChairCreak);
        k.View(leftBack, new[] { start }, new[] { leftView }, side: true);

        Fuse(k, fuseZoom, keypad, start);
        Keypad(k, keypad, start);
        Second(k, second, robot, fight);
        Robot(k, robot, second);
        Fight(k, fight);

        // The hint arrows point at the pictures where the art lays them.
        var wire = k.At("WireInit");
        var arrows = k.Arrows("11", 2,
            new ArrowClip(Scene11Hint.CrateArrow, new[] { k.At("TrapCrate"), k.At("CrateProp") }),
            ArrowClip.One(Scene11Hint.ChimneyArrow, k.At("LeftControl")),
            ArrowClip.One(Scene11Hint.TallyArrow, k.At("TallyMarks")),
            ArrowClip.One(Scene11Hint.CableArrow, wire),
            ArrowClip.One(Scene11Hint.WireArrow, wire),
            new ArrowClip(Scene11Hint.SocketArrow, new[] { k.At("WrenchSocket"), k.At("Blueprint") }));

        var button = k.HintButton(11);
        var hint = RoomKit.Hint<Scene11Hint>(button, 11, arrows);
        hint.hintController = button;
        // These are plain strings that repeat the names given to views and controls in this class.
        // Renaming an object means changing its name here as well, and the compiler will not catch
        // a miss.
        k.HintController<Scene11HintChangeController>(button, "TrapCrate", "CrateProp", "FuseCover", "LeftControl", "LeftBack", "FuseZoomControl", "LoftStart", "KeypadCloseUp", "KeypadOpen", "KeypadCloseUp", "ToStartPart", "ToSecondPart", "RobotControl", "RobotBack", "RobotCloseUp", "StripperFX");
    }

    private static void Start(
        RoomKit k, GameObject start, GameObject leftView, GameObject fuseZoom)
    {
        // The beast shies from the amulet, then shrinks back into the dark towards where the crate will stand.
        var beastAt = (Vector3)k.At("Beast");
        // Each key is the beast's resting place plus a shift: a short flinch to the left by 0.3 s,
        // then 1.5 units right and 0.4 up at 1 s, while the scale falls to half.
        var recoil = new AnimationClip("BeastRecoil")
            .AddPosition("", (0f, beastAt), (0.3f, beastAt + new Vector3(-0.4f, 0.1f, 0)), (1f, beastAt + new Vector3(1.5f, 0.4f, 0)))
            .AddScale("", (0f, Vector3.one), (1f, Vector3.one * 0.5f));
        k.Use(k.Obj("Beast", start, order: RoomKit.PropOrder + 3), "Amulet", "BeastCowed",
            animation: recoil, phrase: "Scene11Beast", sounds: new[] { ClipNames.BeastWhimper });
        k.Shown("AmuletOnBeam", start, "BeastCowed");
        var eyes = k.Shown("BeastEyes", start, "BeastCowed");
        // The eyes bridge the time between the beast's retreat and its capture: they appear with
        // BeastCowed and go with BeastTrapped.
        RoomKit.Hide(eyes, "BeastTrapped");

        var crate = k.Use(k.Obj("TrapCrate", start, order: RoomKit.PropOrder + 1), "Meat", "MeatInCrate",
            phrase: "Scene11Crate", hide: false);
        // The trap is a relay of objects in which the checkpoint that hides one shows the next:
        // TrapCrate lasts from BeastCowed to MeatInCrate, CrateProp from there to BeastTrapped,
        // and then CrateShut takes over. Changing a name on one side leaves a gap or an overlap.
        RoomKit.Show(crate, "BeastCowed");
        RoomKit.Hide(crate, "MeatInCrate");
        crate.SetActive(false);

        var prop = k.Obj("CrateProp", start, order: RoomKit.PropOrder + 2);
        k.Box(prop);
        prop.AddComponent<OnColliderClickCheckpointChange>();
        // The other Change calls in this class ignore the animation. This one must not, because
        // BeastTrapped also hides the prop, and recording it at the tap would take the crate away
        // before its slam is seen.
        RoomKit.Change(prop, "BeastTrapped", ignoreAnimation: false);
        // The crate stands still for 0.9 s after the tap, drops through 70 degrees in the next 0.1
        // s and settles at 80 degrees by 1.5 s.
        RoomKit.Player(prop, new AnimationClip("CrateSlam")
            .AddRotation("", (0f, 0f), (0.9f, 0f), (1.0f, 70f), (1.5f, 80f)));
        prop.AddComponent<OnClickSoundPlay>().sound = RoomSounds.Get(ClipNames.CrateSlam);
        RoomKit.Show(prop, "MeatInCrate");
        RoomKit.Hide(prop, "BeastTrapped");
        prop.SetActive(false);

        k.Say(k.Shown("CrateShut", start, "BeastTrapped"), "Scene11CrateShut");
        // The way to the left view, where the crutch lies, opens only once the beast is trapped.
        // The fuse cover needs that crutch, so the keypad cannot be reached earlier.
        var left = k.Shown("LeftControl", start, "BeastTrapped", order: RoomKit.ArrowOrder - 1);
        k.View(left, new[] { leftView }, new[] { start }, side: true);

        var fuse = k.Obj("FuseZoomControl", start);
        k.View(fuse, new[] { fuseZoom }, new[] { start });
        k.Say(k.Obj("TallyMarks", start), "Scene11Tally");
        var partition = k.Obj("PartitionClosed", start, order: RoomKit.PropOrder - 1);
        RoomKit.Hide(partition, "SwitchThrown");
        k.Say(partition, "Scene11Partition");
        // Appears on the same checkpoint that removes the closed partition, so the passage can be
        // used as soon as the partition is gone.
        var toSecond = k.Shown("ToSecondPart", start, "SwitchThrown");
        k.TapSets(toSecond, SecondPart, true);
        k.Door(k.Obj("HatchDown", start), SceneNames.Scene7Corridor);
    }

    private static void Fuse(RoomKit k, GameObject fuseZoom, GameObject keypad, GameObject start)
    {
        var knock = new AnimationClip("CoverKnocked").AddRotation("", (0f, 0f), (0.3f, -20f), (0.8f, -95f));
        var cover = k.Use(k.Obj("FuseCover", fuseZoom, order: RoomKit.PropOrder + 2), "Crutch", "FuseCoverDown",
            animation: knock, phrase: "Scene11FuseCover");
        var open = k.Shown("KeypadOpen", fuseZoom, "FuseCoverDown");
        // Once the switch is thrown the keypad can no longer be opened from here, so a solved
        // puzzle is not entered again.
        RoomKit.Hide(open, "SwitchThrown");
        k.View(open, new[] { keypad }, new[] { fuseZoom });
        open.AddComponent<ToCrutchGameMechanism>();
        // Entering the puzzle is paired with EnablingAdsAfterPuzzles on the keypad's back arrow. A
        // solved keypad closes without that arrow, so CrutchGameController.Success resets the
        // block itself.
        open.AddComponent<DisablingAdsInPuzzles>();
        k.View(k.BackArrow("FuseBack", fuseZoom), new[] { start }, new[] { fuseZoom });
    }

    /// <summary>The lever keypad: the view object is the controller, its keys are its children in a 4-wide grid.</summary>
    private static void Keypad(RoomKit k, GameObject keypad, GameObject start)
    {
        var game = keypad.AddComponent<CrutchGameController>();
        game.code = KeypadCode;
        // CrutchGameController.Success triggers this change one second after the right code,
        // leaving time to see the switch flip before the view closes.
        RoomKit.Change(keypad, "SwitchThrown", ignoreAnimation: true);
        RoomKit.Audio(keypad, ClipNames.LeverClick);
        // The zero key carries 0, not 10: the numbers 10 and 11 are taken by the clear and check
        // commands, and any other number is appended to the entry as it stands.
        var keys = new (string name, int number)[]
        {
            ("Key1", 1), ("Key2", 2), ("Key3", 3), ("Key4", 4), ("Key5", 5), ("Key6", 6),
            ("Key7", 7), ("Key8", 8), ("Key9", 9), ("Key0", 0), ("KeyClear", CrutchGameController.ClearKey), ("KeyCheck", CrutchGameController.CheckKey),
        };
        for (var i = 0; i < keys.Length; i++)
        {
            var at = new Vector2(-4.5f + 2f * (i % 4), 2f - 2f * (i / 4));
            var key = k.Obj(keys[i].name, keypad);
            var tint = keys[i].number switch { CrutchGameController.ClearKey => new Color(0.7f, 0.2f, 0.2f, 1f), CrutchGameController.CheckKey => new Color(0.2f, 0.6f, 0.3f, 1f), _ => new Color(0.6f, 0.55f, 0.45f, 1f) };
            // The lever must be the key's first child. CrutchGameButton takes child zero as its
            // lever, and the controller stops and moves child zero of every key in its list.
            var lever = k.Obj("Lever", key, order: RoomKit.PropOrder + 2, picture: keys[i].name + "Lever");
            // The clip returns to this position at 0.4 s, the same moment
            // CrutchGameButton.BeforeEffect runs out, so the lever is back up when the key takes
            // effect. Presses stay blocked for another 0.6 s.
            var rest = lever.transform.localPosition;
            // The clip puts the lever back in place: a stopped lever is moved out of sight until it plays again.
            RoomKit.Player(lever, new AnimationClip(CrutchGameButton.LeverClip)
                .AddPosition("", (0f, rest), (0.2f, rest + new Vector3(0, -0.4f, 0)), (0.4f, rest)));
            key.AddComponent<CrutchGameButton>().number = keys[i].number;
            k.Box(key);
            // Only keys in this list have their levers stopped when the keypad closes and their
            // colliders switched off while the hint dialog is open.
            game.buttons.Add(key);
        }
        var off = k.Obj("SwitchOff", keypad);
        var on = k.Obj("SwitchOn", keypad);
        on.SetActive(false);
        // The keys fill the left of the panel: the way back is under the switch.
        var back = k.BackArrow("KeypadBack", keypad, new Vector2(4.2f, -3.3f));
        // Leads straight to the room and skips the fuse box zoom, as the solved keypad does
        // through loftGO.
        k.View(back, new[] { start }, new[] { keypad });
        back.AddComponent<EnablingAdsAfterPuzzles>();
        game.switchGOOn = on;
        game.switchGOOff = off;
        // From the first keyed digit on, EnterNumber hooks this arrow's press so that leaving
        // stops the levers and lifts the press block.
        game.backButton = back;
        game.loftGO = start;
        game.crutchGame = keypad;
    }

    private static void Second(RoomKit k, GameObject second, GameObject robot, GameObject fight)
    {
        k.Pick(k.Obj("StripperPickup", second), "Stripper", "StripperTaken");
        k.Pick(k.Obj("WrenchPickup", second), "Wrench", "WrenchTaken");
        k.Pick(k.Obj("ChuckPickup", second), "Chuck", "ChuckTaken");
        var control = k.Obj("RobotControl", second, order: RoomKit.PropOrder + 1);
        k.View(control, new[] { robot }, new[] { second });
        control.AddComponent<DisablingAdsInPuzzles>();
        // RobotSolved swaps the robot's control for the robot standing aside and the den door, so
        // the dials cannot be reopened and the fight cannot start early.
        RoomKit.Hide(control, "RobotSolved");
        k.Shown("RobotAside", second, "RobotSolved");
        var den = k.Shown("DenDoor", second, "RobotSolved");
        k.View(den, new[] { fight }, new[] { second });
        den.AddComponent<DisablingAdsInPuzzles>();
        var toStart = k.Obj("ToStartPart", second, order: RoomKit.ArrowOrder - 1);
        k.TapSets(toStart, SecondPart, false);
    }

    /// <summary>The automaton's chest: wiring, wrench and dials, all direct children of the close-up, each gated by its own reacts.</summary>
    private static void Robot(RoomKit k, GameObject robot, GameObject second)
    {
        var state = robot.AddComponent<RobotGameStateController>();
        state.correctNumbers = DialCode.ToList();
        state.Loft = second;
        // RobotGameStateController.Success triggers this after the lamp's clip has ended and the
        // second view is back on, just before it hides the close-up.
        RoomKit.Change(robot, "RobotSolved", ignoreAnimation: true);
        RoomKit.Audio(robot, ClipNames.RobotChord);

        // The stripper zone and the bare wire zone both sit on this spot. The second waits for
        // WireStripped, so the chuck cannot be used on a wire that is still insulated.
        var cable = k.At("WireInit");
        k.Use(k.Obj("CableZone", robot, at: cable, size: new Vector2(1.6f, 1f), order: RoomKit.PropOrder + 4, paint: false), "Stripper", "StripperUsed");

        var stripper = k.Shown("StripperFX", robot, "StripperUsed", order: RoomKit.PropOrder + 5);
        RoomKit.Hide(stripper, "WireStripped");
        RoomKit.Player(stripper, new AnimationClip("StripperBite").AddScale("", (0f, Vector3.one), (0.6f, Vector3.one * 1.2f), (1.2f, Vector3.one)));
        var wireInit = k.Obj("WireInit", robot);
        RoomKit.Change(wireInit, "WireStripped", ignoreAnimation: true);
        RoomKit.Hide(wireInit, "WireStripped");
        var wireBare = k.Obj("WireBare", robot);
        RoomKit.Change(wireBare, "WireStripped", ignoreAnimation: true);
        RoomKit.Show(wireBare, "WireStripped");
        RoomKit.Hide(wireBare, "ChuckFitted");
        wireBare.SetActive(false);
        // Using the stripper only records StripperUsed, which shows this effect object. The
        // reaction on it is given both wires, which carry the WireStripped change that the next
        // steps wait for.
        var reaction = stripper.AddComponent<StripperReaction>();
        reaction.wireInit = wireInit;
        reaction.wireBare = wireBare;

        var bareZone = k.Use(k.Obj("BareWireZone", robot, at: cable, size: new Vector2(1.6f, 1f), order: RoomKit.PropOrder + 4, paint: false), "Chuck", "ChuckUsed", hide: false);
        RoomKit.Show(bareZone, "WireStripped");
        RoomKit.Hide(bareZone, "ChuckUsed");
        bareZone.SetActive(false);
        var chuck = k.Shown("ChuckFX", robot, "ChuckUsed", order: RoomKit.PropOrder + 5);
        RoomKit.Hide(chuck, "ChuckFitted");
        RoomKit.Player(chuck, new AnimationClip("ChuckClamp").AddScale("", (0f, Vector3.one * 1.3f), (0.9f, Vector3.one)));
        var withChuck = k.Shown("WireWithChuck", robot, "ChuckFitted");
        RoomKit.Change(withChuck, "ChuckFitted", ignoreAnimation: true);
        // Second round of the same pattern: ChuckUsed shows the effect, and the reaction works
        // with the bare and the clamped wire, whose ChuckFitted change ends the sparks and reveals
        // the wrench socket.
        var chuckReaction = chuck.AddComponent<ChuckReaction>();
        chuckReaction.wireWithChuck = withChuck;
        chuckReaction.wireBare = wireBare;

        // Stripping the wire is what gives the robot power: when this object first starts, it
        // stores the setting that the coordinate keys read on every update to switch their
        // colliders on.
        k.Shown("PowerOn", robot, "WireStripped").AddComponent<RobotUnblocker>();
        var spark = k.Shown("Spark", robot, "WireStripped", order: RoomKit.PropOrder + 6, picture: "Spark1");
        RoomKit.Hide(spark, "ChuckFitted");
        var sparks = spark.AddComponent<ElectricAnimation>();
        sparks.sprites = new Sprite?[]
        {
            k.Sprite("Spark1"),
            k.Sprite("Spark2"),
        };

        var socket = k.At("WrenchSocket");
        var socketGo = k.Shown("WrenchSocket", robot, "ChuckFitted");
        RoomKit.Hide(socketGo, "WrenchFitted");
        k.Use(socketGo, "Wrench", "WrenchFitted", hide: false);
        // List order is code order, as CheckState compares dial i with number i. The dials must
        // also be added before the placer below, which takes the first one as the wrench's
        // starting dial.
        for (var i = 0; i < DialStart.Length; i++) state.toggleList.Add(Dial(k, robot, i));
        var placer = k.Shown("WrenchAutoPlacer", robot, "WrenchFitted", paint: false);
        placer.AddComponent<ToogleSystemActivate>().startToogleGO = state.toggleList[0].gameObject;

        var coords = new[] { "CoordA1", "CoordA2", "CoordB1", "CoordB2", "CoordC1", "CoordC2" };
        for (var i = 0; i < coords.Length; i++)
        {
            var b = k.Obj(coords[i], robot);
            var coord = b.AddComponent<RobotCoordButton>();
            // Only B2 and C1 are right. The other four keys call the controller's RandomRotation
            // and scramble the dials, and they find that controller on their parent, so they must
            // stay direct children of the close-up.
            coord.correctButton = coords[i] is "CoordB2" or "CoordC1";
            coord.onPressSound = RoomSounds.Get(ClipNames.CoordBuzz);
            coord.startSprite = b.GetComponent<SpriteRenderer>()!.sprite;
            k.Box(b);
            RoomKit.Audio(b, ClipNames.CoordBuzz);
        }
        k.Obj("Blueprint", robot);
        var lamp = k.Obj("GreenLamp", robot);
        RoomKit.Player(lamp, new AnimationClip("GreenLight").AddScale("", (0f, Vector3.one), (0.75f, Vector3.one * 1.4f), (1.5f, Vector3.one)));
        // CheckState plays this lamp's clip and Success waits for it to end, so its 1.5 s length
        // is also the pause before the view returns to the room.
        state.greenLight = lamp;

        // The coordinate keys run along the foot of the panel: the way back is left of them, under the socket.
        var back = k.BackArrow("RobotBack", robot, new Vector2(-6.2f, -3.3f));
        k.View(back, new[] { second }, new[] { robot });
        back.AddComponent<EnablingAdsAfterPuzzles>();
    }

    /// <summary>One ten-position dial: the wrench as its first child, with the two turning arrows below it.</summary>
    private static ToggleButton Dial(RoomKit k, GameObject robot, int i)
    {
        var dial = k.Shown("Dial" + (i + 1), robot, "WrenchFitted", order: RoomKit.PropOrder + 2);
        var at = k.At("Dial" + (i + 1));
        var toggle = dial.AddComponent<ToggleButton>();
        toggle.currentNumber = DialStart[i];
        k.Box(dial);
        var wrench = k.Obj("Wrench_" + (i + 1), dial, order: RoomKit.PropOrder + 3, picture: "Wrench" + (i + 1));
        var wrenchRest = wrench.transform.localPosition;
        var anim = wrench.AddComponent<Animation>();
        // Neither clip may start merely because the wrench is switched on, since which one is
        // right depends on whether the wrench is arriving or leaving.
        anim.playAutomatically = false;
        // Arrival lowers the wrench 0.8 units onto the dial in half a second, and departure is the
        // same path backwards. MoveWrench waits for the old dial's clip to stop before the target
        // dial takes the wrench.
        anim.AddClip(new AnimationClip(ToggleButton.WrenchActiveClip)
            .AddPosition("", (0f, wrenchRest + new Vector3(0, 0.8f, 0)), (0.5f, wrenchRest)));
        anim.AddClip(new AnimationClip(ToggleButton.WrenchDeactiveClip)
            .AddPosition("", (0f, wrenchRest), (0.5f, wrenchRest + new Vector3(0, 0.8f, 0))));
        anim.clip = anim.GetClip(ToggleButton.WrenchActiveClip);
        foreach (var (side, dx, right) in new[] { ("Left_", -0.45f, false), ("Right_", 0.45f, true) })
        {
            // Arrows hang under the wrench, not the dial, because RotateToggleCollider looks for
            // its dial two levels up. It also means a dial can be turned only while its wrench is
            // active.
            var arrow = k.Obj(side + (i + 1), wrench, order: RoomKit.ArrowOrder - 2, picture: side.TrimEnd('_') + (i + 1));
            arrow.AddComponent<RotateToggleCollider>().rightRotate = right;
            RoomKit.Audio(arrow, ClipNames.DialClick);
            k.Box(arrow);
        }
        wrench.SetActive(false);
        return toggle;
    }

    private static void Fight(RoomKit k, GameObject fight)
    {
        RoomKit.Phrase(k.Child("FightVoice", fight), "Scene11Fight", once: false, onStart: true);
        var stage = k.Child("FightStage", fight);
        // FightController looks for the scene loader on its parent, so the criminal must remain a
        // direct child of this stage object or the last hit would load nothing.
        k.Load(stage, SceneNames.Scene12_Fall);
        var criminal = k.Obj("Criminal", stage, picture: "CriminalIdle0");
        var fc = criminal.AddComponent<FightController>();
        fc.crimeIdleSprites = new Sprite?[FightStages];
        fc.crimeHitSprites = new Sprite?[FightStages];
        for (var s = 0; s < FightStages; s++)
        {
            fc.crimeIdleSprites[s] = k.Sprite("CriminalIdle" + s);
            fc.crimeHitSprites[s] = k.Sprite("CriminalHit" + s);
        }
        // The dark closing in round the edges while we fight.
        k.Obj("FightVignette", fight, order: RoomKit.PropOrder + 5);
        var fist = k.Obj("Fist", fight, order: RoomKit.PropOrder + 4);
        fist.AddComponent<FightFist>().criminalGO = criminal;
        RoomKit.Player(fist, new AnimationClip("Punch").AddScale("", (0f, Vector3.one), (0.07f, Vector3.one * 1.05f), (0.15f, Vector3.one)));
        RoomKit.Audio(fist, ClipNames.Punch);
        // The picture is my fist; the tap area is the whole lower half of the screen, edge to edge at any width.
        var box = k.Box(fist, new Vector2(24f, 5f));
        var p = fist.transform.localPosition;
        // Cancels the fist's own position so the box is centred on (0, -2.5) in the view and
        // covers x from -12 to 12 and y from -5 to 0. With the fist at (1, -3), for example, the
        // offset is (-1, 0.5).
        box.offset = new Vector2(-p.x, -2.5f - p.y);
    }

    private static GameObject Shown(RoomKit k, string name, GameObject parent, Vector2 at, Vector2 size, string cp, int order = RoomKit.PropOrder,
        bool paint = true, Color? tint = null, string? picture = null)
    {
        var go = k.Obj(name, parent, order: order, paint: paint, picture: picture);
        RoomKit.Show(go, cp);
        go.SetActive(false);
        return go;
    }
}
