using Vellmoor.Engine;
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Game.Content;

namespace Vellmoor.Game.RoomConfig;

/// <summary>
/// The clips the first rooms name. A clip the sound work has registered is used as it is; until then a short
/// synthesized stand-in of the same name is made once and registered, so every object has its sound.
/// </summary>
public static class RoomSounds
{
    /// <summary>Music loops are short stand-ins: long enough to loop without a noticeable seam.</summary>
    public const float MusicSeconds = 8f;

    public static AudioClip Get(string name) => GameAudio.Clip(name) ?? Make(name);

    public static AudioClip Music(string name) => GameAudio.Clip(name) ?? Make(name);

    private static readonly object Gate = new();

    private static AudioClip Make(string name)
    {
        lock (Gate)
        {
            var existing = GameAudio.Clip(name);
            if (existing != null) return existing;
            var seed = Hash(name);
            var made = name switch
            {
                "mus_yard" => Synth.Drone(MusicSeconds, 49f, seed),
                "mus_bath" => Synth.Drone(MusicSeconds, 58f, seed),
                "mus_hall" => Synth.Drone(MusicSeconds, 43.6f, seed),
                "sfx_unlock" or "sfx_magnet_clack" or "sfx_glass_clink" => Synth.Click(0.08f, seed),
                "sfx_chain_drop" or "sfx_wood_thud" or "sfx_board_thud" or "sfx_knock" => Synth.Thud(0.45f, seed),
                "sfx_splash" or "sfx_slosh" => Synth.Hiss(0.6f, seed),
                "sfx_wood_creak" => Synth.Creak(0.9f, seed),
                "sfx_clock_chime" => Synth.Tone(392f, 1.6f, seed: seed),
                "sfx_scream_short" => Synth.Scream(1.2f, seed),
                _ => Synth.Click(0.05f, seed),
            };
            var clip = new AudioClip(name, made.Samples, made.channels, made.frequency);
            GameAudio.Register(clip);
            return clip;
        }
    }

    private static int Hash(string s)
    {
        var h = 17;
        foreach (var c in s) h = h * 31 + c;
        return h & 0x7fffffff;
    }
}
