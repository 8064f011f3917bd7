using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Feeds the engine's mix to the sound device: one stereo float stream whose buffers the device fills by calling
/// back into <see cref="AudioMixer.Render"/> on its own thread, so the sound goes on while a frame is slow. The game's
/// thread only hands the mixer a snapshot after each frame. Without an audio device the game runs silent after one
/// warning.
/// </summary>
internal sealed unsafe class SoundBackend : IDisposable
{
    internal const string NoDeviceWarning = "Audio: no audio device could be opened; the game runs silent.";
    private const int Rate = 44100;
    // Frames per device buffer: about 23 ms, short enough for prompt starts, long enough for a busy machine.
    private const int BufferFrames = 1024;

    // The device thread reaches the mixer through this; one backend is open at a time.
    private static AudioMixer? _feeding;
    private static int _failed;

    private readonly AudioMixer _mixer = new(Rate);
    private readonly AudioStream _stream;

    /// <summary>
    /// Fixed in the constructor; when false, Sync and Dispose return at once, so no native audio is
    /// ever created.
    /// </summary>
    public bool Enabled { get; }

    public SoundBackend()
    {
        RL.InitAudioDevice();
        Enabled = RL.IsAudioDeviceReady();
        if (!Enabled) { Log.Warning(NoDeviceWarning); return; }
        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = RL.LoadAudioStream(Rate, 32, 2);
        Volatile.Write(ref _feeding, _mixer);
        RL.SetAudioStreamCallback(_stream, &Fill);
        RL.PlayAudioStream(_stream);
    }

    /// <summary>Hands the mixer what should sound after a frame.</summary>
    public void Sync()
    {
        if (Enabled) _mixer.Update();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var into = new Span<float>(buffer, (int)frames * 2);
        try
        {
            var mixer = Volatile.Read(ref _feeding);
            if (mixer != null) mixer.Render(into);
            else into.Clear();
        }
        catch (Exception e)
        {
            // An exception must not cross into the device's thread: play silence, and say why the first time.
            into.Clear();
            if (Interlocked.Exchange(ref _failed, 1) == 0) Log.Warning("Audio: mixing failed: " + e.Message);
        }
    }

    public void Dispose()
    {
        if (!Enabled) return;
        RL.StopAudioStream(_stream);
        Volatile.Write(ref _feeding, null);
        RL.UnloadAudioStream(_stream);
        RL.CloseAudioDevice();
    }
}
