/*
 * Checks that the main menu and the sheets opened from it (links, rate prompt, new game question,
 * settings) show their controls whole and pressable at each window shape. MenuAt sets the size
 * before starting the game, so the menu is built at that shape, and hands back the visible tags.
 * The tests then open a sheet, mostly by tapping its tag as a player would, and measure what
 * appears. Dispose puts the shared static screen size back after each case.
 */
using GlobalScripts;
using Ostrel_common;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using static Vellmoor.Game.Tests.ShellLayout.ScreenShapes;

namespace Vellmoor.Game.Tests.ShellLayout;

public class MenuLayoutTests : IDisposable
{
    private const string Menu = "UIRoot/MenuCanvas/";

    public void Dispose() => Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);

    /// <summary>
    /// The menu with a saved game, so nine tags hang in the column (privacy choices shows only while there is a
    /// consent answer to change, which this fixture without the monetization layer never has).
    /// </summary>
    private static GameObject[] MenuAt(int w, int h)
    {
        Screen.SetSize(w, h);
        ShellWorld.Start(_ => { });
        Settings.SetString(FlowKeys.SavedScene, ShellWorld.Room);
        UIInterfaceController.Instance!.HideMainCanvas();
        UIInterfaceController.Instance.ShowMenuCanvas();
        Runtime.Frames(2);
        // Called without the flag for inactive objects, the search returns only tags that are
        // showing. The count below therefore fails when a tag is added or wrongly hidden, and must
        // be changed along with the menu.
        var tags = ShellWorld.Find(Menu + "ButtonGroup").GetComponentsInChildren<Button>().Select(b => b.gameObject).ToArray();
        Assert.Equal(9, tags.Length);
        return tags;
    }

    [Theory, MemberData(nameof(All), MemberType = typeof(ScreenShapes))]
    public void Every_menu_tag_is_whole_and_pressable_and_the_links_panel_covers_them_with_its_back_tag_whole(int w, int h)
    {
        var tags = MenuAt(w, h);
        // The tags hang overlapping a little, like hand-hung ones: each must still take a press at its centre.
        foreach (var tag in tags) WholeAndPressable(tag);

        QuestWorld.TapUi(ShellWorld.Find(Menu + "ButtonGroup/LinksButton"));
        var veil = ShellWorld.Find(Menu + "LinksPanel");
        Assert.True(veil.activeSelf);
        WholeAndPressable(ShellWorld.Find(Menu + "LinksPanel/LinksBackButton"));
        // Under the veil the tags neither take a press nor draw over it.
        var hits = new List<GameObject>();
        foreach (var tag in tags)
        {
            var c = RectOf(tag).center;
            EventSystem.RaycastAll(c, hits);
            // The first hit is the one that takes the press. A tag may still be found further down
            // the list, as long as the veil comes before it.
            Assert.Same(veil, hits[0]);
        }
        // Later siblings are drawn over earlier ones, so the veil must come after the tag column
        // to cover it.
        Assert.True(veil.transform.GetSiblingIndex() > ShellWorld.Find(Menu + "ButtonGroup").transform.GetSiblingIndex());
    }

    [Theory, MemberData(nameof(All), MemberType = typeof(ScreenShapes))]
    public void The_rate_prompt_shows_its_three_tags_whole(int w, int h)
    {
        MenuAt(w, h);
        var prompt = ShellWorld.Find(Menu + "RatePrompt");
        // Shown directly, so the test does not depend on whatever condition normally brings the
        // prompt up.
        prompt.SetActive(true);
        Runtime.Frames(2);
        Whole(prompt);
        foreach (var name in new[] { "RateYesButton", "RateNoButton", "RateNeverButton" })
            WholeAndPressable(prompt.transform.Find(name)!.gameObject);
    }

    [Theory, MemberData(nameof(All), MemberType = typeof(ScreenShapes))]
    public void The_new_game_question_and_the_settings_screen_show_their_controls_whole(int w, int h)
    {
        MenuAt(w, h);
        QuestWorld.TapUi(ShellWorld.Find(Menu + "ButtonGroup/NewGameButton"));
        var confirm = ShellWorld.Find(Menu + "NewGameConfirm");
        Assert.True(confirm.activeSelf);
        foreach (var name in new[] { "NewGameYesButton", "NewGameNoButton" })
            WholeAndPressable(confirm.transform.Find("NewGameConfirmSheet/" + name)!.gameObject);
        // Answering no leaves the question, so that the settings tag can be tapped next in the
        // same menu.
        QuestWorld.TapUi(confirm.transform.Find("NewGameConfirmSheet/NewGameNoButton")!.gameObject);

        QuestWorld.TapUi(ShellWorld.Find(Menu + "ButtonGroup/SettingsButton"));
        Runtime.Frames(2);
        var sheet = ShellWorld.Find("UIRoot/SettingsCanvas/SettingsScreen/SettingsSheet");
        Whole(sheet);
        foreach (var name in new[] { "MusicSlider", "EffectsSlider", "VoiceSlider", "FullScreenToggle", "RevealToggle", "TextSizeToggle", "SettingsBackButton" })
            WholeAndPressable(sheet.transform.Find(name)!.gameObject);
    }
}
