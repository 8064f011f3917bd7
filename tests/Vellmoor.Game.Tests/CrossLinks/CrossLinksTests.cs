/*
 * Checks the list of other games, from its text format to the panel that shows it. The parser is
 * tested on plain strings; the panel tests serve the list from a loopback server, point the panel
 * at it and pump frames until the download has ended. The panel's address has to be set before the
 * first frame is run. System language is global, so the test that changes it puts it back in a
 * finally block.
 */
using Ostrel_common;
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Monetization;

namespace Vellmoor.Game.Tests.CrossLinks;

public class CrossLinksTests : MonetizationTest
{
    private const string Row1 = "Ashgrove|Эшгроув|Ashgrove DE|Ashgrove ES|Ashgrove PT|Ashgrove FR|灰林|ash.png|com.duskhollow.ashgrove|111";
    private const string Own = "Vellmoor|Веллмур|Vellmoor|Vellmoor|Vellmoor|Vellmoor|维尔|vel.png|com.duskhollow.vellmoor|222";
    /// <summary>
    /// Blank names hold a single space between the separators, which keeps the record at ten
    /// fields.
    /// </summary>
    private const string Row3 = "Fenlight| | | |Fenlight PT| |萤|fen.png|com.duskhollow.fenlight|333";

    [Fact]
    public void Parser_drops_comments_reads_ten_fields_a_game_and_drops_a_short_last_record()
    {
        // Two full records surround no gap, and the last one has four fields of the ten needed, so
        // two games come out.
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
    public void Panel_builds_one_element_per_other_game_slides_into_place_and_toggles_info_panels_by_taps()
    {
        // Requests other than the list get a 404, icons included, so the elements have to be built
        // without their pictures.
        using var server = new LoopbackServer(path => path.EndsWith(".txt") ? (200, "# list\n" + Row1 + "\n" + Own + "\n" + Row3 + "\n", 0) : (404, "", 0));
        Application.SetSystemLanguage(SystemLanguage.Spanish);
        try
        {
            var canvas = MonetizationUi.Canvas("Menu", null, 10);
            var panel = CrossLinksPanelBuilder.Build(canvas.transform);
            panel.url = server.Prefix + "games.txt";
            panel.iconFolder = server.Prefix + "icons/";
            Runtime.Frame(1f / 60f);
            // Read before the list arrives, as the position the panel must come back to once its
            // elements have pushed it up.
            var rest = panel.scrollRect!.offsetMax.y;
            Assert.False(panel.scrollRect.gameObject.activeSelf);
            Assert.True(Pump(() => panel.downloadFinished));
            // each element pushed the visible area up by its height and the spacing; it slides back to rest
            Assert.True(panel.scrollRect.offsetMax.y > rest);
            Assert.True(Pump(() => panel.scrollRect.offsetMax.y == rest && panel.scrollRect.offsetMin.y == panel.startMinOffsetY));
            var rope = (RectTransform)panel.rope!.transform;
            Assert.Equal(((RectTransform)panel.contentList!.transform).offsetMin.y + CrossHeadController.ROPE_OVERLAP, rope.offsetMin.y);

            var elements = panel.contentList.GetComponentsInChildren<CrossElementController>();
            // The list holds three records, and the game's own is left out.
            Assert.Equal(2, elements.Length);
            Assert.DoesNotContain(elements, e => e.en_name == "Vellmoor");
            var ash = elements.Single(e => e.en_name == "Ashgrove");
            var fen = elements.Single(e => e.en_name == "Fenlight");
            Assert.Equal(("Ashgrove ES", "JUGAR"), (ash.title!.text, ash.playButton!.text));
            Assert.Equal("Fenlight", fen.Title); // no Spanish name: the English one
            Assert.StartsWith("https://", ash.url);
            Assert.Same(fen.gameObject, panel.contentList.transform.GetChild(0).gameObject); // the newest on top

            TapOn(ash.iconImage!);
            Assert.True(ash.isActive);
            // Waits for the opening slide to finish, so the direction of -1 read later comes from
            // the second tap closing this panel.
            Assert.True(Pump(() => !ash.infoTween!.isPlaying && ash.infoTween.progress == 1));
            TapOn(fen.iconImage!);
            Assert.False(ash.isActive);
            Assert.True(fen.isActive);
            Assert.Equal(-1, ash.infoTween!.direction);
            // One info panel is open at a time: opening the second closes the first and takes its
            // place as the active element.
            Assert.Same(fen.gameObject, panel.activeElement);
            Assert.Equal((2, 1), (ash.clickSound!.PlayCount, fen.clickSound!.PlayCount)); // a click for every press, the closing one too
        }
        finally { Application.SetSystemLanguage(null); }
    }

    [Fact]
    public void A_failed_list_download_keeps_the_panel_hidden()
    {
        using var server = new LoopbackServer(_ => (500, "", 0));
        var panel = CrossLinksPanelBuilder.Build(MonetizationUi.Canvas("Menu", null, 10).transform);
        panel.url = server.Prefix + "games.txt";
        // The finished flag is raised on failure too, so the wait ends and the panel can be
        // checked as still hidden.
        Assert.True(Pump(() => panel.downloadFinished));
        Assert.False(panel.scrollRect!.gameObject.activeSelf);
        Assert.True(Logged("Ooops, something went wrong..."));
    }
}
