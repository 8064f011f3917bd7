/*
 * Drives the paper hints through the built interface: a hint is activated, a frame passes, its
 * button is tapped, and the paper under the main canvas is then read or tapped. The constructor
 * turns painting on and starts the shell afresh for each test, and Dispose clears the override,
 * which is static and would otherwise leak into other tests. The tests check the open and close
 * state, the words in two languages, and the car paper's flip animation.
 */
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.RoomConfig;
using Vellmoor.Game.Tests.Core;
using Xunit;
using Paper = GlobalScripts.Hints;

namespace Vellmoor.Game.Tests.ShellArt;

/// <summary>The paper hints on the real interface root: buttons in the panel's order, papers with their words, closing by a press.</summary>
public sealed class PaperOverlayTests : IDisposable
{
    public PaperOverlayTests()
    {
        // Set before the shell starts, so the override is already in force while the interface is
        // built.
        RoomKit.PaintOverride = true;
        ShellWorld.Start(_ => { });
    }

    public void Dispose() => RoomKit.PaintOverride = null;

    private static AdditionalUIItemsController Panel => AdditionalUIItemsController.Instance!;

    [Theory]
    [InlineData(Paper.PazzleBox, "MatchesGameHintButton", "PaperRhymeImage", "Spider's legs")]
    [InlineData(Paper.Schedule, "ChildrenRoomHintButton", "PaperScheduleImage", "Who keeps watch")]
    [InlineData(Paper.CarPuzzle, "CarHintButton", "PaperCarImage", "HIS car")]
    public void A_found_paper_opens_painted_with_its_words_and_a_press_on_it_puts_it_away(Paper hint, string button, string paper, string words)
    {
        // With all buttons hidden at first, the one tapped below can have been shown by
        // ActivateButtons alone.
        Assert.All(Panel.hintButtons, b => Assert.False(b!.activeSelf));
        Panel.ActivateButtons(hint);
        Runtime.Frames(1);
        // The hint's enum value is its index in hintButtons, so the name check below fails if
        // either order is changed without the other.
        var open = Panel.hintButtons[(int)hint]!;
        Assert.Equal(button, open.name);
        QuestWorld.TapUi(open);

        var shown = ShellWorld.Find("UIRoot/MainCanvas/" + paper);
        Assert.True(shown.activeSelf);
        Assert.True(Panel.hintIsShowing);
        var sheet = shown.transform.Find("Sheet")!.GetComponent<Image>()!;
        Assert.NotNull(sheet.sprite);
        Assert.Equal(1f, sheet.color.a);
        Assert.StartsWith(words, shown.transform.Find("Sheet/Words")!.GetComponent<Text>()!.text);

        QuestWorld.TapUi(shown);
        Assert.False(shown.activeSelf);
        Assert.False(Panel.hintIsShowing);
    }

    [Fact]
    public void Words_on_a_paper_follow_the_language()
    {
        var words = ShellWorld.Find("UIRoot/MainCanvas/PaperCarImage/Sheet/Words").GetComponent<Text>()!;
        Panel.ActivateButtons(Paper.CarPuzzle);
        Runtime.Frames(1);
        QuestWorld.TapUi(Panel.hintButtons[(int)Paper.CarPuzzle]!);
        Assert.Equal("HIS car", words.text);
        // The paper stays open here, so the words must change in place, without a second tap.
        Localization.SetLanguage("ru");
        Assert.Equal("ЕГО машина", words.text);
    }

    [Fact]
    public void The_car_paper_flips_to_its_mirrored_drawing_and_comes_back_full_width()
    {
        Panel.ActivateButtons(Paper.CarPuzzle);
        Runtime.Frames(1);
        QuestWorld.TapUi(Panel.hintButtons[(int)Paper.CarPuzzle]!);
        var paper = ShellWorld.Find("UIRoot/MainCanvas/PaperCarImage");
        var sheet = paper.transform.Find("Sheet")!;
        var mirrored = sheet.Find("Mirrored")!.gameObject;
        Assert.False(mirrored.activeSelf);

        paper.GetComponent<Animation>()!.Play();
        Runtime.Frames(12); // a fifth of a second: turning edge on
        // Part-way through the turn the sheet is narrowed but not yet swapped: the mirrored
        // drawing must still be hidden.
        Assert.InRange(sheet.localScale.x, 0.01f, 0.99f);
        Assert.False(mirrored.activeSelf);
        Runtime.RunUntil(() => !paper.GetComponent<Animation>()!.isPlaying, 3);
        Assert.True(mirrored.activeSelf);
        Assert.NotNull(mirrored.GetComponent<Image>()!.sprite);
        // Compared exactly, so the animation has to end on full scale and not merely near it.
        Assert.Equal(Vector3.one, sheet.localScale);
    }
}
