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
        var loader = group.gameObject.AddComponent<GameLoader>();
        Ui.Button("NewGameButton", group, "UI_NewGame", new Vector2(0, 180), loader.StartNewGame);
        Ui.Button("ContinueButton", group, "UI_Continue", new Vector2(0, 120), loader.LoadGame);
        Ui.Button("RateButton", group, "UI_Rate", new Vector2(0, 60), null);
        Ui.Button("MoreGamesButton", group, "UI_MoreGames", new Vector2(0, 0), null);
        Ui.Button("TrailerButton", group, "UI_Trailer", new Vector2(0, -60), null);
        Ui.Button("PrivacyButton", group, "UI_Privacy", new Vector2(0, -120), loader.BtnPrivacyPolicy);
        Ui.Button("ExitButton", group, "UI_Exit", new Vector2(0, -180), loader.ExitGame);

        var rate = UiFactory.CreateImage("RatePrompt", t, Ui.Panel, new Vector2(640, 320));
        Ui.Label("RateText", rate.transform, "UI_RateText", 30, new Vector2(600, 100), new Vector2(0, 80));
        Ui.Button("RateYesButton", rate.transform, "UI_RateYes", new Vector2(0, -10), null, new Vector2(300, 50));
        Ui.Button("RateNoButton", rate.transform, "UI_RateNo", new Vector2(-160, -90), null, new Vector2(280, 50));
        Ui.Button("RateNeverButton", rate.transform, "UI_RateNever", new Vector2(160, -90), null, new Vector2(280, 50));
        rate.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    private static (GameObject canvas, GameObject inventory, GameObject pauseBack) MainCanvas(Transform parent)
    {
        var canvas = Ui.Canvas("MainCanvas", parent, 5);
        var t = canvas.transform;

        var panel = UiFactory.CreateImage("InventoryPanel", t, Ui.Panel, new Vector2(1040, 120));
        panel.gameObject.tag = InventoryTag;
        panel.rectTransform.anchorMin = panel.rectTransform.anchorMax = new Vector2(0.5f, 0f);
        panel.rectTransform.anchoredPosition = new Vector2(0, 70);
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = UiFactory.CreateImage($"Slot{i + 1}", panel.transform, new Color(1, 1, 1, 1), new Vector2(104, 104));
            slot.rectTransform.anchoredPosition = new Vector2((i - (SlotCount - 1) / 2f) * 124, 0);
            slot.gameObject.SetActive(false);
        }
        Ui.Button("OpenInventoryField", t, "", new Vector2(-600, -330), null, new Vector2(80, 60));
        Ui.Button("CloseInventoryField", t, "", new Vector2(-600, -200), null, new Vector2(80, 60)).gameObject.SetActive(false);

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

        UiFactory.CreateElement("PaperPanel", t, new Vector2(300, 100)).anchoredPosition = new Vector2(-450, 300);
        UiFactory.CreateElement("HintButtonPlace", t, new Vector2(100, 100)).anchoredPosition = new Vector2(580, 300);
        Ui.Button("PauseButton", t, "", new Vector2(580, -300), null, new Vector2(80, 80));

        var pauseBack = UiFactory.CreateImage("PauseMenuBack", t, new Color(0, 0, 0, 0.6f));
        UiFactory.Stretch(pauseBack.rectTransform);
        pauseBack.gameObject.SetActive(false);
        var pause = UiFactory.CreateImage("PauseMenu", t, Ui.Panel, new Vector2(420, 260));
        Ui.Button("ResumeButton", pause.transform, "UI_Resume", new Vector2(0, 50), null);
        Ui.Button("MainMenuButton", pause.transform, "UI_MainMenu", new Vector2(0, -40), null);
        pause.gameObject.SetActive(false);

        // Shown by the flow when a room is entered.
        canvas.gameObject.SetActive(false);
        return (canvas.gameObject, panel.gameObject, pauseBack.gameObject);
    }

    private static GameObject FadeScreen(Transform parent)
    {
        var canvas = Ui.Canvas("FadeScreen", parent, 100);
        var image = UiFactory.CreateImage("Fade", canvas.transform, Color.black);
        UiFactory.Stretch(image.rectTransform);
        image.raycastTarget = false;
        image.enabled = false;
        return canvas.gameObject;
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
