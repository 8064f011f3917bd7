using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// The persistent interface root, built in the main menu and kept for the run: menu canvas, main game canvas
/// (inventory panel, speech panel, hint button place, pause button and menu), the fade, and the global object
/// with the phrase speaker, the language check and the music.
/// </summary>
public static class InterfaceRoot
{
    public const string RootName = "UIRoot";
    public const string InventoryTag = "Inventory";
    public const int SlotCount = 8;

    public static GameObject Build()
    {
        var root = new GameObject(RootName) { tag = SimpleQuest.DestroyTag };
        root.AddComponent<UIInstance>();
        root.AddComponent<DontDestroy>();

        var menu = MenuCanvas(root.transform);
        var (main, inventory, pauseBack) = MainCanvas(root.transform);
        var fade = FadeScreen(root.transform);
        HintDialog(root.transform);
        InterstitialOverlay(root.transform);
        InterfaceBlur(root.transform);
        GlobalScripts(root.transform);

        // Scene builds defer creation steps, so the controller reads the panel's place with these set.
        var controller = root.AddComponent<UIInterfaceController>();
        controller.startMenuCanvas = menu;
        controller.mainCanvas = main;
        controller.pauseMenuBack = pauseBack;
        controller.fadeScreen = fade;
        controller.inventory = inventory;
        controller.inventoryHidePos = inventory.transform.position + new Vector3(0, 3, 0);
        return root;
    }

