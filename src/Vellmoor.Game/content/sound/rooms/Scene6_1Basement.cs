/*
 * Makes the vault's two paper sounds, each a run of short seeded noise bursts laid into a buffer
 * at even steps.
 */
using Vellmoor.Engine.Procedural.Audio;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Sound.Synthesis;

namespace Vellmoor.Game.Content.Sound.Rooms;

/// <summary>The music and sounds of the vault.</summary>
internal static class Scene6_1BasementSound
{
    public static readonly ClipMaker[] Clips =
    [
        new(ClipNames.Paper, Paper),
        new(ClipNames.PaperFlutter, PaperFlutter),
    ];

    private static AudioClip Paper()
    {
        var s = Buffer(0.5f);
        for (var i = 0; i < 5; i++) Add(s, i * 0.07f, Burst(0.15f, 30 + i, 3500 + i * 300, 1.4f, 0.01f, 0.04f), 0.8f - i * 0.1f);
        return Finish(ClipNames.Paper, s, 0.6f);
    }

    private static AudioClip PaperFlutter()
    {
        var s = Buffer(1.4f);
        // Each 0.12 s burst slightly overlaps the next. The filter pitch cycles through 2600, 2800
        // and 3000, while the sine of the index varies the gain between 0.2 and 0.8.
        for (var i = 0; i < 12; i++) Add(s, i * 0.1f, Burst(0.12f, 40 + i, 2600 + 200 * (i % 3), 1.2f, 0.01f, 0.03f), 0.5f + 0.3f * MathF.Sin(i));
        return Finish(ClipNames.PaperFlutter, s, 0.55f);
    }
}
