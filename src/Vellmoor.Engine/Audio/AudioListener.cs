namespace Vellmoor.Engine;

/// <summary>
/// The ear of the game. Its static switches act on every sound: <see cref="pause"/> freezes all playback positions
/// (full-screen advertisements use it) and <see cref="volume"/> scales everything. The component itself may sit
/// on the camera; it holds no state of its own.
/// </summary>
public sealed class AudioListener : Component
{
    private static bool _pause;
    private static float _volume = 1f;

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

    private static void ResetState()
    {
        _pause = false;
        _volume = 1f;
    }
}
