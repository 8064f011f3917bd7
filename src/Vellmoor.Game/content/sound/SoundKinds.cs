using Vellmoor.Engine;

namespace Vellmoor.Game.Content.Sound;

/// <summary>What a clip is for, which sets how loud it is made and the bus it plays in.</summary>
public enum SoundKind
{
    /// <summary>A room's music or ambience, under everything else.</summary>
    Bed,
    /// <summary>An everyday tap: a pickup, a latch, a key.</summary>
    Click,
    /// <summary>Something happening in the room: a thud, a creak, a pour.</summary>
    Event,
    /// <summary>A jump scare: a scream, a crash that is meant to startle.</summary>
    Scare,
}

/// <summary>
/// The loudness each kind of clip is made to (integrated, LUFS) and the bus every clip plays in. The gaps between
/// the targets are the mix: a scare stands 7 LU over the music it interrupts, a tap sits just under it.
/// </summary>
public static class SoundKinds
{
    public const double BedLufs = -23;
    public const double ClickLufs = -24;
    public const double EventLufs = -20;
    public const double ScareLufs = -16;

    /// <summary>How far a finished clip may land from its kind's target.</summary>
    public const double ToleranceLu = 1;

    public static double Target(SoundKind kind) => kind switch
    {
        SoundKind.Bed => BedLufs,
        SoundKind.Click => ClickLufs,
        SoundKind.Event => EventLufs,
        _ => ScareLufs,
    };

    private static readonly HashSet<string> Clicks = new(StringComparer.Ordinal)
    {
        ClipNames.Pick, ClipNames.Unlock, ClipNames.MagnetClack, ClipNames.Knock, ClipNames.GlassClink, ClipNames.Paper,
        ClipNames.PaperFlutter, ClipNames.DialClick, ClipNames.DialReturn, ClipNames.LeverClick, ClipNames.Snip,
        ClipNames.Bolt, ClipNames.RopeFibre, ClipNames.StoneRing,
    };

    private static readonly HashSet<string> Scares = new(StringComparer.Ordinal)
    {
        ClipNames.ScreamShort, ClipNames.ScreamLong, ClipNames.FallScream, ClipNames.SkeletonCrash, ClipNames.WallCrash,
    };

    // Sounds of a throat: the voice bus, so they can be set apart from the room's knocks and creaks.
    private static readonly HashSet<string> Voices = new(StringComparer.Ordinal)
    {
        ClipNames.ScreamShort, ClipNames.ScreamLong, ClipNames.FallScream, ClipNames.ChokeGrowl, ClipNames.Gulp,
        ClipNames.BeastWhimper,
    };

    public static SoundKind Of(string clip) =>
        GameSound.IsMusic(clip) ? SoundKind.Bed
        : Clicks.Contains(clip) || clip.StartsWith(GameSound.PianoPrefix, StringComparison.Ordinal) ? SoundKind.Click
        : Scares.Contains(clip) ? SoundKind.Scare
        : SoundKind.Event;

    public static AudioBus BusOf(string clip) =>
        GameSound.IsMusic(clip) ? AudioBus.Music : Voices.Contains(clip) ? AudioBus.Voice : AudioBus.Effects;
}
