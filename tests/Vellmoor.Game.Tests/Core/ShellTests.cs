/*
 * Checks the interface around the rooms: door fades, the pause and main menus, the rate prompt,
 * the loading bar, canvas units and the interface blur. Tests that need the whole interface go
 * through ShellWorld.Start, which resets the world, loads the fixture room and shows the main
 * canvas. They then feed taps, keys or pointer moves and run frames before asserting. The loading
 * bar, canvas and blur tests call QuestWorld.Reset and build only their own objects. World,
 * settings, log and screen size are static, so a reset comes before objects are built, and
 * disposing a temporary folder closes the settings opened on it.
 */
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace Vellmoor.Game.Tests.Core;

public class ShellTests
{
    /// <summary>
    /// Looked up again on each read, so it finds the image of the interface that the latest Start
    /// built.
    /// </summary>
    private static Image FadeImage => ShellWorld.Find("UIRoot/FadeScreen/Fade").GetComponent<Image>()!;

    [Fact]
    public void A_door_load_fades_to_black_switches_while_opaque_and_fades_back_to_clear()
    {
        // Assigned inside the room builder, which runs while Start loads the room, so the door
        // belongs to that scene and is set before the first tap.
        GameObject door = null!;
        ShellWorld.Start(_ =>
        {
            door = QuestWorld.Tappable("DoorOut");
            var load = door.AddComponent<SceneLoadByName>();
            (load.sceneName, load.minimalDelay) = (ShellWorld.OtherRoom, 0.5f);
            door.AddComponent<OnColliderClickLoadScene>().resizeBoxColliderOnStart = false;
        });
        Assert.False(FadeImage.enabled);

        QuestWorld.Tap(door);
        Assert.True(FadeImage.enabled);
        var alphas = new List<float>();
        // The condition doubles as a recorder: each check stores the alpha before it looks at the
        // scene. The last entry is therefore the opacity seen when the switch was first noticed.
        Assert.True(Runtime.RunUntil(() =>
        {
            alphas.Add(FadeImage.color.a);
            return SceneManager.GetActiveScene().name == ShellWorld.OtherRoom;
        }, 2));
        // A list equal to its own sorted copy never decreases, so the screen did not flicker back
        // towards clear before the switch.
        Assert.Equal(alphas.OrderBy(a => a), alphas);
        Assert.True(alphas[^1] > 0.9f);

        // The image has to be disabled as well as transparent, as it was before the tap.
        Assert.True(Runtime.RunUntil(() => !FadeImage.enabled, 1));
        Assert.Equal(0f, FadeImage.color.a);
    }

    [Fact]
    public void Pause_opens_from_its_button_or_escape_resumes_and_the_menu_exit_keeps_the_game()
    {
        ShellWorld.Start(_ => { });
        var menu = ShellWorld.Find("UIRoot/MainCanvas/PauseMenu");
        // The item is a marker: it is looked for again after the exit to the main menu, to show
        // that the running quest was kept.
        ShellWorld.Inventory.AddItemToPlayerInventory("Key");

        QuestWorld.TapUi(ShellWorld.Find("UIRoot/MainCanvas/PauseButton"));
        Assert.True(menu.activeSelf);
        QuestWorld.TapUi(ShellWorld.Find("UIRoot/MainCanvas/PauseMenu/PausePanel/ResumeButton"));
        Assert.False(menu.activeSelf);

        InputFeed.Press(Key.Escape);
        Runtime.Frame(QuestWorld.Step);
        Assert.True(menu.activeSelf);

        // Settings opened from the pause menu: Escape closes them and leaves the pause menu open.
        var settings = ShellWorld.Find("UIRoot/SettingsCanvas/SettingsScreen");
        QuestWorld.TapUi(ShellWorld.Find("UIRoot/MainCanvas/PauseMenu/PausePanel/SettingsButton"));
        Assert.True(settings.activeSelf);
        InputFeed.Press(Key.Escape);
        // The pause menu listens for Escape too. The extra frame would reveal a press that closed
        // the settings and then reached the menu below.
        Runtime.Frames(2);
        Assert.False(settings.activeSelf);
        Assert.True(menu.activeSelf);

        QuestWorld.TapUi(ShellWorld.Find("UIRoot/MainCanvas/PauseMenu/PausePanel/MainMenuButton"));
        Runtime.Frame(QuestWorld.Step);
        Assert.Equal(SceneNames.MainMenu, SceneManager.GetActiveScene().name);
        Assert.False(menu.activeSelf);
        // Leaving for the main menu changes the scene but must not destroy the quest root or empty
        // its inventory.
        Assert.True(SimpleQuest.Instance.Alive());
        Assert.True(ShellWorld.Inventory.PlayerHasItem("Key"));
    }

