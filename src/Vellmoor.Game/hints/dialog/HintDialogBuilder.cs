using Vellmoor.Engine;
using Vellmoor.Game.Content;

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

    public static AdsDialogWindow Build(Transform canvas)
    {
        var root = UiFactory.CreateElement(RootName, canvas);
        UiFactory.Stretch(root);

        var window = UiFactory.CreateElement(DialogClips.WindowPath, root);
        UiFactory.Stretch(window);
        window.gameObject.AddComponent<CanvasGroup>();
        UiFactory.CreateBlocker("Blocker", window, new Color(0, 0, 0, 0.55f));

        var panel = UiFactory.CreateImage("Panel", window, Ui.Panel, new Vector2(680, 340));
        var p = panel.transform;
        var text = UiFactory.CreateText("Text", p, "", 30, new Vector2(620, 150));
        text.color = Ui.Ink;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        text.rectTransform.anchoredPosition = new Vector2(0, 60);

        var dialog = root.gameObject.AddComponent<AdsDialogWindow>();
        var yes = Ui.Button("YesButton", p, YesKey, new Vector2(-150, -100), () =>
        {
            dialog.YesButton();
            RewardedVideoLink.ShowRewardedVideo();
        }, new Vector2(240, 60));
        var no = Ui.Button("NoButton", p, NoKey, new Vector2(150, -100), dialog.NoButton, new Vector2(240, 60));
        var ok = Ui.Button("OKButton", p, OkKey, new Vector2(0, -100), dialog.OKButton, new Vector2(240, 60));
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
