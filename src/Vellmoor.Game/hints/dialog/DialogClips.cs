/*
 * Supplies the clips that HintDialogBuilder adds to the HintDialog object's Animation and
 * AdsDialogWindow plays by name; paths start below that object.
 */
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The dialog's two clips: the window fades and grows in, and fades out and hides.</summary>
public static class DialogClips
{
    public const string WindowPath = "Window";
    /// <summary>
    /// Must match the literal "Panel" name in HintDialogBuilder.
    /// </summary>
    public const string PanelPath = "Window/Panel";
    public const float AppearSeconds = 0.25f;
    public const float DisappearSeconds = 0.2f;

    public static AnimationClip Appear() => new AnimationClip(AdsDialogWindow.AppearClip)
        .AddActive(WindowPath, AnimationKey<bool>.Step(0, true))
        .AddAlpha(WindowPath, (0f, 0f), (AppearSeconds, 1f))
        .AddScale(PanelPath, (0f, new Vector3(0.85f, 0.85f, 1)), (AppearSeconds, Vector3.one));

    /// <summary>
    /// The window turns off at 0.2 s, just as alpha reaches 0, so the fade is seen whole.
    /// </summary>
    public static AnimationClip Disappear() => new AnimationClip(AdsDialogWindow.DisappearClip)
        .AddAlpha(WindowPath, (0f, 1f), (DisappearSeconds, 0f))
        .AddActive(WindowPath, AnimationKey<bool>.Step(0, true), AnimationKey<bool>.Step(DisappearSeconds, false));
}
