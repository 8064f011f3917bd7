using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace GlobalScripts;

/// <summary>
/// The settings screen: opened from the main menu or the pause menu over whatever is showing, closed by its back
/// tag or Escape. Its three switches write their setting and show the new state on their tag.
/// </summary>
public sealed class SettingsMenu : Behaviour
{
    public const string OnKey = "UI_On", OffKey = "UI_Off";
    public const string HeldKey = "UI_RevealHeld", AlwaysKey = "UI_RevealAlways";
    public const string NormalKey = "UI_TextNormal", LargeKey = "UI_TextLarge";

    public static SettingsMenu? Instance { get; private set; }

    public GameObject? screen;
    public LocalizedLabel? fullScreenLabel, revealLabel, textSizeLabel;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool IsOpen => screen != null && screen.activeSelf;

    public void Open()
    {
        if (screen == null) return;
        screen.SetActive(true);
        Refresh();
    }

    public void Close() => screen?.SetActive(false);

    /// <summary>Whether the screen took this frame's Escape (so the pause menu under it doesn't toggle on the same key).</summary>
    public static bool TookEscape => Instance.Alive() && (Instance!.IsOpen || Instance._escapeFrame == Time.frameCount);

    private int _escapeFrame = -1;

    protected override void Update()
    {
        if (!IsOpen) return;
        if (Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(PadButton.B))
        {
            _escapeFrame = Time.frameCount;
            Close();
            return;
        }
        // Full screen can change outside the screen (F11); the tag follows what the window is.
        if (fullScreenLabel != null && fullScreenLabel.key != (Screen.fullScreen ? OnKey : OffKey)) Refresh();
    }

    public void ToggleFullScreen()
    {
        PlayerSettings.SetFullScreen(!Screen.fullScreen);
        Refresh();
    }

    public void ToggleReveal()
    {
        PlayerSettings.SetRevealAlways(!PlayerSettings.RevealAlways);
        Refresh();
    }

    public void ToggleTextSize()
    {
        PlayerSettings.SetLargeText(!PlayerSettings.LargeText);
        Refresh();
    }

    private void Refresh()
    {
        Show(fullScreenLabel, Screen.fullScreen ? OnKey : OffKey);
        Show(revealLabel, PlayerSettings.RevealAlways ? AlwaysKey : HeldKey);
        Show(textSizeLabel, PlayerSettings.LargeText ? LargeKey : NormalKey);
    }

    private static void Show(LocalizedLabel? label, string key)
    {
        if (label == null || label.key == key) return;
        label.key = key;
        label.Refresh();
    }
}
