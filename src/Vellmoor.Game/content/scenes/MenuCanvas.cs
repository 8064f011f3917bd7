using GlobalScripts;
using Ostrel_common;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Content;

/// <summary>
/// The main menu canvas: the house at night behind drifting fog (the title is painted in the sky), the buttons
/// as torn paper tags hung on nails down the left side, and the rate prompt on a pinned sheet.
/// </summary>
internal static class MenuCanvas
{
    public const string Scene = SceneNames.MainMenu, BackgroundArt = "MenuBackground", FogArt = "MenuFog";
    public static readonly Vector2 TagSize = new(330, 66);
    public const float TagSpacing = 64f;
    /// <summary>The fog band's share of the picture's height, from the bottom (480 of 1080 pixels).</summary>
    private const float FogShare = 480f / 1080f;

    public static GameObject Build(Transform parent)
    {
        var canvas = Ui.Canvas("MenuCanvas", parent, 10);
        var t = canvas.transform;
        Background(t);

        // The title is lettered into the painted sky; the text is kept, switched off, for the picture's place and size.
        var title = UiFactory.CreateText("Title", t, GameInfo.Title, 64, new Vector2(900, 120));
        title.color = Ui.Ink;
        title.alignment = TextAnchor.MiddleCenter;
        title.raycastTarget = false;
        title.rectTransform.anchoredPosition = new Vector2(0, 230);
        title.enabled = false;

        var links = LinksPanel(t);
        Buttons(t, links);
        // The panel's veil lies over the tags, so they neither show through it nor take its presses.
        links.transform.SetAsLastSibling();
        RatePrompt(canvas);
        t.Find("NewGameConfirm")!.SetAsLastSibling();
        FolderInUseNote(t);
        return canvas.gameObject;
    }

    /// <summary>A line along the bottom while another copy of the game holds the data folder (this one saves nothing).</summary>
    private static void FolderInUseNote(Transform t)
    {
        var note = Ui.Label("FolderInUseNote", t, "UI_FolderInUse", 26, new Vector2(1200, 48), new Vector2(0, 36));
        note.rectTransform.anchorMin = note.rectTransform.anchorMax = new Vector2(0.5f, 0);
        note.gameObject.SetActive(Settings.FolderInUse);
    }

    private static void Background(Transform t)
    {
        var art = RoomArt.Sprite(Scene, BackgroundArt);
        var back = UiFactory.CreateImage("Background", t, art != null ? Color.white : new Color(0.04f, 0.04f, 0.05f, 1f), null, art);
        UiFactory.Stretch(back.rectTransform);
        if (art == null) return;
        PictureFit.On(back, PictureFit.Mode.Cover, art.rect.width / art.rect.height);

        var fog = RoomArt.Sprite(Scene, FogArt);
        var field = UiFactory.CreateElement("Fog", back.transform);
        UiFactory.Stretch(field);
        field.anchorMax = new Vector2(1, FogShare);
        var drift = field.gameObject.AddComponent<FogDrift>();
        drift.first = FogBand("FogA", field, fog);
        drift.mirrored = FogBand("FogB", field, RoomArt.MirroredSprite(Scene, FogArt));
        drift.third = FogBand("FogC", field, fog);
    }

    private static RectTransform FogBand(string name, Transform field, Sprite? fog)
    {
        var band = UiFactory.CreateImage(name, field, Color.white, null, fog);
        UiFactory.Stretch(band.rectTransform);
        band.raycastTarget = false;
        return band.rectTransform;
    }

    /// <summary>
    /// The makers' other games over the menu: the cross links panel on a dark veil with a back tag. It stays hidden
    /// until the menu's links tag opens it, so the list is downloaded only when a player asks for it.
    /// </summary>
    private static GameObject LinksPanel(Transform t)
    {
        var veil = UiFactory.CreateBlocker("LinksPanel", t, new Color(0.02f, 0.02f, 0.03f, 0.9f));
        var panel = veil.gameObject;
        var area = (RectTransform)veil.transform;
        CrossLinksPanelBuilder.Build(area);
        var back = Ui.TagButton("LinksBackButton", area, "UI_Back", Vector2.zero, () => panel.SetActive(false), TagSize);
        var rt = (RectTransform)back.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(1, 0);
        rt.anchoredPosition = new Vector2(-TagSize.x / 2 - 40, TagSize.y / 2 + 40);
        panel.SetActive(false);
        return panel;
    }

