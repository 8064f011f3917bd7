/*
 * Tests what the hint rooms have in common: the button's place, the pauses between spoken lines,
 * paying for hints, item highlighting, the paper buttons and a controller list that is too short.
 * A test calls Reset first, with the settings it wants as key and value pairs, and then Enter
 * where it needs a room, so that the room starts from those settings. Taps and direct calls
 * follow, and the results are read from Said, Settings, the log or the objects themselves.
 */
using GlobalScripts;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Hints;

public class FrameworkTests
{
    [Fact]
    public void The_button_sits_in_the_top_right_corner_at_four_fifths_scale()
    {
        Reset();
        Enter("Scene3Bathroom");
        // The third coordinate is the distance from the camera, so the button stands five units in
        // front of it.
        var expected = Camera.main!.ViewportToWorldPoint(new Vector3(0.93f, 0.89f, 5));
        Assert.Equal(expected, Hint.transform.position);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), Hint.transform.localScale);
        Assert.Equal("HintButton3", HintButton.Instance!.name);
    }

    /// <summary>
    /// A hint the player taps shows its line even 1.1 s after another line (and the state it moves on to stays
    /// explained); lines that weren't asked for keep their 3 s pause, a hint's line included.
    /// </summary>
    [Theory]
    [InlineData("Scene1HouseEntrance", 0, "", "Scene1Hint1")]
    [InlineData("Scene3Bathroom", 0, "", "Scene3Hint0")]
    [InlineData("Scene4Hall", 3, "PaintingControl", "Scene4Hint5")]
    public void A_hint_line_shows_right_after_another_line_and_still_holds_back_the_lines_not_asked_for(string room, int state, string view, string hintKey)
    {
        // One Reset serves the three rows: the first pair sets the state of the room under test,
        // and the item keys name the hall whichever room is entered.
        Reset((room + "Hint", state), ("Scene4HallItem1", 11), ("Scene4HallItem2", 12), ("PoisonPickedUp", 1));
        Enter(room);
        if (view != "") Tap(view);
        Quiet();
        GlobalSayPhrase.Instance!.SayPhrase("KeyNotFits");
        // 66 frames at 60 a second make 1.1 s, well inside the 3 s pause that an unasked line has
        // to keep.
        Runtime.Frames(66);
        // Drops the line just spoken, so that the check below sees the hint's line alone.
        Said.Clear();

        TapHintAndBuy();
        Assert.Equal(new[] { Localization.Get(hintKey) }, Said);

        // Again 1.1 s, now counted from the hint's line: the phrase is held back and Said keeps
        // its single entry.
        Runtime.Frames(66);
        GlobalSayPhrase.Instance!.SayPhrase("KeyNotFits");
        Assert.Single(Said);
    }

    [Fact]
    public void A_bought_state_shows_at_once_in_the_same_run_and_asks_again_after_a_restart()
    {
        Reset(("Scene3BathroomHint", 7));
        Enter("Scene3Bathroom");
        Assert.True(TapHintAndBuy());
        // With the room's allowance cleared, the second tap can go unasked just because the pair
        // is remembered in freeHints.
        Dialog.allowedHints[3] = false; // as a room handler would clear it
        Quiet();
        Assert.False(TapHintAndBuy());

        HintButton.freeHints.Clear(); // a new process: settings survive, shown pairs don't
        Dialog.allowedHints[3] = false;
        Enter("Scene3Bathroom");
        Assert.True(TapHintAndBuy());
    }

    [Theory]
    [InlineData(false, true)] // the phrase shown for free: its follow-up asks
    [InlineData(true, false)] // the phrase bought: the follow-up is free as well
    public void A_phrase_that_moves_on_passes_on_how_it_was_paid(bool bought, bool followUpAsks)
    {
        Reset();
        Enter("Scene1HouseEntrance");
        // Clearing room 1's allowance makes the first tap ask; left as it is, the phrase shows for
        // free.
        if (bought) Dialog.allowedHints[1] = false;
        Assert.Equal(bought, TapHintAndBuy());
        Assert.Equal(1, Hint.hintSubnumber);
        Assert.Equal(followUpAsks, TapHintAndBuy());
        Assert.Equal("Hint1Anim", PlayingArrow("Arrows1"));
    }

    [Fact]
    public void Highlighting_opens_a_closed_panel_only_for_a_carried_item()
    {
        Reset(("Scene3BathroomHint", 5));
        Carry("Gloves");
        Enter("Scene3Bathroom");
        var hint = (RoomHintButton)Hint;
        // The item not carried goes first, since the second call opens the panel and would hide a
        // wrong opening here.
        hint.HighlightItem("LongVantuz");
        Assert.False(Opener.invOpened);
        Assert.Empty(Pulsing());
        hint.HighlightItem("Gloves");
        Assert.True(Opener.invOpened);
        Assert.Equal(new[] { "Gloves" }, Pulsing());
    }

    [Fact]
    public void Paper_buttons_switch_papers_and_close_the_open_one()
    {
        Reset(("HintButton0", 1));
        var opened = 0;
        var closed = 0;
        Papers.OnHintOpen += () => opened++;
        Papers.OnHintClose += () => closed++;
        // Activating the second paper stores its key and also shows the first button, whose key
        // was seeded as 1; the third stays hidden.
        Papers.ActivateButtons(GlobalScripts.Hints.Schedule);
        Assert.Equal(1, Settings.GetInt("HintButton1"));
        Assert.True(Papers.hintButtons[0]!.activeSelf && Papers.hintButtons[1]!.activeSelf && !Papers.hintButtons[2]!.activeSelf);

        Click(Papers.hintButtons[0]!);
        Click(Papers.hintButtons[1]!);
        Assert.False(PaperImages[0].activeSelf);
        Assert.True(PaperImages[1].activeSelf);
        // Switching from one paper to another counts as a second opening and raises no close.
        Assert.Equal((2, 0), (opened, closed));

        Papers.hintButtons[1]!.GetComponent<OpenHint>()!.checkAndClose();
        Assert.False(PaperImages[1].activeSelf);
        Assert.Equal((2, 1), (opened, closed));
        Papers.hintButtons[1]!.GetComponent<OpenHint>()!.checkAndClose(); // nothing showing: nothing to close
        Assert.Equal((2, 1), (opened, closed));

        Papers.DeactivateAllHints();
        Assert.All(Papers.hintButtons, b => Assert.False(b!.activeSelf));
        // The default of -1 tells a stored 0 from a key that is missing.
        Assert.All(new[] { "HintButton0", "HintButton1", "HintButton2" }, k => Assert.Equal(0, Settings.GetInt(k, -1)));
    }

    [Fact]
    public void A_picked_paper_adds_its_button_and_the_vault_paper_is_remembered()
    {
        Reset();
        Enter("Scene3Bathroom");
        var paper = new GameObject("PuzzlePaper");
        paper.AddComponent<BoxCollider2D>();
        paper.AddComponent<OnColliderClickCheckpointChange>();
        paper.AddComponent<AdditionalItem>().hint = GlobalScripts.Hints.PazzleBox;
        // Gives the components just added their start before the tap.
        Runtime.Frames(2);
        Tap("PuzzlePaper");
        Assert.True(Papers.hintButtons[0]!.activeSelf);
        Assert.Equal(1, Settings.GetInt("HintButton0"));
        Assert.Equal(1, Settings.GetInt("PuzzleHintPickedUp"));
    }

    [Fact]
    public void A_list_too_short_stops_the_start_with_an_error_and_keeps_earlier_subscriptions()
    {
        Reset();
        SceneManager.Register("ShortHall", _ =>
        {
            // The hall's builder ignores its scene argument, so a default value will do.
            HintRooms.For("Scene4Hall")(default!);
            var controller = GameObject.Find("HintButton4")!.GetComponent<Scene4Hall.Scene4HintChangeController>()!;
            // Keeps positions 0 to 2 of the hall's nine, so 3 is the first one missing. The cut is
            // made while the scene is built, before the controller starts and reads the list.
            controller.changeHintObjects.RemoveRange(3, controller.changeHintObjects.Count - 3);
        });
        Enter("ShortHall");
        Assert.True(Log.Contains(string.Format(HintChangeController.MissingPositionLog, "Scene4HintChangeController", 3), LogLevel.Error));
        Tap("KeyRingPickup");
        // KeyRingPickup is at position 0, subscribed before the start stopped at 3, so its tap
        // still moves the state. The key follows the scene's name, ShortHall, and not the hall's.
        Assert.Equal(12, Settings.GetInt("ShortHallHint"));
    }
}
