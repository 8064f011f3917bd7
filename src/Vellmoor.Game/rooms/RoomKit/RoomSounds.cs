using Vellmoor.Engine;
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.Game.RoomConfig;

/// <summary>The clips the rooms name, as the game's audio holds them (made on first use).</summary>
public static class RoomSounds
{
    /// <summary>
    /// The clip as the game's audio holds it, or, while it is not made yet, one made the first time it plays: a room
    /// hands out all its sounds and pays only for those that sound.
    /// </summary>
    public static AudioClip Get(string name) =>
        GameAudio.Ready(name) ?? (GameSound.Makes(name) ? Later(name) : null)
        ?? GameAudio.Clip(name) ?? throw new KeyNotFoundException("No clip is made under the name " + name);

    public static AudioClip Music(string name) => Get(name);

    private static AudioClip Later(string name)
    {
        AudioClip? Make() => GameAudio.Clip(name) ?? GameSound.Cached(name);
        return GameSound.DeclaredFrames(name) is { } frames
            ? AudioClip.Later(name, Make, frames, Synth.RATE)
            : AudioClip.Later(name, Make, () => GameSound.FinishedFrames(name), Synth.RATE);
    }
}
