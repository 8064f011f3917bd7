/*
 * Plays the hint offer from the tap on the hint button to the hint being shown, refused or held
 * back by a missing network. The helpers come from HintWorld and work on one shared world, so each
 * test starts with Reset, which can also set the stored hint state of a room. A tap opens the
 * dialog, Yes leads to the reward, and the reward shows the hint and makes it free. Frames are run
 * by hand wherever an animation or a coroutine has to advance.
 */
using GlobalScripts;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Hints;

/// <summary>The offer dialog's flows, driven as the ads flow drives them.</summary>
public class DialogTests
{
    private const string Room = "Scene3Bathroom";

    /// <summary>
    /// Returns a live list that grows as the dialog raises its events. Call it after Reset, so that
    /// the handlers sit on the dialog the test goes on to use.
    /// </summary>
    private static List<string> Listen()
    {
        var heard = new List<string>();
        Dialog.onDialogOpen += () => heard.Add("open");
        Dialog.onDialogClose += () => heard.Add("close");
        return heard;
    }

    /// <summary>
    /// The form is found as the parent of the progress image, so the image must stay its direct
    /// child.
    /// </summary>
    private static GameObject LoadingForm => Dialog.loadingProgressImage!.transform.parent!.gameObject;

    [Fact]
    public void The_dialog_has_one_free_flag_per_scene_of_the_build_and_a_second_dialog_removes_itself()
    {
        Reset();
        Assert.Equal(18, Dialog.allowedHints.Length);
        Assert.All(Dialog.allowedHints, Assert.False);
        var first = Dialog;
        var second = HintDialogBuilder.Build(UiFactory.CreateCanvas("Other", new Vector2(1280, 720)).transform);
        // Frames have to run before the check, as the second dialog may not be gone until then.
        Runtime.Frames(2);
        Assert.Same(first, AdsDialogWindow.Instance);
        Assert.False(second.Alive());
    }

    [Fact]
    public void A_free_hint_shows_at_once_and_releases_what_paused_under_the_dialog()
    {
        Reset((Room + "Hint", 0));
        Enter(Room);
        var heard = Listen();
        Said.Clear();
        // False here means that nothing had to be bought. Open and close are still both raised
        // although no window stays up, so whatever paused on open is released.
        Assert.False(TapHintAndBuy());
        Assert.Equal(Localization.Get("Scene3Hint0"), LastSaid);
        Assert.Equal(new[] { "open", "close" }, heard);
        Assert.False(DialogShown);
    }

    [Fact]
    public void A_bought_hint_closes_the_dialog_before_it_shows_and_leaves_the_room_free()
    {
        Reset((Room + "Hint", 1));
        Carry("Swab");
        Enter(Room);
        var heard = Listen();
        Dialog.showRewardDelegate += () => heard.Add("shown"); // replaced by the tap
        Tap(Hint.gameObject.name);
        Assert.True(DialogShown);
        Assert.True(Dialog.dialogYesButton!.activeSelf && Dialog.dialogNoButton!.activeSelf);
        Assert.False(Dialog.dialogOKButton!.activeSelf || LoadingForm.activeSelf);
        Assert.Equal(Localization.Get("HintText"), Dialog.dialogText!.text);
        Assert.True(Dialog.anim!.IsPlaying("DialogAppear"));
        // Added after the first close handler, so it is heard second. It looks at whether anything
        // has been said yet, which is why Said is cleared before the click.
        Dialog.onDialogClose += () => heard.Add(Said.Count == 0 ? "close before the hint" : "close after the hint");
        Said.Clear();

        Click(Dialog.dialogYesButton!);
        // No "shown" in the list: the tap assigned its own reward handler over the one added
        // above.
        Assert.Equal(new[] { "open", "close", "close before the hint" }, heard);
        Assert.Equal(Localization.Get("Scene3Hint1"), LastSaid);
        Assert.True(Free(3));
        Runtime.Frames(30);
        Assert.False(DialogShown); // "DialogDisappear" hid the window
    }

    [Fact]
    public void A_refused_or_unrewarded_video_shows_nothing_and_the_next_tap_asks_again()
    {
        Reset((Room + "Hint", 7));
        Enter(Room);
        Said.Clear();
        Tap(Hint.gameObject.name);
        Click(Dialog.dialogNoButton!);
        Runtime.Frames(30);
        Assert.False(DialogShown);

        Tap(Hint.gameObject.name); // a video that closes without the reward
        Dialog.CloseDialogWindow();
        Runtime.Frames(30);
        // Said was cleared once, before the first tap, so this covers both the refusal and the
        // unrewarded video.
        Assert.Empty(Said);
        Assert.False(Free(3));
        Tap(Hint.gameObject.name);
        Assert.True(DialogShown);
    }

