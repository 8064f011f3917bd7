namespace Vellmoor.Engine;

/// <summary>
/// The ear of the game. Its static switches act on every sound: <see cref="pause"/> freezes all playback positions
/// (full-screen advertisements use it), <see cref="volume"/> scales everything and each bus has a volume of its own. The component itself may sit
/// on the camera; it holds no state of its own.
/// </summary>
public sealed class AudioListener : Component
{
    private static bool _pause;
    private static float _volume = 1f;
    private static readonly float[] BusVolumes = [1f, 1f, 1f];

    static AudioListener() => Runtime.Resetting += ResetState;

    /// <summary>While true no source or one-shot advances; sources keep their playing state and resume where they were.</summary>
    public static bool pause
    {
        get => _pause;
        set
        {
            if (_pause == value) return;
            _pause = value;
            AudioSystem.NoteGlobalChange();
        }
    }

    /// <summary>Master volume 0..1.</summary>
    public static float volume
    {
        get => _volume;
        set
        {
            var v = Mathf.Clamp01(float.IsFinite(value) ? value : 1f);
            if (v == _volume) return;
            _volume = v;
            AudioSystem.NoteGlobalChange();
        }
    }

    /// <summary>Sets a bus's volume 0..1 (what the settings' sliders act on); it multiplies the master volume.</summary>
    public static void SetBusVolume(AudioBus bus, float volume01)
    {
        var i = BusIndex(bus);
        var v = Mathf.Clamp01(float.IsFinite(volume01) ? volume01 : 1f);
        if (v == BusVolumes[i]) return;
        BusVolumes[i] = v;
        AudioSystem.NoteGlobalChange();
    }

    public static float GetBusVolume(AudioBus bus) => BusVolumes[BusIndex(bus)];

    private static int BusIndex(AudioBus bus)
    {
        var i = (int)bus;
        if ((uint)i >= (uint)BusVolumes.Length) throw new ArgumentOutOfRangeException(nameof(bus));
        return i;
    }

    private static void ResetState()
    {
        _pause = false;
        _volume = 1f;
        Array.Fill(BusVolumes, 1f);
    }
}
