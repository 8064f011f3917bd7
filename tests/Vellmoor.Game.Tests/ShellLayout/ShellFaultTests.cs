/*
 * Covers interface states that depend on timing: inventory slots switched on for the first time,
 * the restart button during the death fade, and the links panel while its list loads, fails,
 * retries or comes back empty. The first class builds scenes and steps frames. The second serves
 * the list from a local server and pumps until the download ends, as a network answer takes no
 * fixed number of frames.
 */
using GlobalScripts;
using Ostrel_common;
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Monetization;
using static Vellmoor.Game.Tests.ShellLayout.ScreenShapes;

namespace Vellmoor.Game.Tests.ShellLayout;

public class ShellFaultTests : IDisposable
{
    public void Dispose() => Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);

    private static Sprite Icon(string name)
    {
        // The test compares sprite instances, so a blank texture will do; a separate one per item
        // shows whether a slot took the wrong icon.
        var tex = new Texture2D(4, 4, name);
        return new Sprite(tex, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f, name);
    }

    [Fact]
    public void A_slot_switched_on_for_the_first_time_shows_its_item_icon()
    {
        // Built inside a scene's build, as the menu builds it: the slots' own start steps wait for the first switch-on.
        QuestWorld.Reset();
        // The template and the scene builder must both be registered before Load, which runs the
        // builder that needs them.
        Resources.RegisterTemplate(SimpleQuest.DefaultInventoryPrefabPath, () => InventoryTemplate.Build(ShellWorld.Catalogue));
        SceneManager.Register(ShellWorld.Room, _ =>
        {
            QuestWorld.MainCamera();
            new GameObject(SimpleQuest.RootName).AddComponent<SimpleQuest>();
            InterfaceRoot.Build();
        });
        QuestWorld.Load(ShellWorld.Room);
        UIInterfaceController.Instance!.HideMenuCanvas();
        UIInterfaceController.Instance.ShowMainCanvas();
        Runtime.Frames(2);
        var icons = new Dictionary<string, Sprite>();
        // Icons are given after the build but before the items are added, so a slot has to read
        // the icon when it receives its item.
        foreach (var item in ShellWorld.Inventory.items) item.icon = icons[item.key] = Icon(item.key);

        ShellWorld.Inventory.AddItemToPlayerInventory("Rope");
        ShellWorld.Inventory.AddItemToPlayerInventory("Magnet");
        Runtime.Frames(2);
        Assert.Same(icons["Rope"], ShellWorld.SlotOf("Rope").GetComponent<Image>()!.sprite);
        Assert.Same(icons["Magnet"], ShellWorld.SlotOf("Magnet").GetComponent<Image>()!.sprite);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_death_screen_thumbprint_fades_in_with_the_red_and_is_whole(int w, int h)
    {
        Screen.SetSize(w, h);
        QuestWorld.Load(ShellWorld.Room);
        var (canvas, screen) = DeathScreen.Build();
        canvas.SetActive(true);
        Runtime.Frames(1);
        var restart = screen.restartButton!.gameObject;
        var group = restart.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.alpha); // shown, but the fade has not begun

        screen.FadeIn();
        var image = screen.GetComponent<Image>()!;
        var seen = new List<(float red, float button, bool pressable)>();
        // The condition also takes samples: each time it is evaluated it stores the red, the
        // button's alpha and whether it can be pressed, until the words appear.
        Runtime.RunUntil(() =>
        {
            seen.Add((image.color.a, group.alpha, group.interactable));
            return screen.deadText!.activeSelf;
        }, 3);
        // Enough samples show a gradual fade, and keep the checks below from passing on an empty
        // or nearly empty list.
        Assert.True(seen.Count > 20);
        Assert.All(seen, s => Assert.Equal(s.red, s.button, 3));
        // At a red of 0.5, for example, a press must do nothing. Samples from 0.99 up are left
        // out, as the button may be armed around there.
        Assert.All(seen.Where(s => s.red < 0.99f), s => Assert.False(s.pressable));
        Assert.Equal(1f, group.alpha);
        Assert.True(group.interactable);
        WholeAndPressable(restart);
    }
}

