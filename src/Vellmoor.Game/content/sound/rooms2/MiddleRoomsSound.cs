using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine.Procedural.Audio;
using static Vellmoor.Game.Content.Sound.LoopKit;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// Music and sounds of the lab, cellar, vault, corridor and nursery, synthesized once and registered by
/// clip name. Room tracks loop without a seam; one-shots stay under three seconds and end in silence.
/// </summary>
public static class MiddleRoomsSound
{
    public const string LabMusic = "mus_lab", CellarMusic = "mus_cellar", CorridorMusic = "mus_corridor", NurseryMusic = "mus_nursery";
    public const string WaltzRecord = "mus_record_waltz", LullabyRecord = "mus_record_lullaby";
    public const float MusicSeconds = 64f;

    public static readonly string[] Music = [LabMusic, CellarMusic, CorridorMusic, NurseryMusic, WaltzRecord, LullabyRecord];

    /// <summary>Clips these rooms use that the first rooms may register too; ours only fill a gap.</summary>
    public static readonly string[] Shared = ["sfx_paper", "sfx_scream_short", "sfx_unlock"];

    private static readonly Dictionary<string, Func<AudioClip>> Makers = new(StringComparer.Ordinal)
    {
        [LabMusic] = MiddleMusic.Lab,
        [CellarMusic] = MiddleMusic.Cellar,
        [CorridorMusic] = MiddleMusic.Corridor,
        [NurseryMusic] = MiddleMusic.Nursery,
        [WaltzRecord] = MiddleMusic.Waltz,
        [LullabyRecord] = MiddleMusic.Lullaby,
        ["sfx_pour"] = MiddleSfx.Pour,
        ["sfx_brew_success"] = MiddleSfx.BrewSuccess,
        ["sfx_brew_fail"] = MiddleSfx.BrewFail,
        ["sfx_gulp"] = MiddleSfx.Gulp,
        ["sfx_choke_growl"] = MiddleSfx.ChokeGrowl,
        ["sfx_paper_flutter"] = MiddleSfx.PaperFlutter,
        ["sfx_stone_ring"] = MiddleSfx.StoneRing,
        ["sfx_stone_thud"] = () => Named(Synth.Thud(0.6f, 61, 0.9f), "sfx_stone_thud"),
        ["sfx_stone_grind_ok"] = MiddleSfx.StoneGrindOk,
        ["sfx_cloth_rip"] = MiddleSfx.ClothRip,
        ["sfx_bones_rattle"] = () => MiddleSfx.Rattle("sfx_bones_rattle", 1.2f, 71),
        ["sfx_snip"] = MiddleSfx.Snip,
        ["sfx_skeleton_crash"] = MiddleSfx.SkeletonCrash,
        ["sfx_music_box_chime"] = MiddleSfx.MusicBoxChime,
        ["sfx_wall_crash"] = MiddleSfx.WallCrash,
        ["sfx_paper"] = MiddleSfx.Paper,
        ["sfx_scream_short"] = () => Named(Synth.Scream(0.9f, 81, 0.85f), "sfx_scream_short"),
        ["sfx_unlock"] = MiddleSfx.Unlock,
    };

    public static IReadOnlyCollection<string> ClipNames => Makers.Keys;

    /// <summary>The clip of that name, made once for the process; null for a name these rooms don't have.</summary>
    public static AudioClip? Make(string name) => Makers.TryGetValue(name, out var make) ? SoundCache.Get("rooms2/" + name, make) : null;

    /// <summary>Makes every clip and registers it with the game's audio by name.</summary>
    public static void RegisterAll()
    {
        foreach (var name in Makers.Keys)
        {
            if (Array.IndexOf(Shared, name) >= 0 && GameAudio.Clip(name) != null) continue;
            GameAudio.Register(Make(name)!);
        }
    }

    internal static AudioClip Named(AudioClip c, string name) { c.name = name; return c; }
}
