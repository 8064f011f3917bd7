using Scene6Basement;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Content;

/// <summary>
/// The cellar's death screen: a hidden canvas whose deep-red picture fades in to opaque, then "He got me."
/// in cracked white capitals and the bloody thumbprint that starts the cellar again ("Try again" under it).
/// </summary>
public static class DeathScreen
{
    public const string CanvasName = "DeathCanvas", ImageName = "DeathImage", TextName = "DeadText", RestartName = "RestartButton";
    public const string TextKey = "Dead_Text", RestartKey = "Dead_Restart";
    public const int SortOrder = 80;

    /// <summary>Builds the screen (hidden) under <paramref name="parent"/>, or at the scene's top when null.</summary>
    public static (GameObject canvas, UIDeadScreen screen) Build(Transform? parent = null)
    {
        var canvas = Ui.Canvas(CanvasName, parent, SortOrder);
        // Hidden from the start: the screen wakes when the cellar shows it, and its picture is painted meanwhile.
        canvas.gameObject.SetActive(false);
        var image = UiFactory.CreateImage(ImageName, canvas.transform, Color.white);
        UiFactory.Stretch(image.rectTransform);
        PictureFit.On(image, PictureFit.Mode.Cover, 16f / 9f);
        LazyPicture.On(image, () => InterfaceArt.Sprite(InterfaceArt.DeathScreen));

        var words = UiFactory.CreateImage(TextName, image.transform, Color.clear, new Vector2(900, 110));
        words.raycastTarget = false;
        words.rectTransform.anchoredPosition = new Vector2(0, 150);
        Ui.Label("Label", words.transform, TextKey, 64, new Vector2(1000, 110), Vector2.zero);
        var lettering = words.gameObject.AddComponent<LocalizedLettering>();
        lettering.key = TextKey;
        lettering.height = 110;

        var restart = Ui.PictureButton(RestartName, image.transform, InterfaceArt.DeathButton, new Vector2(0, -110), new Vector2(150, 177), null);
        var label = Ui.Label("Label", restart.transform, RestartKey, 30, new Vector2(400, 50), new Vector2(0, -120));
        label.color = Palette.Bone;
        // The thumbprint and its words come up with the red screen, not over a room still showing through it.
        restart.gameObject.AddComponent<GlobalScripts.FadeWithGraphic>().graphic = image;

        var screen = image.gameObject.AddComponent<UIDeadScreen>();
        screen.restartButton = restart;
        screen.deadText = words.gameObject;
        return (canvas.gameObject, screen);
    }
}