/// <summary>The line of the other games' panel while it shows no games, and the retry when it is opened again.</summary>
public class CrossLinksStatusTests : MonetizationTest
{
    /// <summary>
    /// A list line has ten fields split by bars: seven names, an icon file, a package id and a
    /// number.
    /// </summary>
    private const string Row = "Ashgrove|Эшгроув|Ashgrove DE|Ashgrove ES|Ashgrove PT|Ashgrove FR|灰林|ash.png|com.duskhollow.ashgrove|111";
    private const string Own = "Vellmoor|Веллмур|Vellmoor|Vellmoor|Vellmoor|Vellmoor|维尔|vel.png|com.duskhollow.vellmoor|222";

    /// <summary>
    /// Builds the links panel on a fresh canvas. The addresses are set before any frame runs, so
    /// the first download already uses them. Icon requests do not end in .txt, so the servers below
    /// answer them with 404 and the games must be listed without pictures.
    /// </summary>
    private static (CrossHeadController head, Text line, GameObject panel) Panel(string url)
    {
        var panel = new GameObject("Panel").AddComponent<RectTransform>();
        panel.SetParent(MonetizationUi.Canvas("Menu", null, 10).transform, false);
        var head = CrossLinksPanelBuilder.Build(panel);
        head.url = url;
        head.iconFolder = url + "/icons/";
        var line = head.transform.Find(CrossLinksPanelBuilder.StatusName)!.GetComponent<Text>()!;
        return (head, line, panel.gameObject);
    }

    [Fact]
    public void Offline_it_says_so_in_the_players_language_and_opening_it_again_online_shows_the_games()
    {
        // The server's handler captures this variable, so setting it to true changes the answers
        // from 500 to the list without a restart.
        var online = false;
        using var server = new LoopbackServer(path => !online ? (500, "", 0) : path.EndsWith(".txt") ? (200, Row + "\n", 0) : (404, "", 0));
        var (head, line, panel) = Panel(server.Prefix + "games.txt");
        // A single frame, so the loading text is read before the answer has been handled.
        Runtime.Frame(1f / 60f);
        Assert.Equal("UI_LinksLoading".Localize(), line.text);
        Assert.True(Pump(() => head.downloadFinished));
        Frames(1);
        Assert.True(line.enabled);
        Assert.Equal("UI_LinksOffline".Localize(), line.text);
        Localization.SetLanguage("ru");
        Frames(1);
        Assert.Equal("Нет соединения, поэтому другие наши игры не показать. Проверьте интернет и попробуйте снова.", line.text);

        online = true;
        // Switching the panel off and on stands for closing and reopening it, which must start a
        // new download.
        panel.SetActive(false);
        panel.SetActive(true);
        // The failed try had already set downloadFinished, so the flag alone would not prove the
        // retry; the one listed game does.
        Assert.True(Pump(() => head.downloadFinished && head.contentList!.GetComponentsInChildren<CrossElementController>().Length == 1));
        Frames(1);
        Assert.False(line.enabled);
        Assert.True(head.scrollRect!.gameObject.activeSelf);
    }

    [Fact]
    public void A_list_with_only_this_game_says_there_are_none_to_show()
    {
        // The download succeeds here, but neither the # line nor the game's own row may become an
        // entry, so the text must be the empty one and not the offline one.
        using var server = new LoopbackServer(path => path.EndsWith(".txt") ? (200, "# list\n" + Own + "\n", 0) : (404, "", 0));
        var (head, line, _) = Panel(server.Prefix + "games.txt");
        Assert.True(Pump(() => head.downloadFinished));
        Frames(1);
        Assert.True(line.enabled);
        Assert.Equal("UI_LinksEmpty".Localize(), line.text);
    }
}
