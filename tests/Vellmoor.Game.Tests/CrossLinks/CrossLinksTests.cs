using Ostrel_common;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Monetization;

namespace Vellmoor.Game.Tests.CrossLinks;

public class CrossLinksTests : MonetizationTest
{
    private const string Row1 = "Ashgrove|Эшгроув|Ashgrove DE|Ashgrove ES|Ashgrove PT|Ashgrove FR|灰林|ash.png|com.duskhollow.ashgrove|111";
    private const string Own = "Vellmoor|Веллмур|Vellmoor|Vellmoor|Vellmoor|Vellmoor|维尔|vel.png|com.duskhollow.vellmoor|222";
    private const string Row3 = "Fenlight| | | |Fenlight PT| |萤|fen.png|com.duskhollow.fenlight|333";

    [Fact]
    public void Parser_drops_comments_reads_ten_fields_a_game_and_drops_a_short_last_record()
    {
        var text = "# games list v1\n" + Row1 + "\n" + Row3 + "\n" + "Broken|only|four|fields\n";
        var games = CrossLinksList.Parse(text);
        Assert.Equal(new[] { "111", "333" }, games.Select(g => g.AppId));
        Assert.Equal("ash.png", games[0].IconName);

        // a comment after data removes the rest of that line and its line break, joining it with the next
        var joined = CrossLinksList.RemoveComments("a|b# note\nc|d");
        Assert.Equal("a|bc|d", joined);
        Assert.Empty(CrossLinksList.Parse("# only a comment"));
    }

    [Fact]
    public void Panel_builds_one_element_per_other_game_in_the_device_language()
    {
        using var server = new LoopbackServer(path => path.EndsWith(".txt") ? (200, "# list\n" + Row1 + "\n" + Own + "\n" + Row3 + "\n", 0) : (404, "", 0));
        Application.SetSystemLanguage(SystemLanguage.Spanish);
        try
        {
            var template = BuildElementTemplate();
            var panel = new GameObject("CrossLinks").AddComponent<CrossHeadController>();
            panel.url = server.Prefix + "games.txt";
            panel.iconFolder = server.Prefix + "icons/";
            panel.crossElement = template;
            panel.contentList = new GameObject("Content");
            Assert.True(Pump(() => panel.downloadFinished));
            Frames(2);
            var elements = panel.contentList.GetComponentsInChildren<CrossElementController>();
            Assert.Equal(2, elements.Length);
            Assert.DoesNotContain(elements, e => e.en_name == "Vellmoor");
            var ash = elements.Single(e => e.en_name == "Ashgrove");
            var fen = elements.Single(e => e.en_name == "Fenlight");
            Assert.Equal(("Ashgrove ES", "JUGAR"), (ash.Title, ash.PlayText));
            Assert.Equal("Fenlight", fen.Title); // no Spanish name: the English one
            Assert.StartsWith("https://", ash.url);

            ash.IconPress();
            fen.IconPress();
            Assert.False(ash.isActive);
            Assert.True(fen.isActive);
            Assert.Same(fen.gameObject, panel.activeElement);
        }
        finally { Application.SetSystemLanguage(null); }
    }

    [Fact]
    public void A_failed_list_download_keeps_the_panel_hidden()
    {
        using var server = new LoopbackServer(_ => (500, "", 0));
        var scroll = new GameObject("Scroll");
        var panel = new GameObject("CrossLinks").AddComponent<CrossHeadController>();
        panel.url = server.Prefix + "games.txt";
        panel.scrollRect = scroll;
        Assert.True(Pump(() => panel.downloadFinished));
        Assert.False(scroll.activeSelf);
        Assert.True(Logged("Ooops, something went wrong..."));
    }

    private static GameObject BuildElementTemplate()
    {
        using var _ = Runtime.BuildTemplates();
        var go = new GameObject("CrossElement");
        go.AddComponent<CrossElementController>();
        return go;
    }
}