    /// <summary>One process of the game: a fresh world over the same settings file, showing the menu.</summary>
    private static GameObject MenuProcess(string folder)
    {
        // Closing first makes Start open the folder again, so only what was written to it carries
        // over from the previous call, as between two real runs.
        Settings.Close();
        // A static flag outlives Start, so it is cleared by hand; otherwise the second call would
        // still count as the process that already showed the prompt.
        RateController.rateShown = false;
        ShellWorld.Start(_ => { }, settingsFolder: folder);
        // Start ends with the main canvas shown and the menu hidden, so the two are swapped here
        // to reach the state in which the prompt may appear.
        UIInterfaceController.Instance!.HideMainCanvas();
        UIInterfaceController.Instance.ShowMenuCanvas();
        Runtime.Frames(2);
        return ShellWorld.Find("UIRoot/MenuCanvas/RatePrompt");
    }

    [Fact]
    public void The_rate_prompt_waits_for_the_first_room_shows_once_a_process_and_no_brings_it_back_but_yes_never()
    {
        using var folder = ShellWorld.Folder();
        Assert.False(MenuProcess(folder.Path).activeSelf); // the first room was never reached
        // The settings are still open on the folder from the call above, so this value is there
        // for the next MenuProcess to read.
        Settings.SetInt(FlowKeys.FirstLaunch, 1);

        var prompt = MenuProcess(folder.Path);
        Assert.True(prompt.activeSelf);
        QuestWorld.TapUi(ShellWorld.Find("UIRoot/MenuCanvas/RatePrompt/RateNoButton"));
        Assert.False(prompt.activeSelf);
        Assert.True(Log.Contains(RateController.NoLog));

        // Answering no holds only for the process: with rateShown cleared and the same folder, the
        // prompt is back.
        prompt = MenuProcess(folder.Path);
        Assert.True(prompt.activeSelf);
        QuestWorld.TapUi(ShellWorld.Find("UIRoot/MenuCanvas/RatePrompt/RateYesButton"));
        Assert.False(prompt.activeSelf);
        Assert.Contains(ShellLinks.DefaultStorePage, Application.OpenedUrls);

        // Here rateShown was cleared as well, so the prompt is held back by what the yes answer
        // left in the settings.
        Assert.False(MenuProcess(folder.Path).activeSelf);
    }

    [Fact]
    public void Do_not_remind_keeps_the_prompt_away_and_survives_a_new_game()
    {
        using var folder = ShellWorld.Folder();
        // MenuProcess closes and reopens the settings, so they must already be open on this folder
        // for the value below to reach it.
        Settings.Open(folder.Path);
        Settings.SetInt(FlowKeys.FirstLaunch, 1);
        var prompt = MenuProcess(folder.Path);
        QuestWorld.TapUi(ShellWorld.Find("UIRoot/MenuCanvas/RatePrompt/RateNeverButton"));
        Assert.False(prompt.activeSelf);
        // Wipes through the settings that are still open; the next MenuProcess then reads the
        // result back from the folder.
        FlowKeys.WipeProgress();
        Assert.False(MenuProcess(folder.Path).activeSelf);
    }

    [Theory]
    [InlineData("NewGameButton")]
    [InlineData("ContinueButton")]
    [InlineData("PrivacyButton")]
    public void The_rate_prompt_takes_every_press_aimed_at_the_tags_behind_it(string tag)
    {
        using var folder = ShellWorld.Folder();
        Settings.Open(folder.Path);
        Settings.SetInt(FlowKeys.FirstLaunch, 1);
        // Puts a carried item in the save, so that a press leaking through to the tags has
        // progress it could damage.
        Settings.SetInt("ITEMS_Key", 1);
        var prompt = MenuProcess(folder.Path);
        Assert.True(prompt.activeSelf);
        var saved = Settings.GetString(FlowKeys.SavedScene);
        // Entering the fixture room recorded a scene. Without this check, the comparison after the
        // tap could pass by matching one empty string with another.
        Assert.NotEmpty(saved);

        QuestWorld.TapUi(ShellWorld.Find("UIRoot/MenuCanvas/ButtonGroup/" + tag));
        // Leaves time for a delayed scene load to show itself. The checks below cover the effects
        // of all three tags: scene, save, item and opened addresses.
        Runtime.Frames(30);
        Assert.Equal(ShellWorld.Room, SceneManager.GetActiveScene().name);
        Assert.Equal(saved, Settings.GetString(FlowKeys.SavedScene));
        Assert.Equal(1, Settings.GetInt("ITEMS_Key"));
        Assert.Empty(Application.OpenedUrls);
        Assert.True(prompt.activeSelf);

        QuestWorld.TapUi(ShellWorld.Find("UIRoot/MenuCanvas/RatePrompt/RateNoButton"));
        // The veil that catches the presses must go with the prompt, or the tags would stay
        // blocked after the answer.
        Assert.False(ShellWorld.Find("UIRoot/MenuCanvas/RateVeil").activeSelf);
    }