    private static GameObject MenuCanvas(Transform parent)
    {
        var canvas = Ui.Canvas("MenuCanvas", parent, 10);
        var t = canvas.transform;
        UiFactory.Stretch(UiFactory.CreateImage("Background", t, new Color(0.04f, 0.04f, 0.05f, 1f)).rectTransform);
        var title = UiFactory.CreateText("Title", t, GameInfo.Title, 64, new Vector2(900, 120));
        title.color = Ui.Ink;
        title.alignment = TextAnchor.MiddleCenter;
        title.rectTransform.anchoredPosition = new Vector2(0, 230);

        var group = UiFactory.CreateElement("ButtonGroup", t, new Vector2(400, 480));
        group.anchoredPosition = new Vector2(0, -60);
        group.gameObject.SetActive(false); // woken with its controller's fields set, so its first enable sees them
        var loader = group.gameObject.AddComponent<GameLoader>();
        var buttons = group.gameObject.AddComponent<MenuButtonsController>();
        Ui.Button("NewGameButton", group, "UI_NewGame", new Vector2(0, 180), loader.StartNewGame);
        var resume = Ui.Button("ContinueButton", group, "UI_Continue", new Vector2(0, 120), loader.LoadGame);
        Ui.Button("RateButton", group, "UI_Rate", new Vector2(0, 60), buttons.BtnRate);
        Ui.Button("MoreGamesButton", group, "UI_MoreGames", new Vector2(0, 0), buttons.BtnMoreGames);
        Ui.Button("TrailerButton", group, "UI_Trailer", new Vector2(0, -60), buttons.BtnTrailer);
        Ui.Button("PrivacyButton", group, "UI_Privacy", new Vector2(0, -120), loader.BtnPrivacyPolicy);
        var exit = Ui.Button("ExitButton", group, "UI_Exit", new Vector2(0, -180), loader.ExitGame);
        buttons.continueButton = resume.gameObject;
        buttons.exitButton = exit.gameObject;
        group.gameObject.SetActive(true);

        var rate = UiFactory.CreateImage("RatePrompt", t, Ui.Panel, new Vector2(640, 320));
        var prompt = canvas.gameObject.AddComponent<RateController>();
        prompt.rateWindow = rate.gameObject;
        Ui.Label("RateText", rate.transform, "UI_RateText", 30, new Vector2(600, 100), new Vector2(0, 80));
        Ui.Button("RateYesButton", rate.transform, "UI_RateYes", new Vector2(0, -10), prompt.YesButton, new Vector2(300, 50));
        Ui.Button("RateNoButton", rate.transform, "UI_RateNo", new Vector2(-160, -90), prompt.NoButton, new Vector2(280, 50));
        Ui.Button("RateNeverButton", rate.transform, "UI_RateNever", new Vector2(160, -90), prompt.DoNotRemindButton, new Vector2(280, 50));
        rate.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    private static (GameObject canvas, GameObject inventory, GameObject pauseBack) MainCanvas(Transform parent)
    {
        var canvas = Ui.Canvas("MainCanvas", parent, 5);
        var t = canvas.transform;

        var (panel, _) = InventoryPanel.Build(t, parent);

        var speech = UiFactory.CreateImage("SpeechPanel", t, Ui.Panel, new Vector2(1000, 130));
        speech.rectTransform.anchorMin = speech.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        speech.rectTransform.anchoredPosition = new Vector2(0, -90);
        var hide = speech.gameObject.AddComponent<Button>();
        hide.targetGraphic = speech;
        var message = UiFactory.CreateText("Message", speech.transform, "", 30, new Vector2(960, 110));
        message.color = Ui.Ink;
        message.alignment = TextAnchor.MiddleCenter;
        message.raycastTarget = false;
        var dialog = speech.gameObject.AddComponent<UIDialog>();
        dialog.message = message;
        dialog.hideButton = hide;

        var paper = UiFactory.CreateElement("PaperPanel", t, new Vector2(300, 100));
        paper.anchoredPosition = new Vector2(-450, 300);
        paper.gameObject.AddComponent<AdditionalUIItemsController>();
        UiFactory.CreateElement("HintButtonPlace", t, new Vector2(100, 100)).anchoredPosition = new Vector2(580, 300);

        var pauseBack = UiFactory.CreateImage("PauseMenuBack", t, new Color(0, 0, 0, 0.6f));
        UiFactory.Stretch(pauseBack.rectTransform);
        pauseBack.gameObject.SetActive(false);
        // The menu covers the whole room so nothing behind it takes a press while the game is paused.
        var pause = UiFactory.CreateImage("PauseMenu", t, new Color(0, 0, 0, 0.6f));
        UiFactory.Stretch(pause.rectTransform);
        var pauseLogic = canvas.gameObject.AddComponent<PauseMenuController>();
        pauseLogic.menu = pause.gameObject;
        var box = UiFactory.CreateImage("PausePanel", pause.transform, Ui.Panel, new Vector2(420, 260));
        Ui.Button("ResumeButton", box.transform, "UI_Resume", new Vector2(0, 50), pauseLogic.CloseMenu);
        Ui.Button("MainMenuButton", box.transform, "UI_MainMenu", new Vector2(0, -40), pauseLogic.ExitToMenu);
        pause.gameObject.SetActive(false);
        Ui.Button("PauseButton", t, "", new Vector2(580, -300), pauseLogic.OpenMenu, new Vector2(80, 80));

        // Shown by the flow when a room is entered.
        canvas.gameObject.SetActive(false);
        return (canvas.gameObject, panel, pauseBack.gameObject);
    }

    private static GameObject FadeScreen(Transform parent)
    {
        var canvas = Ui.Canvas("FadeScreen", parent, 100);
        var image = UiFactory.CreateImage("Fade", canvas.transform, Color.black);
        UiFactory.Stretch(image.rectTransform);
        image.raycastTarget = false;
        image.enabled = false;
        image.gameObject.AddComponent<GlobalScripts.FadeScreen>().fadeTime = 0.5f;
        return canvas.gameObject;
    }

    private static void HintDialog(Transform parent)
    {
        var canvas = Ui.Canvas("HintDialogCanvas", parent, 60);
        HintDialogBuilder.Build(canvas.transform);
    }

    private static void InterstitialOverlay(Transform parent)
    {
        var canvas = Ui.Canvas("InterstitialOverlayCanvas", parent, 90);
        var overlay = UiFactory.CreateImage("InterstitialOverlay", canvas.transform, new Color(0, 0, 0, 0.85f));
        UiFactory.Stretch(overlay.rectTransform);
        var ui = overlay.gameObject.AddComponent<InterstitialLoadingUi>();
        ui.defaultLoadingTime = 3f;
        var bar = UiFactory.CreateImage("ProgressBack", overlay.transform, Ui.ButtonColor, new Vector2(600, 24));
        bar.raycastTarget = false;
        var close = Ui.Button("CloseButton", overlay.transform, "", new Vector2(580, 300), ui.OnCloseBtn, new Vector2(70, 70));
        UiFactory.CreateText("X", close.transform, "X", 40, new Vector2(70, 70)).alignment = TextAnchor.MiddleCenter;
        ui.closeButton = close.gameObject;
        close.gameObject.SetActive(false);
        overlay.gameObject.SetActive(false);
    }

    /// <summary>The blur behind popups: a full-screen blurring layer between the game canvas and the dialogs.</summary>
    private static void InterfaceBlur(Transform parent)
    {
        var canvas = Ui.Canvas("InterfaceBlur", parent, 50);
        var veil = UiFactory.CreateImage("BlurVeil", canvas.transform, new Color(1, 1, 1, 0.35f));
        UiFactory.Stretch(veil.rectTransform);
        veil.material = Graphic.BlurMaterial;
        veil.raycastTarget = false;
        veil.enabled = false;
        var blur = canvas.gameObject.AddComponent<Ostrel_common.BlurController>();
        blur.blurComponent = veil;
    }

    private static void GlobalScripts(Transform parent)
    {
        var go = new GameObject(DialogPhrase.GlobalSpeakerName);
        go.transform.SetParent(parent, false);
        go.AddComponent<LocalizationController>();
        var music = go.AddComponent<AudioSource>();
        music.loop = true;
        music.playOnAwake = false;
        go.AddComponent<BackgroundMusicController>();
        go.AddComponent<GlobalSayPhrase>();
        go.AddComponent<DialogPhrase>();
    }
}
