/*
 * Makes the porch's one-shot effects, either by mixing thuds, clicks and partials into a buffer or
 * by renaming a single ready-made clip in a lambda.
 */
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the porch.</summary>
internal static class Scene2HouseMainDoorSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.BoardThud, BoardThud),
        new(ClipNames.Knock, Knock),
        new(ClipNames.WoodCreak, () => Named(Synth.Creak(1.1f, 3, 0.8f), ClipNames.WoodCreak)),
        new(ClipNames.WoodThud, () => Named(Thud(0.5f, 2, 0.85f), ClipNames.WoodThud)),
    ];

    private static AudioClip BoardThud()
    {
        var s = Buffer(1f);
        Add(s, 0, Thud(0.6f, 15, 0.9f), 1f);
        // A quieter, shorter second thud 0.14 s later makes the board seem to bounce.
        Add(s, 0.14f, Thud(0.4f, 16, 0.9f), 0.5f);
        Add(s, 0.02f, Burst(0.4f, 17, 1500, 1.5f, 0.005f, 0.08f), 0.35f);
        return Finish(ClipNames.BoardThud, s, 0.9f);
    }

    /// <summary>
    /// Inside this class the name Knock means this method and hides the Synthesis helper of that
    /// name, so a call to the helper from here must be written Synthesis.Knock.
    /// </summary>
    private static AudioClip Knock()
    {
        var s = Buffer(0.35f);
        Add(s, 0, Synth.Click(0.05f, 18, 1f), 0.9f);
        Add(s, 0, Thud(0.3f, 19, 0.9f), 0.6f);
        Add(s, 0, Partials(0.3f, 420, [1f, 2.1f], 0.05f, 20), 0.4f);
        return Finish(ClipNames.Knock, s, 0.9f);
    }
}
