using Vellmoor.Engine;
using Vellmoor.Engine.Procedural.Audio;

namespace Vellmoor.Game.Content.Sound;

/// <summary>
/// Music and sounds of the bedroom, kitchen, loft, the fall and the cell, synthesized once and registered by
/// clip name. Room tracks loop without a seam; one-shots stay under three seconds and end in silence.
/// </summary>
public static class LastRoomsSound
{
    public const string BedroomMusic = "mus_bedroom", KitchenMusic = "mus_kitchen", LoftMusic = "mus_loft", FallMusic = "mus_fall", CellMusic = "mus_cell";
    public const string PianoPrefix = "piano_";
    public const float MusicSeconds = 64f;

    public static readonly string[] Music = [BedroomMusic, KitchenMusic, LoftMusic, FallMusic, CellMusic];
    /// <summary>The piano's seven keys, C4 to B4, by clip name ("piano_c4" …).</summary>
    public static readonly string[] PianoNotes = ["c4", "d4", "e4", "f4", "g4", "a4", "b4"];

    private static readonly Dictionary<string, Func<AudioClip>> Makers = Build();

    private static Dictionary<string, Func<AudioClip>> Build()
    {
        var m = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal)
        {
            [BedroomMusic] = LastMusic.Bedroom,
            [KitchenMusic] = LastMusic.Kitchen,
            [LoftMusic] = LastMusic.Loft,
            [FallMusic] = LastMusic.Fall,
            [CellMusic] = LastMusic.Cell,
            ["sfx_bolt"] = LastSfx.Bolt,
            ["sfx_crate_slam"] = LastSfx.CrateSlam,
            ["sfx_chair_creak"] = LastSfx.ChairCreak,
            ["sfx_lever_click"] = LastSfx.LeverClick,
            ["sfx_dial_click"] = LastSfx.DialClick,
            ["sfx_coord_buzz"] = LastSfx.CoordBuzz,
            ["sfx_robot_chord"] = LastSfx.RobotChord,
            ["sfx_punch"] = LastSfx.Punch,
            ["sfx_wood_crack"] = LastSfx.WoodCrack,
            ["sfx_fall_scream"] = LastSfx.FallScream,
            ["sfx_wind_rush"] = LastSfx.WindRush,
            ["sfx_body_thud"] = LastSfx.BodyThud,
            ["sfx_rope_fibre"] = LastSfx.RopeFibre,
            ["sfx_dial_return"] = LastSfx.DialReturn,
            ["sfx_beast_whimper"] = LastSfx.BeastWhimper,
        };
        foreach (var note in PianoNotes) m[PianoPrefix + note] = () => LastSfx.PianoKey(note);
        return m;
    }

    public static IReadOnlyCollection<string> ClipNames => Makers.Keys;

    /// <summary>The clip of that name, made once for the process; null for a name these rooms don't have.</summary>
    public static AudioClip? Make(string name) => Makers.TryGetValue(name, out var make) ? SoundCache.Get("rooms3/" + name, make) : null;

    /// <summary>Makes every clip and registers it with the game's audio by name, leaving any clip already registered.</summary>
    public static void RegisterAll()
    {
        foreach (var name in Makers.Keys)
            if (GameAudio.Clip(name) == null) GameAudio.Register(Make(name)!);
    }
}