    private static void Buttons(Transform t, GameObject links)
    {
        var group = UiFactory.CreateElement("ButtonGroup", t, new Vector2(TagSize.x + 40, 8 * TagSpacing));
        // Down the left side, clear of the house in the middle of the picture.
        group.anchorMin = group.anchorMax = new Vector2(0, 0.5f);
        group.anchoredPosition = new Vector2(40 + group.sizeDelta.x / 2, -40);
        group.gameObject.SetActive(false); // woken with its controller's fields set, so its first enable sees them
        var loader = group.gameObject.AddComponent<GameLoader>();
        var buttons = group.gameObject.AddComponent<MenuButtonsController>();
        var row = 0;
        loader.newGameConfirm = NewGameConfirm(t, loader);
        Tag("NewGameButton", group, "UI_NewGame", row++, loader.NewGameButton);
        var resume = Tag("ContinueButton", group, "UI_Continue", row++, loader.LoadGame);
        Tag("SettingsButton", group, "UI_Settings", row++, () => SettingsMenu.Instance?.Open());
        Tag("RateButton", group, "UI_Rate", row++, buttons.BtnRate);
        Tag("MoreGamesButton", group, "UI_MoreGames", row++, buttons.BtnMoreGames);
        Tag("TrailerButton", group, "UI_Trailer", row++, buttons.BtnTrailer);
        Tag("LinksButton", group, "UI_Links", row++, () => links.SetActive(true));
        Tag("PrivacyButton", group, "UI_Privacy", row++, loader.BtnPrivacyPolicy, 22);
        Tag("PrivacyChoicesButton", group, "UI_PrivacyChoices", row++, null, 22).gameObject.AddComponent<OstrelSubmodules.OstrelCommon.ConsentRevokeButton>();
        var exit = Tag("ExitButton", group, "UI_Exit", row, loader.ExitGame);
        group.sizeDelta = new Vector2(group.sizeDelta.x, (row + 1) * TagSpacing);
        buttons.continueButton = resume.gameObject;
        buttons.exitButton = exit.gameObject;
        group.gameObject.AddComponent<TagColumn>().spacing = TagSpacing;
        // A very wide screen leaves the canvas too short for eight tags: the column shrinks to stay whole.
        var fit = group.gameObject.AddComponent<FitInParent>();
        (fit.fitWidth, fit.fitHeight, fit.marginY) = (false, true, 12);
        group.gameObject.SetActive(true);
    }

    /// <summary>
    /// Asks before a new game throws a saved one away: the burnt paper over a veil that takes every other press,
    /// Yes and No as tags.
    /// </summary>
    private static GameObject NewGameConfirm(Transform t, GameLoader loader)
    {
        var veil = UiFactory.CreateBlocker("NewGameConfirm", t, new Color(0, 0, 0, 0.55f));
        var sheet = UiFactory.CreateImage("NewGameConfirmSheet", veil.transform, Color.white, new Vector2(720, 448));
        LazyPicture.On(sheet, () => Ui.Art(InterfaceArt.HintDialogPaper));
        var text = Ui.Label("NewGameConfirmText", sheet.transform, "UI_NewGameConfirm", 32, new Vector2(560, 150), new Vector2(0, 60));
        text.color = Ui.PaperInk;
        var size = new Vector2(240, 60);
        Ui.TagButton("NewGameYesButton", sheet.transform, "UI_ConfirmYes", new Vector2(-140, -100), loader.ConfirmNewGame, size);
        Ui.TagButton("NewGameNoButton", sheet.transform, "UI_No", new Vector2(140, -100), loader.CancelNewGame, size);
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }

    /// <summary>A tag of the column (placed by its <see cref="TagColumn"/>); each hangs a little askew on its nail, alternately.</summary>
    private static Button Tag(string name, Transform group, string key, int row, Action? onClick, int fontSize = 26)
    {
        var tag = Ui.TagButton(name, group, key, new Vector2(0, (3 - row) * TagSpacing), onClick, TagSize, fontSize);
        tag.transform.localEulerAngles = new Vector3(0, 0, row % 2 == 0 ? 1.5f : -1.2f);
        return tag;
    }

    /// <summary>How far right of the centre the rate sheet stands: its left edge clears the tag column at 16:9.</summary>
    private const float RateSheetShift = 150f;

    private static void RatePrompt(Canvas canvas)
    {
        var t = canvas.transform;
        // A veil under the sheet takes every press outside it, so no menu tag behind fires through the prompt.
        var veil = UiFactory.CreateBlocker("RateVeil", t, new Color(0, 0, 0, 0.7f));
        veil.gameObject.SetActive(false);
        // The sheet is painted in the background: the prompt shows only after a few games at the earliest.
        var rate = UiFactory.CreateImage("RatePrompt", t, Color.white, new Vector2(720, 448));
        // Beside the tag column rather than over it, so no tag shows cut off at the sheet's edge; a narrow
        // screen shrinks it to fit.
        rate.rectTransform.anchoredPosition = new Vector2(RateSheetShift, 0);
        rate.gameObject.AddComponent<FitInParent>().marginX = 12;
        rate.gameObject.SetActive(false);
        LazyPicture.On(rate, () => Ui.Art(InterfaceArt.HintDialogPaper));
        var prompt = canvas.gameObject.AddComponent<RateController>();
        prompt.rateWindow = rate.gameObject;
        prompt.rateVeil = veil.gameObject;
        var text = Ui.Label("RateText", rate.transform, "UI_RateText", 32, new Vector2(580, 110), new Vector2(0, 90));
        text.color = Ui.PaperInk;
        var wide = new Vector2(300, 60);
        Ui.TagButton("RateYesButton", rate.transform, "UI_RateYes", new Vector2(0, -10), prompt.YesButton, wide);
        Ui.TagButton("RateNoButton", rate.transform, "UI_RateNo", new Vector2(-150, -100), prompt.NoButton, new Vector2(270, 56), 22);
        Ui.TagButton("RateNeverButton", rate.transform, "UI_RateNever", new Vector2(150, -100), prompt.DoNotRemindButton, new Vector2(270, 56), 20);
    }
}
