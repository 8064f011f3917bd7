using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Art;

namespace GlobalScripts;

/// <summary>
/// Builds the hint offer dialog under a canvas: HintDialog (the dialog, its clip player) / Window (hidden until
/// the dialog appears) / a press blocker and the Panel with the message, the Yes, No and OK controls and the
/// loading form with its progress bar.
/// </summary>
public static class HintDialogBuilder
{
    public const string RootName = "HintDialog";
    public const string YesKey = "UI_Yes";
    public const string NoKey = "UI_No";
    public const string OkKey = "UI_OK";

    private static readonly Color BarBack = new(0.18f, 0.14f, 0.12f, 1f);
    private static readonly Color BarFill = new(0.78f, 0.62f, 0.3f, 1f);
    /// <summary>The burnt paper's proportions (900 by 560 pixels) at the dialog's size.</summary>
    private static readonly Vector2 PaperSize = new(720, 448);
    private static readonly Vector2 MarkArea = new(250, 96);

    /// <summary>
    /// A control drawn as a mark on the paper (the seal, the torn corner) with its word written beside it; the
    /// whole area of mark and word takes the press, the mark darkens while pressed.
    /// </summary>
    private static Button Mark(string name, Transform panel, string key, string picture, Vector2 at, Action onClick)
    {
        var art = Ui.Art(picture);
        if (art == null) return Ui.Button(name, panel, key, at, onClick, new Vector2(240, 60));
        var button = UiFactory.CreateButton(name, panel, Color.clear, MarkArea, onClick);
        button.GetComponent<RectTransform>()!.anchoredPosition = at;
        var markSize = picture == InterfaceArt.WaxSeal ? new Vector2(84, 84) : new Vector2(104, 78);
        var mark = Ui.Picture("Mark", button.transform, art, markSize, new Vector2(-66, 0));
        button.targetGraphic = mark;
        var label = Ui.Label("Label", button.transform, key, 28, new Vector2(136, 60), new Vector2(60, 0));
        label.color = Ui.PaperInk;
        label.alignment = TextAnchor.MiddleLeft;
        return button;
    }

    public static AdsDialogWindow Build(Transform canvas)
    {
        var root = UiFactory.CreateElement(RootName, canvas);
        UiFactory.Stretch(root);

        var window = UiFactory.CreateElement(DialogClips.WindowPath, root);
        UiFactory.Stretch(window);
        window.gameObject.AddComponent<CanvasGroup>();
        UiFactory.CreateBlocker("Blocker", window, new Color(0, 0, 0, 0.55f));

        // A scrap of burnt paper pinned over the veil, the offer typed on it; Yes is a wax seal, No a torn corner.
        var sheet = Ui.Art(InterfaceArt.HintDialogPaper);
        var panel = UiFactory.CreateImage("Panel", window, sheet != null ? Color.white : Ui.Panel, sheet != null ? PaperSize : new Vector2(680, 340), sheet);
        var p = panel.transform;
        var text = UiFactory.CreateText("Text", p, "", 30, new Vector2(560, 150));
        text.color = sheet != null ? Ui.PaperInk : Ui.Ink;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        text.rectTransform.anchoredPosition = new Vector2(0, 60);

        var dialog = root.gameObject.AddComponent<AdsDialogWindow>();
        var yes = Mark("YesButton", p, YesKey, InterfaceArt.WaxSeal, new Vector2(-150, -110), () =>
        {
            dialog.YesButton();
            RewardedVideoLink.ShowRewardedVideo();
        });
        var no = Mark("NoButton", p, NoKey, InterfaceArt.TornCorner, new Vector2(150, -110), dialog.NoButton);
        var ok = Mark("OKButton", p, OkKey, InterfaceArt.WaxSeal, new Vector2(0, -110), dialog.OKButton);
        ok.gameObject.SetActive(false);

        var loading = UiFactory.CreateImage("LoadingForm", p, BarBack, new Vector2(520, 36));
        loading.rectTransform.anchoredPosition = new Vector2(0, -20);
        var bar = UiFactory.CreateImage("Progress", loading.transform, BarFill, new Vector2(512, 28));
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0;

        dialog.dialogYesButton = yes.gameObject;
        dialog.dialogNoButton = no.gameObject;
        dialog.dialogOKButton = ok.gameObject;
        dialog.dialogText = text;
        dialog.loadingProgressImage = bar;

        var anim = root.gameObject.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(DialogClips.Appear());
        anim.AddClip(DialogClips.Disappear());

        window.gameObject.SetActive(false);
        return dialog;
    }
}
