using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Sound;

namespace Vellmoor.Game.RoomConfig;

/// <summary>The clips the rooms name, as the game's audio holds them (made on first use).</summary>
public static class RoomSounds
{
    public static AudioClip Get(string name) =>
        GameAudio.Clip(name) ?? GameSound.Cached(name) ?? throw new KeyNotFoundException("No clip is made under the name " + name);

    public static AudioClip Music(string name) => Get(name);
}
