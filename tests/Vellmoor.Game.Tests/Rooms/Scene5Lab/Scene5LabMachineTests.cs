/*
 * Checks the chemical machine: pouring, placing the scorpion, pulling the lever, and what a right
 * or wrong mixture does. Build assembles a close-up with flasks, bottles, lever and exit and then
 * activates it. Pour, Fill and PlaceScorpion drive it with real drags, so the tests go through the
 * same input path as a player. Much of the outcome comes later than the pull, which is why waits
 * stand between the checks. The last test uses the game's own laboratory, started by a script,
 * instead of the built one.
 */
using GlobalScripts;
using Scene5Lab;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleFixture;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene5LabMachineTests
{
    /// <summary>
    /// Holds the parts of one built machine, so the tests need not search for them. The successes
    /// field counts OnSuccess calls, which shows a second brew that a flag would hide.
    /// </summary>
    private sealed class Lab
    {
        public GameObject machineGo = null!, labMain = null!, exit = null!, lever = null!, scorpion = null!, scorpionSlot = null!;
        public GameObject shelfScorpion = null!, blocker = null!, winPanel = null!, poison = null!;
        public ChemicalMachine machine = null!;
        public readonly List<GameObject> slots = new();
        public readonly Dictionary<ChemicalPotions, GameObject> bottles = new();
        public int successes;
    }

    /// <summary>The machine close-up: eight flasks in a row, three bottles below, the scorpion hollow, lever and exit.</summary>
    private static Lab Build(bool scorpionTaken = true, bool scorpionInInventory = false)
    {
        var l = new Lab();
        Room("Scene5Lab", () =>
        {
            l.labMain = Obj("LabMain", active: false);
            // With scorpionTaken the shelf is empty, and the machine then lays the scorpion on its
            // table. If it is still on the shelf and not carried, the table stays empty.
            l.shelfScorpion = Obj("ScorpionInBookshelf", active: !scorpionTaken);
            // Kept inactive while its parts are made and wired, so that switching it on at the end
            // works like a player opening the close-up.
            l.machineGo = Obj("Machine", active: false);
            Audio(l.machineGo);
            var flasks = Obj("Flasks", l.machineGo, 0, 2.5f);
            Audio(flasks, "sfx_pour");
            // Flasks stand 1.5 apart and centred: the first at x = -5.25, the eighth at -5.25 +
            // 1.5 * 7 = 5.25. Names count from 1, the list from 0.
            for (var i = 0; i < 8; i++)
            {
                var slot = Box("Slot" + (i + 1), flasks, -5.25f + 1.5f * i, 0, 0.8f);
                slot.AddComponent<SpriteRenderer>();
                slot.AddComponent<ChemicalSlot>();
                l.slots.Add(slot);
            }
            l.scorpionSlot = Box("ScorpionSlot", l.machineGo, 6.5f, -1, 0.8f);
            l.scorpionSlot.AddComponent<SpriteRenderer>();
            l.scorpionSlot.AddComponent<ScorpionSlot>();
            l.scorpion = Box("ScorpionOnTable", l.machineGo, 6.5f, -3.5f, 0.8f, active: false);
            l.scorpion.AddComponent<ScorpionDragController>();
            l.scorpion.AddComponent<DraggableCollider>();
            var x = -4f;
            foreach (var p in new[] { ChemicalPotions.GREEN, ChemicalPotions.ORANGE, ChemicalPotions.BROWN })
            {
                var bottle = Box(p + "Bottle", l.machineGo, x, -3.5f, 0.8f);
                // The texture names are what lets a test tell the resting picture from the one
                // used while dragging.
                bottle.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(2, 2, "bottle"));
                var c = bottle.AddComponent<PotionDragController>();
                c.potion = p;
                c.dragSprite = Sprite.Create(new Texture2D(2, 2, "pouring"));
                bottle.AddComponent<DraggableCollider>();
                l.bottles[p] = bottle;
                x += 2f;
            }
            l.exit = Box("MachineBack", l.machineGo, -7, -4.5f, 0.6f);
            // Leaving switches the whole machine object off, so whatever the lever was doing is
            // cut short; the lever test depends on this.
            var view = l.exit.AddComponent<OnClickSetActiveObjects>();
            view.onClickActivateObjects.Add(l.labMain);
            view.onClickDisactivateObjects.Add(l.machineGo);
            l.lever = Box("Lever", l.machineGo, 3, -1, 0.8f);
            var lever = l.lever.AddComponent<LeverArmController>();
            lever.exitObject = l.exit;
            l.blocker = Obj("Blocker", l.machineGo);
            l.winPanel = Obj("WinPanel", l.machineGo, active: false);
            l.poison = Obj("PoisonButton", l.winPanel);
            l.machine = l.machineGo.AddComponent<ChemicalMachine>();
            l.machine.ScorpionItemKey = "Scorpion";
            l.machine.PoisonItemKey = "Poison";
            // Silent clips: the tests read their names to see which result was played.
            l.machine.successSound = new AudioClip("sfx_brew_success", new float[441]);
            l.machine.unsuccessSound = new AudioClip("sfx_brew_fail", new float[441]);
            l.machine.whiteSmoke = Obj("WhiteSmoke", l.machineGo).AddComponent<ParticleEmitter>();
            l.machine.greenSmoke = Obj("GreenSmoke", l.machineGo).AddComponent<ParticleEmitter>();
            // Without this the smoke could emit from the start, and isEmitting would prove nothing
            // about a pull.
            l.machine.whiteSmoke.playOnAwake = l.machine.greenSmoke.playOnAwake = false;
            l.machine.poisonButton = l.poison.AddComponent<Button>();
            l.machine.winPanel = l.winPanel;
            l.machine.animationBlocker = l.blocker;
            l.machine.ScorpionOnTable = l.scorpion;
            l.machine.ScorpionInBookshelf = l.shelfScorpion;
        });
        // The item must be in the inventory before the machine is activated, because opening is
        // the moment that moves it to the table.
        if (scorpionInInventory) SimpleQuest.Instance!.Inventory!.AddItemToPlayerInventory("Scorpion");
        l.machine.OnSuccess += () => l.successes++;
        l.machineGo.SetActive(true);
        Runtime.Frames(2);
        return l;
    }

    private static void Pour(Lab l, ChemicalPotions p, int slot) =>
        Drag(l.bottles[p].transform.position, l.slots[slot].transform.position);

    /// <summary>
    /// Potion number i goes into flask number i, so it takes at most eight.
    /// </summary>
    private static void Fill(Lab l, params ChemicalPotions[] potions)
    {
        for (var i = 0; i < potions.Length; i++) Pour(l, potions[i], i);
    }

    /// <summary>
    /// From the first flask to the last, GGOGBOGO in the letters of the wrong fillings: four green,
    /// three orange, one brown.
    /// </summary>
    private static readonly ChemicalPotions[] Recipe =
    {
        ChemicalPotions.GREEN, ChemicalPotions.GREEN, ChemicalPotions.ORANGE, ChemicalPotions.GREEN,
        ChemicalPotions.BROWN, ChemicalPotions.ORANGE, ChemicalPotions.GREEN, ChemicalPotions.ORANGE,
    };

    /// <summary>
    /// Needs the scorpion lying on the table, so the machine must have been opened with it taken or
    /// carried.
    /// </summary>
    private static void PlaceScorpion(Lab l) => Drag(l.scorpion.transform.position, l.scorpionSlot.transform.position);

    [Fact]
    public void A_drop_fills_the_flask_under_the_finger_and_a_second_colour_replaces_the_first()
    {
        var l = Build();
        var bottle = l.bottles[ChemicalPotions.ORANGE];
        var home = bottle.transform.position;
        // The drag is split into its parts so that the picture can be checked while the bottle is
        // in the air.
        Down(home);
        Move(home + new Vector3(0, 1, 0));
        Assert.Equal("pouring", bottle.GetComponent<SpriteRenderer>()!.sprite!.texture.name);
        Move(l.slots[2].transform.position);
        Up(l.slots[2].transform.position);
        Assert.Equal("bottle", bottle.GetComponent<SpriteRenderer>()!.sprite!.texture.name);
        Assert.Equal(home, bottle.transform.position);

        var slot = l.slots[2].GetComponent<ChemicalSlot>()!;
        Assert.True(slot.IsSlotActive);
        Assert.Equal(ChemicalPotions.ORANGE, slot.potion);
        Assert.True(l.slots[2].GetComponent<SpriteRenderer>()!.enabled);
        // The sound source is on the parent of the flasks, so this count covers pours into all of
        // them.
        Assert.Equal(1, l.slots[2].transform.parent!.GetComponent<AudioSource>()!.PlayCount);

        Pour(l, ChemicalPotions.BROWN, 2);
        Assert.Equal(ChemicalPotions.BROWN, slot.potion);
        // Still one: the second pour went into the same flask and changed its colour without
        // filling another.
        Assert.Equal(1, l.slots.Count(s => s.GetComponent<ChemicalSlot>()!.IsSlotActive));

        Drag(home, new Vector3(0, -1, 0)); // let go over nothing
        Assert.Equal(1, l.slots.Count(s => s.GetComponent<ChemicalSlot>()!.IsSlotActive));
    }

    /// <summary>
    /// A pour counts at the flask the bottle was seen over when it was let go, however short the stay there: also
    /// when the pointer, read once a frame, reports the release together with the hand already moving on, and when
    /// the bottle reaches a flask and is let go in one frame.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(48, true)]
    [InlineData(6, false)]
    [InlineData(0, false)]
    public void Every_pour_fills_the_flask_it_was_let_go_over(int hoverFrames, bool movesOnInTheReleaseFrame)
    {
        var l = Build();
        var bottle = l.bottles[ChemicalPotions.GREEN].transform.position;
        for (var i = 0; i < 7; i++)
        {
            var flask = l.slots[i].transform.position;
            Down(bottle);
            // Stops at five sixths of the way, so the bottle has not yet reached the flask when
            // this loop ends.
            for (var s = 1; s < 6; s++) Move(Vector3.Lerp(bottle, flask, s / 6f));
            // With zero frames this step is left out, and the bottle gets from five sixths of the
            // way to the flask in the very frame of the release.
            if (hoverFrames > 0)
            {
                Move(flask);
                Runtime.Frames(hoverFrames);
            }
            var release = ScreenOf(flask);
            // Move and release are queued with no frame between them. The release position is then
            // back near the bottle, and the pour must still count for the flask where the bottle
            // was last seen.
            if (movesOnInTheReleaseFrame)
            {
                var onward = ScreenOf(bottle + new Vector3(0.5f, 0, 0));
                InputFeed.PointerMove(0, onward);
                release = onward;
            }
            InputFeed.PointerUp(0, release);
            Runtime.Frames(2);
        }
        Assert.Equal(7, l.slots.Count(s => s.GetComponent<ChemicalSlot>()!.IsSlotActive));
    }

    [Fact]
    public void The_recipe_with_the_scorpion_brews_the_poison_and_swaps_the_items_two_seconds_later()
    {
        var l = Build();
        var inventory = SimpleQuest.Instance!.Inventory!;
        Fill(l, Recipe);
        PlaceScorpion(l);
        // The table copy disappears as the slot takes over, so the scorpion is not shown twice.
        Assert.False(l.scorpion.activeSelf);
        Assert.True(l.scorpionSlot.GetComponent<ScorpionSlot>()!.IsScorpionInSlot);

        Tap(l.lever);
        Assert.Equal(1, l.successes);
        Assert.True(l.machine.win);
        Assert.True(l.machine.greenSmoke!.isEmitting);
        Assert.False(l.machine.whiteSmoke!.isEmitting);
        Assert.Equal("sfx_brew_success", l.machineGo.GetComponent<AudioSource>()!.clip!.name);
        Assert.Equal(1, Settings.GetInt(ChemicalMachine.PoisonPickedUpKey));
        // The flasks are emptied at the pull itself, while the items change hands after the delay.
        // The check for the poison below makes sure that it does not come early.
        Assert.All(l.slots, s => Assert.False(s.GetComponent<ChemicalSlot>()!.IsSlotActive));
        Assert.True(l.blocker.activeSelf);
        Assert.False(inventory.PlayerHasItem("Poison"));

        // Just past the two-second delay. The vial is then still growing, so its scale is checked
        // as a range; 0.55 seconds later it has reached 5 and the cover is gone.
        Seconds(2.05f);
        Assert.True(inventory.PlayerHasItem("Poison"));
        Assert.False(inventory.PlayerHasItem("Scorpion"));
        Assert.True(Local("LaboratoryGameCompleted"));
        Assert.True(l.winPanel.activeSelf);
        Assert.InRange(l.poison.transform.localScale.x, 0.2f, 5f);
        Seconds(0.55f);
        Assert.Equal(5f, l.poison.transform.localScale.x, 0.001f);
        Assert.False(l.blocker.activeSelf);

        // Pulling again does nothing, though the lever still swings.
        Seconds(1.1f);
        // About 3.7 seconds have passed since the first pull, and the lever is back at rest after
        // 2.1 in the test of its swing. So this tap does move it, and the unchanged count shows
        // that a finished machine does not brew again.
        Tap(l.lever);
        Assert.Equal(1, l.successes);
        Assert.Equal(-15f, l.lever.transform.localEulerAngles.z, 0.01f);
    }

    /// <summary>
    /// The flag tells whether the scorpion is placed. The third row has four green, two orange and
    /// two brown, against four, three and one in the recipe. The last row has nine letters, and the
    /// ninth goes back to the first flask.
    /// </summary>
    public static TheoryData<string, bool> WrongFillings => new()
    {
        { "GGOGBOGO", false }, // the recipe without the scorpion
        { "GGOGBOG", true },   // one orange short
        { "GGGGBOOB", true },  // brown for the last orange
        { "GGOGBOGOB", true }, // the recipe, then a green flask refilled brown
    };

    [Theory]
    [MemberData(nameof(WrongFillings))]
    public void A_wrong_pull_gives_white_smoke_and_empties_the_flasks_but_keeps_the_scorpion(string filling, bool withScorpion)
    {
        var l = Build();
        // Any letter other than G and O is read as brown.
        var potions = filling.Select(c => c switch { 'G' => ChemicalPotions.GREEN, 'O' => ChemicalPotions.ORANGE, _ => ChemicalPotions.BROWN }).ToArray();
        // The remainder wraps the ninth pour round: 8 % 8 = 0, so the brown replaces the green in
        // the first flask.
        for (var i = 0; i < potions.Length; i++) Pour(l, potions[i], i % 8);
        if (withScorpion) PlaceScorpion(l);
        Tap(l.lever);
        Assert.Equal(0, l.successes);
        Assert.True(l.machine.whiteSmoke!.isEmitting);
        Assert.Equal("sfx_brew_fail", l.machineGo.GetComponent<AudioSource>()!.clip!.name);
        Assert.All(l.slots, s => Assert.False(s.GetComponent<ChemicalSlot>()!.IsSlotActive));
        // A wrong pull costs the potions but not the scorpion, so the player can fill the flasks
        // again at once.
        Assert.Equal(withScorpion, l.scorpionSlot.GetComponent<ScorpionSlot>()!.IsScorpionInSlot);
    }

    [Fact]
    public void The_lever_ignores_taps_while_it_moves_and_leaving_puts_it_back_at_rest()
    {
        var l = Build();
        var machineAudio = l.machineGo.GetComponent<AudioSource>()!;
        Tap(l.lever);
        // The angle is read with its sign here, -15 for a pulled lever rather than 345.
        Assert.Equal(-15f, l.lever.transform.localEulerAngles.z, 0.01f);
        Tap(l.lever);
        // One sound after two taps: the second came while the lever was moving and started
        // nothing.
        Assert.Equal(1, machineAudio.PlayCount);
        // At 1.5 seconds the lever is on its way back, and at 2.1 it is at rest with its collider
        // on again, ready for the next tap.
        Seconds(1.5f);
        Assert.InRange(l.lever.transform.localEulerAngles.z, -14.9f, -0.1f); // swinging back
        Seconds(0.6f);
        Assert.Equal(0f, l.lever.transform.localEulerAngles.z, 0.01f);
        Assert.True(l.lever.GetComponent<Collider2D>()!.enabled);

        Tap(l.lever);
        // Leaves in the middle of a swing. The animation cannot finish on a machine that is
        // switched off, so leaving must restore the angle, the collider and the cleared coroutine,
        // or the lever would be stuck on the next visit.
        Tap(l.exit);
        Assert.Equal(0f, l.lever.transform.localEulerAngles.z, 0.01f);
        Assert.True(l.lever.GetComponent<Collider2D>()!.enabled);
        Assert.Null(l.lever.GetComponent<LeverArmController>()!.stickAnimCoroutine);
    }

    [Fact]
    public void Opening_with_the_scorpion_carried_moves_it_to_the_table_and_it_waits_there_on_later_visits()
    {
        var l = Build(scorpionTaken: false, scorpionInInventory: true);
        Assert.True(l.scorpion.activeSelf);
        // Opening moves the scorpion rather than copying it: it lies on the table and is gone from
        // the inventory.
        Assert.False(SimpleQuest.Instance!.Inventory!.PlayerHasItem("Scorpion"));
        PlaceScorpion(l);
        l.shelfScorpion.SetActive(false); // the shelf's own checkpoint hides it once taken
        l.machine.Close();
        l.machineGo.SetActive(true);
        Runtime.Frame(Step);
        Assert.True(l.scorpion.activeSelf);
        // A placed scorpion is not remembered across visits. The slot is empty again and the
        // scorpion is back on the table, so it has to be placed anew.
        Assert.False(l.scorpionSlot.GetComponent<ScorpionSlot>()!.IsScorpionInSlot);

        var untouched = Build(scorpionTaken: false);
        Assert.False(untouched.scorpion.activeSelf);
    }

    /// <summary>While the brew plays out, a press over the lever goes to the cover over the machine and pulls nothing.</summary>
    [Fact]
    public void In_the_lab_the_brew_covers_the_machine_so_a_press_on_the_lever_does_not_pull_it()
    {
        // Runs the laboratory through the headless driver and leaves it open at the machine; the
        // objects are then looked up by name. The driver's output becomes the failure message.
        var (code, output) = RoomScriptTests.Play("new-game\nwait 2\nstart Scene5Lab\nframes 2\ntap MachineControl\nframes 2\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
        var lever = GameObject.Find("Lever")!;
        var machine = GameObject.Find("Machine")!.GetComponent<ChemicalMachine>()!;
        var cover = machine.animationBlocker!;
        // Called directly, so the lever has not moved. Its angle must stay 0 after the tap, which
        // would not tell anything if a pull had started the brew.
        machine.Win();
        Runtime.Frame(Step);
        Assert.True(cover.activeInHierarchy);
        Tap(lever);
        Assert.Equal(0f, lever.transform.localEulerAngles.z, 0.01f);

        Seconds(ChemicalMachine.SuccessDelay + 1f); // the cover lifts once the vial has popped
        Assert.False(cover.activeInHierarchy);
        // The same tap now swings the lever, which shows that it was the cover that held the
        // earlier press back.
        Tap(lever);
        Assert.Equal(-15f, lever.transform.localEulerAngles.z, 0.01f);
    }
}
