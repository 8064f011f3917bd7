using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The player's own settings, each under its own key of the settings store: a volume per sound bus (0 to 100),
/// full screen, the reveal of pressable objects without holding the eye, and large speech text. A value that
/// isn't one this version writes (another type, out of range, left by an older or damaged file) reads as the
/// default, with a warning naming the key, and the default is stored over it.
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolumeKey = "Settings_MusicVolume";
    public const string EffectsVolumeKey = "Settings_EffectsVolume";
    public const string VoiceVolumeKey = "Settings_VoiceVolume";
    public const string FullScreenKey = WindowSettingKeys.FullScreen;
    public const string RevealAlwaysKey = "Settings_RevealAlways";
    public const string LargeTextKey = "Settings_LargeText";
    public const int DefaultVolume = 100;
    public const string BadValueWarning = "PlayerSettings - a stored value is not usable, the default applies: ";

    /// <summary>Every key the settings own: a new game keeps them.</summary>
    public static readonly IReadOnlyList<string> Keys = [MusicVolumeKey, EffectsVolumeKey, VoiceVolumeKey, FullScreenKey, RevealAlwaysKey, LargeTextKey];

    /// <summary>Raised after any setting changed through this class.</summary>
    public static event Action? Changed;

    public static string VolumeKey(AudioBus bus) => bus switch
    {
        AudioBus.Music => MusicVolumeKey,
        AudioBus.Voice => VoiceVolumeKey,
        _ => EffectsVolumeKey,
    };

    /// <summary>A bus's volume in percent.</summary>
    public static int Volume(AudioBus bus) => Read(VolumeKey(bus), DefaultVolume, 0, 100);

    public static bool FullScreen => Read(FullScreenKey, 0, 0, 1) == 1;
    public static bool RevealAlways => Read(RevealAlwaysKey, 0, 0, 1) == 1;
    public static bool LargeText => Read(LargeTextKey, 0, 0, 1) == 1;

    /// <summary>Stores a bus's volume and makes it heard at once.</summary>
    public static void SetVolume(AudioBus bus, int percent)
    {
        percent = Math.Clamp(percent, 0, 100);
        Settings.SetInt(VolumeKey(bus), percent);
        AudioListener.SetBusVolume(bus, percent / 100f);
        Changed?.Invoke();
    }

    public static void SetFullScreen(bool on)
    {
        Settings.SetInt(FullScreenKey, on ? 1 : 0);
        Screen.fullScreen = on;
        Changed?.Invoke();
    }

    public static void SetRevealAlways(bool on) => SetFlag(RevealAlwaysKey, on);

    public static void SetLargeText(bool on) => SetFlag(LargeTextKey, on);

    private static void SetFlag(string key, bool on)
    {
        Settings.SetInt(key, on ? 1 : 0);
        Changed?.Invoke();
    }

    /// <summary>
    /// Applies the stored settings at start-up: the bus volumes, and full screen when it was chosen (a window
    /// asked for on the command line stays full screen either way).
    /// </summary>
    public static void Apply()
    {
        foreach (var bus in new[] { AudioBus.Music, AudioBus.Effects, AudioBus.Voice })
            AudioListener.SetBusVolume(bus, Volume(bus) / 100f);
        if (FullScreen) Screen.fullScreen = true;
        // Read now so an unusable stored value is reported at start rather than when first needed.
        _ = RevealAlways;
        _ = LargeText;
    }

    private static int Read(string key, int fallback, int min, int max)
    {
        if (!Settings.HasKey(key)) return fallback;
        const int missing = int.MinValue;
        var value = Settings.GetInt(key, missing);
        if (value != missing && value >= min && value <= max) return value;
        var shown = value != missing ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "'" + Settings.GetString(key, Settings.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture)) + "'";
        Log.Warning($"{BadValueWarning}{key} = {shown}; using {fallback}.");
        Settings.SetInt(key, fallback);
        return fallback;
    }
}
