/*
 * Builds the whole settings screen in code and returns the SettingsMenu that runs it. Build makes
 * the canvas, veil and sheet, then stacks the rows from the top with a running row number that
 * RowY turns into a height. Slider ties its parts to one audio bus through a VolumeSlider, while
 * Switch hands back the label on its tag, which Build stores on the menu. The screen is returned
 * hidden.
 */
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Content;

/// <summary>
/// The settings screen on its own canvas above the menus: a veil that takes every press, the burnt paper with a
/// row per setting (a bar for each sound bus's volume, then the three switches as tags) and a back tag.
/// </summary>
internal static class SettingsScreen
{
    public const string CanvasName = "SettingsCanvas", ScreenName = "SettingsScreen";
    private static readonly Vector2 SheetSize = new(960, 640);
    private static readonly Vector2 TrackSize = new(360, 22);
    private static readonly Color Track = new(0.16f, 0.12f, 0.1f, 0.85f);
    private static readonly Color Ember = Color.Hex("#b8682a");
    /// <summary>
    /// Offsets are from the sheet's centre. Labels, 340 wide around -230, end at -60, and switch
    /// tags, 330 wide around 150, start at -15, so widening either eats into a gap of 45.
    /// </summary>
    private const float LabelX = -230, ControlX = 150, RowTop = 160, RowStep = 68;

    public static SettingsMenu Build(Transform parent)
    {
        var canvas = Ui.Canvas(CanvasName, parent, 70);
        var logic = canvas.gameObject.AddComponent<SettingsMenu>();
        var veil = UiFactory.CreateBlocker(ScreenName, canvas.transform, new Color(0, 0, 0, 0.6f));
        // The menu component sits on the canvas and only the veil below it is switched off, so
        // hiding the screen leaves the component itself active.
        logic.screen = veil.gameObject;
        var sheet = UiFactory.CreateImage("SettingsSheet", veil.transform, Color.white, SheetSize);
        LazyPicture.On(sheet, () => Ui.Art(InterfaceArt.HintDialogPaper));
        var fit = sheet.gameObject.AddComponent<FitInParent>();
        (fit.fitHeight, fit.marginX, fit.marginY) = (true, 8, 8);
        var s = sheet.transform;

        Label("SettingsTitle", s, "UI_Settings", 40, new Vector2(600, 60), new Vector2(0, 232), TextAnchor.MiddleCenter);
        var row = 0;
        Slider("MusicSlider", s, "UI_MusicVolume", AudioBus.Music, row++);
        Slider("EffectsSlider", s, "UI_EffectsVolume", AudioBus.Effects, row++);
        Slider("VoiceSlider", s, "UI_VoiceVolume", AudioBus.Voice, row++);
        logic.fullScreenLabel = Switch("FullScreenToggle", s, "UI_Fullscreen", row++, logic.ToggleFullScreen);
        logic.revealLabel = Switch("RevealToggle", s, "UI_Reveal", row++, logic.ToggleReveal);
        logic.textSizeLabel = Switch("TextSizeToggle", s, "UI_TextSize", row, logic.ToggleTextSize);
        Ui.TagButton("SettingsBackButton", s, "UI_Back", new Vector2(0, -250), logic.Close, new Vector2(240, 58));

        veil.gameObject.SetActive(false);
        return logic;
    }

    /// <summary>
    /// Row 0 is at 160 and row 5 at 160 - 5 * 68 = -180. A seventh row would land at -248, on top
    /// of the back tag at -250.
    /// </summary>
    private static float RowY(int row) => RowTop - row * RowStep;

    private static Text Label(string name, Transform parent, string key, int size, Vector2 box, Vector2 at, TextAnchor alignment)
    {
        var text = Ui.Label(name, parent, key, size, box, at);
        text.color = Ui.PaperInk;
        text.alignment = alignment;
        return text;
    }

    private static void Slider(string name, Transform sheet, string key, AudioBus bus, int row)
    {
        var y = RowY(row);
        Label(name + "Label", sheet, key, 28, new Vector2(340, 56), new Vector2(LabelX, y), TextAnchor.MiddleRight);
        // The pressable area is taller than the bar, so a press need not hit the thin line itself.
        var area = UiFactory.CreateImage(name, sheet, Color.clear, new Vector2(TrackSize.x, 52));
        area.rectTransform.anchoredPosition = new Vector2(ControlX - 10, y);
        var track = UiFactory.CreateImage("Track", area.transform, Track, TrackSize);
        // The bar, fill, handle and number ignore raycasts, so a press over the bar lands on the
        // clear area that carries the VolumeSlider.
        track.raycastTarget = false;
        var fill = UiFactory.CreateImage("Fill", track.transform, Ember, TrackSize);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        var handle = UiFactory.CreateImage("Handle", area.transform, Ui.PaperInk, new Vector2(14, 40));
        handle.raycastTarget = false;
        var value = UiFactory.CreateText(name + "Value", area.transform, "", 24, new Vector2(90, 40));
        // Measured from the area's centre: 180 + 56 = 236, so the 90 wide box starts at 191, just
        // past the handle's edge (187) at full volume.
        value.rectTransform.anchoredPosition = new Vector2(TrackSize.x / 2 + 56, 0);
        value.color = Ui.PaperInk;
        value.alignment = TextAnchor.MiddleLeft;
        value.raycastTarget = false;
        var slider = area.gameObject.AddComponent<VolumeSlider>();
        (slider.bus, slider.fill, slider.handle, slider.valueText) = (bus, fill, handle.rectTransform, value);
    }

    /// <summary>A switch: its name on the left, a tag on the right that shows the state and changes it when pressed.</summary>
    private static LocalizedLabel Switch(string name, Transform sheet, string key, int row, Action onClick)
    {
        var y = RowY(row);
        Label(name + "Label", sheet, key, key == "UI_Reveal" ? 22 : 28, new Vector2(340, 60), new Vector2(LabelX, y), TextAnchor.MiddleRight);
        // The tag is built with the "off" text whatever the setting is; the true state has to be
        // written through the returned label.
        var tag = Ui.TagButton(name, sheet, SettingsMenu.OffKey, new Vector2(ControlX, y), onClick, new Vector2(330, 60), 22);
        // Relies on TagButton naming its text child "Label"; under another name Find gives null
        // and building the screen throws here.
        return tag.transform.Find("Label")!.GetComponent<LocalizedLabel>()!;
    }
}