    [Fact]
    public void No_network_swaps_the_text_and_yes_tries_again()
    {
        Reset((Room + "Hint", 7));
        Enter(Room);
        Tap(Hint.gameObject.name);
        Dialog.ShowNoInternetForm();
        Assert.Equal(Localization.Get("NoInternet"), Dialog.dialogText!.text);
        Assert.True(Dialog.dialogYesButton!.activeSelf && Dialog.dialogNoButton!.activeSelf);
        Assert.False(Dialog.dialogOKButton!.activeSelf || LoadingForm.activeSelf);
        Said.Clear();
        Click(Dialog.dialogYesButton!); // no ads manager here: the stand-in grants the reward
        Assert.Equal(Localization.Get("Scene3Hint1"), LastSaid);
    }

    [Fact]
    public void With_an_ads_manager_the_yes_control_asks_it_for_the_video_and_offline_it_shows_the_no_connection_form()
    {
        Reset((Room + "Hint", 7));
        Enter(Room);
        // With a manager in the world, Yes asks it for a video instead of granting the reward
        // itself, so being offline now holds the hint back.
        new GameObject("AdsManager").AddComponent<AdvManager>().Initialize(null);
        Application.SetInternetReachability(NetworkReachability.NotReachable);
        Tap(Hint.gameObject.name);
        Said.Clear();
        Click(Dialog.dialogYesButton!);
        Assert.Equal(Localization.Get("NoInternet"), Dialog.dialogText!.text);
        Assert.True(DialogShown);
        Assert.Null(LastSaid); // no video, no hint
        Assert.False(Free(3));
    }

    [Fact]
    public void The_loading_bar_fills_on_real_time_even_when_the_game_is_paused_and_stops_when_the_dialog_is_hidden()
    {
        Reset();
        Dialog.ShowAdsLoadingForm(10);
        Assert.True(LoadingForm.activeSelf);
        Assert.False(Dialog.dialogYesButton!.activeSelf || Dialog.dialogNoButton!.activeSelf || Dialog.dialogText!.gameObject.activeSelf);
        Time.timeScale = 0;
        // Frames are 1/60 s, so 300 of them are 5 of the 10 seconds and the bar stands at 0.5.
        // Time scale is zero, so a bar that followed game time would still be empty.
        Runtime.Frames(300);
        Assert.Equal(0.5f, Dialog.loadingProgressImage!.fillAmount, 2);
        // One frame more than the remaining 300 carries the sum past the end despite rounding, and
        // lets the coroutine clear its own field.
        Runtime.Frames(301);
        Assert.Equal(1f, Dialog.loadingProgressImage.fillAmount);
        Assert.Null(Dialog.loadingFormCoroutine);

        Dialog.ShowAdsLoadingForm(10);
        Runtime.Frames(120);
        // Hidden after 120 frames, or 2 of 10 seconds, the bar must stay at 0.2; had the filling
        // gone on, the next 120 frames would bring it to 0.4.
        Dialog.gameObject.SetActive(false);
        Assert.Null(Dialog.loadingFormCoroutine);
        Runtime.Frames(120);
        Assert.Equal(0.2f, Dialog.loadingProgressImage.fillAmount, 2);
        // Time scale is static, so a zero left here would carry over into later tests.
        Time.timeScale = 1;
    }

    [Fact]
    public void Two_paid_taps_in_a_row_give_the_reward_to_the_last_one()
    {
        Reset(("Scene4HallHint", 4));
        Enter("Scene4Hall");
        Tap(Hint.gameObject.name);
        // The first offer closes without a reward, yet its tap has already set a reward handler
        // for state 4.
        Dialog.CloseDialogWindow();
        Runtime.Frames(30);
        // The stored state and the live button's state are moved on together, so the second tap
        // asks for state 11.
        Settings.SetInt("Scene4HallHint", 11);
        Hint.hintSubnumber = 11;
        Tap(Hint.gameObject.name);
        Dialog.ShowHint();
        Assert.Equal("Scene4Hint1", PlayingArrow("Arrows4"));
        Assert.Equal(4, Dialog.activeHintNumber);
        // The pairs hold the room's number and the hint state. Only state 11 may become free; a
        // handler left over from the first tap would have freed state 4.
        Assert.Contains((4, 11), HintButton.freeHints);
        Assert.DoesNotContain((4, 4), HintButton.freeHints);
    }
}