    [Fact]
    public void A_menu_tag_lifts_while_the_mouse_rests_on_it_and_settles_when_it_leaves()
    {
        ShellWorld.Start(_ => { });
        UIInterfaceController.Instance!.HideMainCanvas();
        UIInterfaceController.Instance.ShowMenuCanvas();
        Runtime.Frames(2);
        var tag = ShellWorld.Find("UIRoot/MenuCanvas/ButtonGroup/NewGameButton");
        InputFeed.PointerMove(InputFeed.MousePointerId, ShellWorld.Centre(tag));
        // The scale eases over several frames, so it is compared only after it has had time to
        // arrive, and then to three decimals.
        Runtime.Frames(20);
        Assert.Equal(HoverLift.LiftedScale, tag.transform.localScale.x, 3);
        Assert.Equal(CursorShape.PointingHand, Engine.Cursor.shape);
        // A point in the middle of the screen near its edge, away from the tag, so the pointer
        // leaves without pressing.
        InputFeed.PointerMove(InputFeed.MousePointerId, new Vector2(Screen.width / 2f, 20));
        Runtime.Frames(20);
        Assert.Equal(1f, tag.transform.localScale.x, 3);
        Assert.Equal(CursorShape.Default, Engine.Cursor.shape);
    }

    [Fact]
    public void Continue_shows_only_with_a_saved_room_and_the_link_buttons_open_their_addresses()
    {
        ShellWorld.Start(_ => { });
        Settings.DeleteKey(FlowKeys.SavedScene); // entering the fixture room recorded it; a fresh install has none
        var ui = UIInterfaceController.Instance!;
        // The menu is hidden and shown again because showing it is what decides whether
        // ContinueButton appears; deleting the key alone would not update a menu already built.
        ui.HideMenuCanvas();
        ui.HideMainCanvas();
        ui.ShowMenuCanvas();
        Runtime.Frame(QuestWorld.Step);
        var resume = ShellWorld.Find("UIRoot/MenuCanvas/ButtonGroup/ContinueButton");
        Assert.False(resume.activeSelf);
        Assert.True(ShellWorld.Find("UIRoot/MenuCanvas/ButtonGroup/ExitButton").activeSelf);

        Settings.SetString(FlowKeys.SavedScene, ShellWorld.OtherRoom);
        ui.HideMenuCanvas();
        ui.ShowMenuCanvas();
        Assert.True(resume.activeSelf);

        // The trailer gets a file address, which must be refused, and the privacy page a web
        // address, which must replace the default. The other two buttons keep their defaults.
        Settings.SetString(ShellLinks.TrailerKey, "file:///etc/passwd");
        Settings.SetString(ShellLinks.PrivacyPolicyKey, "https://example.org/privacy");
        foreach (var button in new[] { "RateButton", "MoreGamesButton", "TrailerButton", "PrivacyButton" })
            QuestWorld.TapUi(ShellWorld.Find("UIRoot/MenuCanvas/ButtonGroup/" + button));
        // Four presses leave three addresses, in press order and without the trailer. Both sides
        // are compared in the normalised form that Uri gives.
        Assert.Equal(new[] { ShellLinks.DefaultReviewsPage, ShellLinks.DefaultDeveloperPage, "https://example.org/privacy" }.Select(u => new Uri(u).AbsoluteUri),
            Application.OpenedUrls);
        Assert.True(Log.Contains(Application.OpenUrlRefusedWarning, LogLevel.Warning));

        QuestWorld.TapUi(resume);
        Runtime.Frame(QuestWorld.Step);
        Assert.Equal(ShellWorld.OtherRoom, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_loading_bar_stands_still_while_paused_and_a_long_frame_moves_it_a_quarter_second()
    {
        QuestWorld.Reset();
        var go = new GameObject("Loading");
        var bar = UiFactory.CreateImage("Bar", go.transform, Color.white);
        var loading = go.AddComponent<LoadingUi>();
        loading.progress = bar;
        var ended = 0;

        // A wait time of zero is refused with false and an error that quotes the value. The
        // callback is not run for it, as the zero count further down confirms.
        Assert.False(loading.StartLoadingAnim(() => ended++, 0));
        Assert.True(Log.Contains(LoadingUi.BadWaitTimeLog + "0", LogLevel.Error));

        Assert.True(loading.StartLoadingAnim(() => ended++, 2f));
        Runtime.Frames(61); // one second
        var half = bar.fillAmount;
        Assert.InRange(half, 0.45f, 0.5f);
        // Pausing names an owner, and the same object is passed to Unpause to release it.
        loading.Pause(this);
        Assert.True(loading.Paused);
        // These frames last as long as the whole two-second wait, so a bar that still ran would be
        // full by now. The comparison is exact because nothing may move.
        Runtime.Frames(120);
        Assert.Equal(half, bar.fillAmount);
        loading.Unpause(this);
        Runtime.Frame(2f);
        Runtime.Frame(QuestWorld.Step);
        Assert.InRange(bar.fillAmount - half, 0.12f, 0.14f); // 0.25 s of 2 s, plus one short frame
        Assert.Equal(0, ended);
        // About 0.63 of the bar is filled, which leaves roughly 0.74 s; one more second ends it,
        // and the callback must have run exactly once.
        Runtime.Frames(60);
        Assert.Equal(1, ended);
    }

    // On a 1000x800 screen under a 1280x720 reference the width gives 1.28 canvas units a pixel and the height 0.9.
    [Theory]
    [InlineData(0f, 1.28f, 0.78125f)]
    [InlineData(0.49f, 1.28f, null)]
    [InlineData(0.5f, 0.9f, null)] // a blend from the middle on follows the height
    [InlineData(1f, 0.9f, 1.11111f)]
    public void Canvas_units_follow_the_scaler_and_a_missing_scaler_or_blended_match_fails_with_its_message(float match, float perPixel, float? perUnit)
    {
        QuestWorld.Reset();
        // Neither side matches the reference ratio, so width and height give different factors:
        // 1280 / 1000 = 1.28 and 720 / 800 = 0.9.
        Screen.SetSize(1000, 800);
        try
        {
            var canvas = UiFactory.CreateCanvas("C", new Vector2(1280, 720), 0, match);
            var child = UiFactory.CreateElement("Child", canvas.transform);
            var info = new CanvasInfo();
            info.Init(child);
            Assert.True(info.IsInited);
            Assert.Equal(perPixel, info.pixels2canvas, 4);
            // The reverse factor is the reciprocal, 1 / 1.28 = 0.78125 or 1 / 0.9 = 1.11111. A
            // null in the data marks a blended match, where reading it must throw although Init
            // succeeded.
            if (perUnit is { } units) Assert.Equal(units, info.canvas2pixels, 4);
            else Assert.Equal(CanvasInfo.BlendedMatchError, Assert.Throws<InvalidOperationException>(() => info.canvas2pixels).Message);
        }
        finally { Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight); }

        // This component has no canvas above it, so Init itself throws, unlike the blended case,
        // which fails only when the factor is read.
        var loose = new GameObject("Loose").AddComponent<PlayedCounter>();
        Assert.Equal(CanvasInfo.NoScalerError, Assert.Throws<InvalidOperationException>(() => new CanvasInfo().Init(loose)).Message);
    }

    [Fact]
    public void The_interface_blur_keeps_the_popup_sharp_and_releases_it_when_closed()
    {
        QuestWorld.Reset();
        // Any component with an enabled flag can play the blur effect; only that flag is watched.
        var veilHost = new GameObject("Veil").AddComponent<PlayedCounter>();
        var blur = new GameObject("Blur").AddComponent<Ostrel_common.BlurController>();
        var popup = new GameObject("Popup");
        popup.Child("Inner");
        blur.blurComponent = veilHost;
        Runtime.Frame(QuestWorld.Step);
        // Used as a layer number and not as a bit mask: the popup's child ends up on layer 9.
        blur.layerMaskOverBlurUI = 9;
        veilHost.enabled = false;

        blur.EnableBlur(false, popup);
        Assert.True(veilHost.enabled);
        Assert.Equal(9, popup.transform.GetChild(0).gameObject.layer);
        // With true the effect stays on; only the call with false switches it off and lets go of
        // the popup.
        blur.DisableBlur(true);
        Assert.True(veilHost.enabled);
        blur.DisableBlur(false);
        Assert.False(veilHost.enabled);
        Assert.Null(blur.blurContent);
    }
}
