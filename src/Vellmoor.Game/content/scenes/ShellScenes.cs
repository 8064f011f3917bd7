using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>The boot, menu and comics scenes.</summary>
public static class ShellScenes
{
    public const string Preload = "Preload";
    public const string FinalComics = "FinalComics";
    public const int StartPages = 4;
    public const int EndPages = 5;
    public const float EndingSeconds = 30f;

    /// <summary>The application object, then the transit that discards tagged objects and opens the menu.</summary>
    public static void BuildPreload(Scene scene)
    {
        var app = new GameObject("App");
        app.AddComponent<VellmoorGameApp>();
        app.AddComponent<Managers>();
        ComponentLinks.AddAdsManager(app);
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
        for (var i = 0; i < StartPages; i++) pages[i] = Page($"Page{i + 1}", canvas.transform, $"Comics_Start{i + 1}");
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
        for (var i = 0; i < EndPages; i++) Page($"EndPage{i + 1}", canvas.transform, $"Comics_End{i + 1}").SetActive(i == 0);
    }

    private static GameObject Page(string name, Transform parent, string textKey)
    {
        var image = UiFactory.CreateImage(name, parent, new Color(0.03f, 0.03f, 0.04f, 1f));
        UiFactory.Stretch(image.rectTransform);
        image.gameObject.AddComponent<CanvasGroup>();
        Ui.Label("Caption", image.transform, textKey, 40, new Vector2(1100, 200), new Vector2(0, -220));
        return image.gameObject;
    }
}
