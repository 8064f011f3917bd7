/*
 * Compares the engine's sources and voices with remembered state once per Sync and issues only the
 * play, stop, pause and resume calls that close the gap. Sync runs SyncSource for each registered
 * source, drops sources that are gone, lets SyncVoices match the one-shots, then feeds the open
 * streams. SoundFor and Stream create the native audio on first need, and StopState is the way
 * back for sources. Streams belong to one source and own unmanaged memory, while loaded sounds are
 * shared by clip id and last until Dispose.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Mirrors the engine's audio registry onto real sounds. A looping source plays as a stream decoded from an
/// in-memory wave file (the library loops streams without a gap); anything else plays as a loaded sound, and each
/// one-shot as an alias of its clip's sound so copies can overlap. The engine stays the authority on what is
/// playing: this class only follows it. Without an audio device the game runs silent after one warning.
/// </summary>
internal sealed unsafe class SoundBackend : IDisposable
{
    internal const string NoDeviceWarning = "Audio: no audio device could be opened; the game runs silent.";

    /// <summary>
    /// What was last sent to the library for one source; SyncSource acts on the differences between
    /// this and the engine's source.
    /// </summary>
    private sealed class SourceState
    {
        public int clipId = -1;
        public bool streamed;
        public Sound sound;
        public Music music;
        public int playCount, seekCount;
        public bool playing, paused;
    }

    private sealed class Streamed
    {
        public Music music;
        /// <summary>
        /// Unmanaged copy of the wave file that the decoder reads from; it may be freed only after
        /// the music is unloaded.
        /// </summary>
        public byte* data;
    }

    /// <summary>
    /// Keyed by clip id and emptied only in Dispose, so a clip is converted once however many
    /// sources or voices use it.
    /// </summary>
    private readonly Dictionary<int, Sound> _sounds = new();
    private readonly Dictionary<AudioSource, SourceState> _sources = new();
    private readonly Dictionary<AudioSource, Streamed> _streams = new();
    private sealed class Voice
    {
        public Sound alias;
        public bool paused;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly HashSet<int> _liveVoices = new();
    private readonly List<int> _ended = new();
    private readonly List<AudioSource> _gone = new();

    /// <summary>
    /// Fixed in the constructor; when false, Sync and Dispose return at once, so no native audio is
    /// ever created.
    /// </summary>
    public bool Enabled { get; }

    public SoundBackend()
    {
        RL.InitAudioDevice();
        Enabled = RL.IsAudioDeviceReady();
        if (!Enabled) Log.Warning(NoDeviceWarning);
    }

    /// <summary>Brings the real sounds in line with the engine after a frame.</summary>
    public void Sync()
    {
        if (!Enabled) return;
        var paused = AudioListener.pause;
        var sources = AudioSystem.Sources;
        for (var i = 0; i < sources.Count; i++) SyncSource(sources[i], paused);
        // Collected first and dropped afterwards, because Drop removes entries from the dictionary
        // being walked here.
        foreach (var s in _sources.Keys)
            if (!s.Alive() || !ContainsRef(sources, s)) _gone.Add(s);
        foreach (var s in _gone) Drop(s);
        _gone.Clear();
        SyncVoices(paused);
        // Streams are decoded piece by piece, so each needs refilling regularly or it runs dry and
        // stutters.
        foreach (var st in _streams.Values) RL.UpdateMusicStream(st.music);
    }

    private static bool ContainsRef(IReadOnlyList<AudioSource> list, AudioSource s)
    {
        for (var i = 0; i < list.Count; i++) if (ReferenceEquals(list[i], s)) return true;
        return false;
    }

    private void SyncSource(AudioSource src, bool globalPause)
    {
        if (!_sources.TryGetValue(src, out var st)) _sources[src] = st = new SourceState();
        var clip = src.clip;
        var want = clip != null && src.isClipPlaying;
        var streamed = clip != null && src.loop;
        // A change of the loop flag alone also lands here, since it moves the source between a
        // stream and a loaded sound.
        if (clip == null || clip.Id != st.clipId || streamed != st.streamed)
        {
            // Must run before clipId and streamed are overwritten: StopState uses the old values
            // to decide what to stop and release.
            StopState(src, st);
            st.clipId = clip?.Id ?? -1;
            st.streamed = streamed;
            if (clip != null)
            {
                if (streamed) st.music = Stream(src, clip);
                else st.sound = SoundFor(clip);
            }
        }
        if (clip == null) return;
        var hold = src.isPaused || globalPause;
        // The counters reveal a replay or seek that leaves the source playing throughout: a
        // PlayCount going from 3 to 4 restarts the audio although st.playing is already true.
        var restart = st.playCount != src.PlayCount || st.seekCount != src.SeekCount;
        st.playCount = src.PlayCount;
        st.seekCount = src.SeekCount;
        if (!want)
        {
            // Keeps the stream open, so playing the same clip again needs no new wave file.
            if (st.playing) StopState(src, st, keepClip: true);
            return;
        }
        var volume = src.effectiveVolume;
        if (st.streamed)
        {
            RL.SetMusicVolume(st.music, volume);
            // Keeps the pitch above zero: 0 or -1 becomes 0.01.
            RL.SetMusicPitch(st.music, MathF.Max(src.pitch, 0.01f));
            if (!st.playing || restart)
            {
                RL.PlayMusicStream(st.music);
                if (src.time > 0) RL.SeekMusicStream(st.music, src.time);
                st.playing = true;
                // Playback has just begun, so paused is cleared; the hold check below can then
                // pause a source that starts during a global pause.
                st.paused = false;
            }
            if (hold && !st.paused) { RL.PauseMusicStream(st.music); st.paused = true; }
            else if (!hold && st.paused) { RL.ResumeMusicStream(st.music); st.paused = false; }
        }
        else
        {
            RL.SetSoundVolume(st.sound, volume);
            RL.SetSoundPitch(st.sound, MathF.Max(src.pitch, 0.01f));
            if (!st.playing || restart)
            {
                RL.PlaySound(st.sound);
                st.playing = true;
                st.paused = false;
            }
            if (hold && !st.paused) { RL.PauseSound(st.sound); st.paused = true; }
            else if (!hold && st.paused) { RL.ResumeSound(st.sound); st.paused = false; }
        }
    }

    private void SyncVoices(bool globalPause)
    {
        _liveVoices.Clear();
        var voices = AudioSystem.Voices;
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            // A finished voice stays out of the live set, so its alias is released below just like
            // one that has left the list.
            if (v.finished) continue;
            _liveVoices.Add(v.Id);
            var hold = globalPause || v.source.isPaused;
            if (!_voices.TryGetValue(v.Id, out var voice))
            {
                // The alias shares the clip's sample data but has its own volume, pitch and
                // position; the first two are set here, once, when the voice is first seen.
                voice = new Voice { alias = RL.LoadSoundAlias(SoundFor(v.clip)) };
                RL.SetSoundVolume(voice.alias, v.effectiveVolume);
                RL.SetSoundPitch(voice.alias, MathF.Max(v.source.pitch, 0.01f));
                RL.PlaySound(voice.alias);
                _voices[v.Id] = voice;
            }
            if (hold && !voice.paused) { RL.PauseSound(voice.alias); voice.paused = true; }
            else if (!hold && voice.paused) { RL.ResumeSound(voice.alias); voice.paused = false; }
        }
        foreach (var id in _voices.Keys)
            if (!_liveVoices.Contains(id)) _ended.Add(id);
        foreach (var id in _ended)
        {
            var alias = _voices[id].alias;
            RL.StopSound(alias);
            RL.UnloadSoundAlias(alias);
            _voices.Remove(id);
        }
        _ended.Clear();
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip.Id, out var s)) return s;
        // Two bytes for each 16-bit sample value, so 2205 values need 4410 bytes.
        var bytes = clip.SampleValues * 2;
        // The minimum of 2 keeps the allocation from being zero-sized for an empty clip.
        var pcm = (byte*)NativeMemory.Alloc((nuint)Math.Max(bytes, 2));
        try
        {
            WavEncoder.WritePcm16(clip, new Span<byte>(pcm, bytes));
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = pcm,
            };
            // The library copies the samples into its own buffer, so pcm can be freed right after,
            // even when loading throws.
            s = RL.LoadSoundFromWave(wave);
        }
        finally { NativeMemory.Free(pcm); }
        _sounds[clip.Id] = s;
        return s;
    }

    /// <summary>A stream per source: the decoder reads the wave file in place, so its memory lives with the stream.</summary>
    private Music Stream(AudioSource src, AudioClip clip)
    {
        var size = WavEncoder.FileSize(clip);
        var data = (byte*)NativeMemory.Alloc((nuint)size);
        WavEncoder.WriteFile(clip, new Span<byte>(data, size));
        fixed (byte* type = ".wav\0"u8)
        {
            var music = RL.LoadMusicStreamFromMemory((sbyte*)type, data, size);
            music.Looping = true;
            // Registered so that StopState can find and free both parts. No older entry is
            // overwritten, because SyncSource calls StopState before opening a stream.
            _streams[src] = new Streamed { music = music, data = data };
            return music;
        }
    }

    /// <summary>
    /// With keepClip the audio only stops; without it a stream is also unloaded and its memory
    /// freed, in that order. A loaded sound is only stopped either way, since other users of the
    /// clip share it. A clipId of -1 means nothing was loaded yet.
    /// </summary>
    private void StopState(AudioSource src, SourceState st, bool keepClip = false)
    {
        if (st.streamed && _streams.TryGetValue(src, out var stream))
        {
            RL.StopMusicStream(stream.music);
            if (!keepClip)
            {
                RL.UnloadMusicStream(stream.music);
                NativeMemory.Free(stream.data);
                _streams.Remove(src);
            }
        }
        else if (!st.streamed && st.clipId >= 0) RL.StopSound(st.sound);
        st.playing = false;
        st.paused = false;
    }

    private void Drop(AudioSource src)
    {
        if (_sources.Remove(src, out var st)) StopState(src, st);
    }

    public void Dispose()
    {
        if (!Enabled) return;
        // Removes entries from _streams but leaves _sources alone, so this loop may go on walking
        // it.
        foreach (var (src, st) in _sources) StopState(src, st);
        _sources.Clear();
        // Aliases go before the sounds whose sample data they share, and the device closes last,
        // once nothing loaded remains.
        foreach (var v in _voices.Values) RL.UnloadSoundAlias(v.alias);
        _voices.Clear();
        foreach (var s in _sounds.Values) RL.UnloadSound(s);
        _sounds.Clear();
        RL.CloseAudioDevice();
    }
}
