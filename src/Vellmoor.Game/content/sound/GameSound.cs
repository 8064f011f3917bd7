using Vellmoor.Engine;
using Vellmoor.Engine.Procedural.Audio;

namespace Vellmoor.Game.Content.Sound;

/// <summary>Makes every synthesized clip and registers it by its clip name; the default pickup sound goes to the inventory template.</summary>
public static class GameSound
{
    private const int SEED = 1;

    public static IEnumerable<string> ClipNames => Music.All.Select(m => m.Name).Concat(Effects.All.Select(e => e.Name));

    /// <summary>Renders the clips (in parallel: the music is the bulk of it) and installs them.</summary>
    public static void RegisterAll()
    {
        var all = Music.All.Select(m => (m.Name, m.Make, Seconds: Music.SECONDS)).Concat(Effects.All.Select(e => (e.Name, e.Make, Seconds: 0f))).ToArray();
        var clips = new AudioClip[all.Length];
        Parallel.For(0, all.Length, i => clips[i] = SoundCache.Get(SoundCache.Key(all[i].Name, SEED, all[i].Seconds), all[i].Make));
        foreach (var clip in clips) GameAudio.Register(clip);
        InventoryTemplate.PickupSound = () => GameAudio.Clip(InventoryTemplate.PickupSoundName);
    }

    /// <summary>
    /// Lets every clip be made on first use (cached per process), so start-up and test runs pay only for what plays.
    /// </summary>
    public static void InstallLazy()
    {
        GameAudio.Maker = name =>
        {
            foreach (var m in Music.All) if (m.Name == name) return SoundCache.Get(SoundCache.Key(m.Name, SEED, Music.SECONDS), m.Make);
            foreach (var e in Effects.All) if (e.Name == name) return SoundCache.Get(SoundCache.Key(e.Name, SEED, 0f), e.Make);
            // The middle rooms' clips; the few names both sets have are served by the first rooms above.
            return MiddleRoomsSound.Make(name) ?? LastRoomsSound.Make(name);
        };
        InventoryTemplate.PickupSound = () => GameAudio.Clip(InventoryTemplate.PickupSoundName);
    }

    /// <summary>One clip made afresh, bypassing the cache.</summary>
    internal static AudioClip? Make(string name) =>
        Music.All.Concat(Effects.All).Where(c => c.Name == name).Select(c => c.Make()).FirstOrDefault();
}
