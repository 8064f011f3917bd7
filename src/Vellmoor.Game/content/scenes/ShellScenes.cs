using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Content;

/// <summary>The boot, menu and comics scenes.</summary>
public static class ShellScenes
{
    public const string Preload = SceneNames.Preload;
    public const string FinalComics = SceneNames.FinalComics;
    public const int StartPages = 4;
    public const int EndPages = 5;
    public const float EndingSeconds = 30f;
    public const float EndPageSeconds = 5f;
    public const string EndClipName = "EndComics";
    /// <summary>The first page of either comics, shown the moment it opens.</summary>
    public const string FirstPage = "Page1";
    private const string ComicsScene = SceneNames.StartComics;
    /// <summary>Pages are 1920 by 1080 pixels; the lowest 200 are left dark for the caption.</summary>
    private const float PageWidth = 1920f, PageHeight = 1080f, CaptionBand = 200f, CaptionMargin = 0.08f;
    private static readonly Color PageGround = new(0.02f, 0.02f, 0.027f, 1f);

    /// <summary>The application object, then the transit that discards tagged objects and opens the menu.</summary>
    public static void BuildPreload(Scene scene)
    {
        PlayerSettings.Apply();
        var app = new GameObject("App");
        app.AddComponent<VellmoorGameApp>();
        app.AddComponent<Managers>();
        // The monetization container is announced before the ads manager wakes and looks for it; its services are
        // made once the menu is on screen.
        app.AddComponent<OstrelSubmodules.OstrelCommon.BootStrapInstaller>();
        app.AddComponent<OstrelSubmodules.OstrelCommon.MonetizationContext>();
        app.AddComponent<AdvManager>();
        new GameObject("ResetAndGoToMenu").AddComponent<DestroySceneController>();
    }

    public static void BuildMainMenu(Scene scene)
    {
        new GameObject(SimpleQuest.RootName).AddComponent<SimpleQuest>().inventoryConfigPrefabPath = SimpleQuest.DefaultInventoryPrefabPath;
        if (!UIInstance.Exists) InterfaceRoot.Build();
        new GameObject("MenuLogic").AddComponent<StartMenuController>();
        Ui.MainCamera(GameAudio.MenuMusic);
    }

    public static void BuildStartComics(Scene scene)
    {
        Ui.MainCamera(GameAudio.RainMusic);
        new GameObject("HideUI").AddComponent<HideUICanvasOnStart>();
        var canvas = Ui.Canvas("ComicsCanvas", null, 20);
        var pages = new GameObject[StartPages];
        for (var i = 0; i < StartPages; i++)
        {
            var picture = $"Page{i + 1}";
            pages[i] = Page(picture, canvas.transform, $"Comics_Start{i + 1}", () => RoomArt.Sprite(ComicsScene, picture), first: i == 0);
        }
        var tapArea = UiFactory.CreateImage("ComicsTapArea", canvas.transform, Color.clear);
        UiFactory.Stretch(tapArea.rectTransform);
        var comics = tapArea.gameObject.AddComponent<StartSceneComics>();
        comics.comicsFrames = pages;
        comics.animationSpeed = 1f;
    }

    public static void BuildFinalComics(Scene scene)
    {
        Ui.MainCamera(GameAudio.DawnMusic);
        new GameObject("HideUI").AddComponent<HideUICanvasOnStart>();
        new GameObject("EndController").AddComponent<ComicsSceneController>().loadMenuTime = EndingSeconds;
        var canvas = Ui.Canvas("EndPages", null, 20);
        var clip = new AnimationClip(EndClipName) { length = (EndPages + 1) * EndPageSeconds };
        for (var i = 0; i <= EndPages; i++)
        {
            var name = i < EndPages ? $"EndPage{i + 1}" : "Credits";
            var picture = $"Page{i + 1}";
            var page = i < EndPages
                ? Page(name, canvas.transform, $"Comics_End{i + 1}", () => RoomArt.Sprite(FinalComics, picture), first: i == 0)
                : Credits(canvas.transform);
            page.SetActive(false);
            // Each page is shown for its five seconds; the credits card stays to the end.
            var from = i * EndPageSeconds;
            clip.AddActive(name, AnimationKey<bool>.Step(0, i == 0), AnimationKey<bool>.Step(from, true),
                AnimationKey<bool>.Step(i < EndPages ? from + EndPageSeconds : clip.length, i == EndPages));
        }
        var player = canvas.gameObject.AddComponent<Animation>();
        player.AddClip(clip);
        player.clip = clip;
        player.playAutomatically = true;
    }

    private static GameObject Credits(Transform parent)
    {
        var card = UiFactory.CreateImage("Credits", parent, Color.black);
        UiFactory.Stretch(card.rectTransform);
        // The painted card carries the title in cracked letters, as the menu's name is written; the label is kept,
        // hidden, for its words.
        var art = UiFactory.CreateImage("Art", card.transform, Color.clear);
        art.raycastTarget = false;
        UiFactory.Stretch(art.rectTransform);
        PictureFit.On(art, PictureFit.Mode.Cover, PageWidth / PageHeight);
        art.color = Color.white;
        LazyPicture.On(art, () => RoomArt.Sprite(FinalComics, "Credits"));
        var title = Ui.Label("Title", card.transform, "Credits_Title", 64, new Vector2(900, 120), new Vector2(0, 60));
        title.gameObject.SetActive(false);
        var text = Ui.Label("Text", card.transform, "Credits_Text", 32, new Vector2(900, 80), new Vector2(0, -210));
        text.color = Art.Palette.Bone;
        return card.gameObject;
    }

    /// <summary>
    /// A page over the whole screen: the dark ground, the painted page kept whole at its proportions (when it has
    /// one), and the caption in the player's language written in the band the picture leaves along its bottom.
    /// </summary>
    private static GameObject Page(string name, Transform parent, string textKey, Func<Sprite?>? picture = null, bool first = false)
    {
        var image = UiFactory.CreateImage(name, parent, PageGround);
        UiFactory.Stretch(image.rectTransform);
        image.gameObject.AddComponent<CanvasGroup>();
        var art = UiFactory.CreateImage("Art", image.transform, Color.clear);
        art.raycastTarget = false;
        UiFactory.Stretch(art.rectTransform);
        PictureFit.On(art, PictureFit.Mode.Contain, PageWidth / PageHeight);
        if (picture != null)
        {
            // The first page is painted now; the others, hidden until the comics show them, in the background.
            art.color = Color.white;
            if (first) art.sprite = picture();
            else
            {
                image.gameObject.SetActive(false);
                LazyPicture.On(art, picture);
            }
        }
        var caption = Ui.Label("Caption", art.transform, textKey, 40, Vector2.zero, Vector2.zero);
        caption.rectTransform.anchorMin = new Vector2(CaptionMargin, 0);
        caption.rectTransform.anchorMax = new Vector2(1 - CaptionMargin, CaptionBand / PageHeight);
        caption.rectTransform.offsetMin = caption.rectTransform.offsetMax = Vector2.zero;
        return image.gameObject;
    }
}
