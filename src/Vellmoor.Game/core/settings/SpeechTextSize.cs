using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Sizes the speech panel's text as the player chose: normal or large.</summary>
public sealed class SpeechTextSize : Behaviour
{
    public const int NormalSize = 30, LargeSize = 38;

    public Text? text;

    protected override void OnEnable()
    {
        PlayerSettings.Changed += Apply;
        Apply();
    }

    protected override void OnDisable() => PlayerSettings.Changed -= Apply;

    private void Apply()
    {
        if (text != null) text.fontSize = PlayerSettings.LargeText ? LargeSize : NormalSize;
    }
}
