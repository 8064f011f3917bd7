using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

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

    /// <summary>
    /// The pause button's centre from the bottom-right corner. The controls of the game canvas hang from the
    /// screen's edges and corners, as the canvas grows wider or taller than the 16:9 it was drawn for.
    /// </summary>
    public static readonly Vector2 PauseAt = new(-60, 60);

    /// <summary>Hangs a control from a corner of its parent (anchor 0 or 1 on each axis) at an offset from it.</summary>
    internal static void Corner(Component control, Vector2 corner, Vector2 offset)
    {
        var rt = (RectTransform)control.transform;
        rt.anchorMin = rt.anchorMax = corner;
        rt.anchoredPosition = offset;
    }

    public static GameObject Build()
    {
        var root = new GameObject(RootName) { tag = SimpleQuest.DestroyTag };
        root.AddComponent<UIInstance>();
        root.AddComponent<DontDestroy>();

        var menu = Content.MenuCanvas.Build(root.transform);
        var (main, inventory, pauseBack) = MainCanvas(root.transform);
        var fade = FadeScreen(root.transform);
        HintDialog(root.transform);
        SettingsScreen.Build(root.transform);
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
        controller.inventoryHidePos = (Vector3)((RectTransform)inventory.transform).anchoredPosition + new Vector3(0, 3, 0);
        return root;
    }

    private static (GameObject canvas, GameObject inventory, GameObject pauseBack) MainCanvas(Transform parent)
    {
        var canvas = Ui.Canvas("MainCanvas", parent, 5);
        var t = canvas.transform;

        var (panel, _) = InventoryPanel.Build(t, parent);

        // The papers lie over the room, under the speech panel and under their own buttons, which switch and close them.
        // A column of scraps down the left edge, clear of the speech panel at the top.
        var paper = UiFactory.CreateElement("PaperPanel", t, new Vector2(100, 300));
        paper.anchorMin = paper.anchorMax = new Vector2(0, 1);
        paper.anchoredPosition = new Vector2(64, -206);
        PaperOverlays.Build(t, paper.gameObject.AddComponent<AdditionalUIItemsController>());
        // The speech strip sizes itself to its line and sits low, clear of what the rooms show.
        var strip = Ui.Art(InterfaceArt.SpeechPaper);
        var speech = UiFactory.CreateImage("SpeechPanel", t, strip != null ? Color.white : Ui.Panel, new Vector2(820, 130), strip);
        var hide = speech.gameObject.AddComponent<Button>();
        hide.targetGraphic = speech;
        var message = UiFactory.CreateText("Message", speech.transform, "", 30, new Vector2(790, 110));
        message.color = strip != null ? Ui.PaperInk : Ui.Ink;
        message.alignment = TextAnchor.MiddleCenter;
        message.raycastTarget = false;
        message.gameObject.AddComponent<SpeechTextSize>().text = message;
        var dialog = speech.gameObject.AddComponent<UIDialog>();
        dialog.message = message;
        dialog.hideButton = hide;
        var fit = speech.gameObject.AddComponent<SpeechPaperFit>();
        fit.message = message;
        fit.inventory = (RectTransform)panel.transform;

        paper.SetAsLastSibling();
        Corner(UiFactory.CreateElement("HintButtonPlace", t, new Vector2(100, 100)), new Vector2(1, 1), new Vector2(-60, -60));

        var pauseBack = UiFactory.CreateImage("PauseMenuBack", t, new Color(0, 0, 0, 0.6f));
        UiFactory.Stretch(pauseBack.rectTransform);
        pauseBack.gameObject.SetActive(false);
        // The menu covers the whole room so nothing behind it takes a press while the game is paused.
        var pause = UiFactory.CreateImage("PauseMenu", t, new Color(0, 0, 0, 0.6f));
        UiFactory.Stretch(pause.rectTransform);
        var pauseLogic = canvas.gameObject.AddComponent<PauseMenuController>();
        pauseLogic.menu = pause.gameObject;
        PausePanel(pause.transform, pauseLogic);
        pause.gameObject.SetActive(false);
        Corner(Ui.PictureButton("PauseButton", t, InterfaceArt.PauseButton, Vector2.zero, new Vector2(80, 80), pauseLogic.OpenMenu), new Vector2(1, 0), PauseAt);

        // Shown by the flow when a room is entered.
        canvas.gameObject.SetActive(false);
        return (canvas.gameObject, panel, pauseBack.gameObject);
    }

    /// <summary>
    /// The pause menu's sheet: the pinned burnt paper with its tags hung one under another (the privacy choices
    /// tag only while there is a consent answer to change).
    /// </summary>
    private static void PausePanel(Transform menu, PauseMenuController logic)
    {
        var sheet = Ui.Art(InterfaceArt.HintDialogPaper);
        var box = UiFactory.CreateImage("PausePanel", menu, sheet != null ? Color.white : Ui.Panel, sheet != null ? new Vector2(680, 440) : new Vector2(460, 400), sheet);
        var size = new Vector2(340, 64);
        Ui.TagButton("ResumeButton", box.transform, "UI_Resume", Vector2.zero, logic.CloseMenu, size);
        Ui.TagButton("SettingsButton", box.transform, "UI_Settings", Vector2.zero, () => SettingsMenu.Instance?.Open(), size);
        Ui.TagButton("PrivacyChoicesButton", box.transform, "UI_PrivacyChoices", Vector2.zero, null, size, 20)
            .gameObject.AddComponent<OstrelSubmodules.OstrelCommon.ConsentRevokeButton>();
        Ui.TagButton("MainMenuButton", box.transform, "UI_MainMenu", Vector2.zero, logic.ExitToMenu, size);
        var column = box.gameObject.AddComponent<TagColumn>();
        (column.spacing, column.stagger) = (78, 4);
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
        var close = Ui.Button("CloseButton", overlay.transform, "", Vector2.zero, ui.OnCloseBtn, new Vector2(70, 70));
        Corner(close, new Vector2(1, 1), new Vector2(-60, -60));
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
        go.AddComponent<SoundStage>();
        go.AddComponent<GlobalSayPhrase>();
        go.AddComponent<DialogPhrase>();
    }
}
