/*
 * Exercises three pieces of the shell without a player: the picture size calculation, the death
 * screen and the menu's column of tags. The size test is pure arithmetic, while the other two
 * build real objects and step the runtime until the state they check has come about. The paint
 * override is a static switch, so the constructor turns it on before each case and Dispose clears
 * it, since xUnit makes a new instance per case.
 */
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.RoomConfig;
using Vellmoor.Game.Tests.Core;
using Xunit;

namespace Vellmoor.Game.Tests.ShellArt;

/// <summary>The death screen builder, the menu's tag column and the picture fit the shell's pictures use.</summary>
public sealed class ShellPiecesTests : IDisposable
{
    public ShellPiecesTests()
    {
        QuestWorld.Reset();
        RoomKit.PaintOverride = true;
    }

    public void Dispose() => RoomKit.PaintOverride = null;

    [Theory]
    [InlineData(1920, 1080, PictureFit.Mode.Cover, 1920, 1080)]
    [InlineData(1440, 1080, PictureFit.Mode.Cover, 1920, 1080)]   // 4:3: the sides are cut
    [InlineData(2520, 1080, PictureFit.Mode.Cover, 2520, 1417.5f)] // 21:9: top and bottom are cut
    [InlineData(1440, 1080, PictureFit.Mode.Contain, 1440, 810)]   // 4:3: bands above and below
    [InlineData(2520, 1080, PictureFit.Mode.Contain, 1920, 1080)]  // 21:9: bands at the sides
    public void A_picture_covers_or_fits_the_room_at_its_own_proportions(float w, float h, PictureFit.Mode mode, float ew, float eh)
    {
        // The picture's proportion is 16:9. For a 1440x1080 room the full width gives a height of
        // 1440 / (16/9) = 810, which Contain keeps; Cover must fill 1080, so the height rules and
        // the width becomes 1080 * 16/9 = 1920.
        var size = PictureFit.Size(new Vector2(w, h), 16f / 9f, mode);
        Assert.Equal(ew, size.x, 2);
        Assert.Equal(eh, size.y, 2);
    }

    [Fact]
    public void The_death_screen_fades_its_painted_red_in_then_letters_the_words_and_arms_the_thumbprint()
    {
        QuestWorld.Load(ShellWorld.Room);
        var (canvas, screen) = DeathScreen.Build();
        Assert.False(canvas.activeSelf);
        canvas.SetActive(true);
        screen.FadeIn();
        var image = screen.GetComponent<Image>()!;
        Assert.NotNull(image.sprite);
        Assert.False(screen.deadText!.activeSelf);
        // No frame has run since FadeIn, so the red must still be nearly transparent here.
        Assert.True(image.color.a < 0.1f);

        Runtime.RunUntil(() => screen.deadText.activeSelf, 3);
        // Full opacity at the moment the words turn active shows that they wait for the fade to
        // end.
        Assert.Equal(1f, image.color.a);
        var words = screen.deadText.GetComponent<Image>()!;
        Assert.NotNull(words.sprite);
        Assert.Equal(1, screen.restartButton!.onClick.listenerCount);

        // The lettering is painted again for the other language.
        var english = words.sprite;
        Localization.SetLanguage("ru");
        // No frame runs after the language switch, so the repainting has to happen within
        // SetLanguage itself.
        Assert.NotSame(english, words.sprite);
        Assert.Equal("Ещё раз", screen.restartButton.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void Menu_tags_close_up_when_continue_is_hidden_and_make_room_when_it_shows()
    {
        ShellWorld.Start(_ => { });
        UIInterfaceController.Instance!.ShowMenuCanvas();
        var group = ShellWorld.Find("UIRoot/MenuCanvas/ButtonGroup");
        var resume = ShellWorld.Find("UIRoot/MenuCanvas/ButtonGroup/ContinueButton");
        var rate = (RectTransform)ShellWorld.Find("UIRoot/MenuCanvas/ButtonGroup/SettingsButton").transform;
        var newGame = (RectTransform)ShellWorld.Find("UIRoot/MenuCanvas/ButtonGroup/NewGameButton").transform;

        resume.SetActive(false);
        Runtime.Frames(1);
        Assert.Equal(MenuCanvasSpacing, newGame.anchoredPosition.y - rate.anchoredPosition.y, 2);
        resume.SetActive(true);
        Runtime.Frames(1);
        // The continue tag hangs between the two measured ones, so showing it widens their
        // distance from one spacing to two.
        Assert.Equal(2 * MenuCanvasSpacing, newGame.anchoredPosition.y - rate.anchoredPosition.y, 2);
        Assert.NotNull(newGame.GetComponent<Image>()!.sprite);
        Assert.Equal("New game", newGame.GetComponentInChildren<Text>()!.text);
        Assert.NotNull(group.GetComponent<TagColumn>());
    }

    private const float MenuCanvasSpacing = MenuCanvas.TagSpacing;
}
