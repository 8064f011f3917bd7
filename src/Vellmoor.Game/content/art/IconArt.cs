using System.Collections.Concurrent;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// The painted inventory icons, one per catalogue key: 128×128 on a clear ground, painted on first use
/// and kept. A sprite is one world unit across, like the plain tile it replaces.
/// </summary>
public static class IconArt
{
    public const int SIZE = 128;
    private const int SEED = 1;

    private static readonly Dictionary<string, Action<Painter>> Painters = new(StringComparer.Ordinal)
    {
        ["Rope"] = IconPainters.Rope,
        ["Magnet"] = IconPainters.Magnet,
        ["RopeWithMagnet"] = IconPainters.RopeWithMagnet,
        ["GateKey"] = IconPainters.GateKey,
        ["SafeKey"] = IconPainters.SafeKey,
        ["Balk-Safe"] = IconPainters.BalkSafe,
        ["Crowbar"] = IconPainters.Crowbar,
        ["Swab"] = IconPainters.Swab,
        ["Scotch"] = IconPainters.Scotch,
        ["Vantuz"] = IconPainters.Vantuz,
        ["SwabWithVantuz"] = IconPainters.SwabWithVantuz,
        ["LongVantuz"] = IconPainters.LongVantuz,
        ["Gloves"] = IconPainters.Gloves,
        ["ToiletKey"] = IconPainters.ToiletKey,
        ["KeyRing"] = IconPainters.KeyRing,
        ["KeyBasis"] = IconPainters.KeyBasis,
        ["LabKey"] = IconPainters.LabKey,
        ["Scorpion"] = IconPainters.Scorpion,
        ["Poison"] = IconPainters.Poison,
        ["Meat"] = IconPainters.Meat,
        ["Fork"] = IconPainters.Fork,
        ["Hammer"] = IconPainters.Hammer,
        ["Amulet"] = IconPainters.Amulet,
        ["MagicMatches"] = IconPainters.MagicMatches,
        ["KeyFromBook"] = IconPainters.KeyFromBook,
        ["KeyFromBedroomCloset"] = IconPainters.KeyFromBedroomCloset,
        ["Key6"] = IconPainters.Key6,
        ["ScotchTape"] = IconPainters.ScotchTape,
        ["GardenScissors"] = IconPainters.GardenScissors,
        ["MetalStick"] = IconPainters.MetalStick,
        ["StickAndFork"] = IconPainters.StickAndFork,
        ["Poker"] = IconPainters.Poker,
        ["Crutch"] = IconPainters.Crutch,
        ["Stripper"] = IconPainters.Stripper,
        ["Wrench"] = IconPainters.Wrench,
        ["Chuck"] = IconPainters.Chuck,
        ["SinkKey"] = IconPainters.SinkKey,
    };

    private static readonly ConcurrentDictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Keys => Painters.Keys;
    public static bool Has(string key) => Painters.ContainsKey(key);

    /// <summary>The icon's texture, painted once; null for a key without a painter.</summary>
    public static Texture2D? Texture(string key)
    {
        if (!Painters.TryGetValue(key, out var paint)) return null;
        // Painted when its pixels are first needed.
        return PaintCache.Get("Icon_" + key, SEED, SIZE, SIZE, () => new Texture2D(SIZE, SIZE, () => Paint(key, paint), "Icon_" + key));
    }

    /// <summary>Paints the icon afresh, bypassing the cache.</summary>
    public static Texture2D? PaintUncached(string key) => Painters.TryGetValue(key, out var paint) ? new Texture2D(SIZE, SIZE, Paint(key, paint), "Icon_" + key) : null;

    private static byte[] Paint(string key, Action<Painter> paint)
    {
        var p = new Painter(SIZE, SIZE, Hash.Seed(key, SEED));
        paint(p);
        return p.ToPixels();
    }

    /// <summary>The icon's sprite, or null so the catalogue falls back to its plain tile.</summary>
    public static Sprite? Sprite(string key)
    {
        if (Sprites.TryGetValue(key, out var s)) return s;
        var tex = Texture(key);
        if (tex == null) return null;
        PaintingAhead.Start(tex);
        return Sprites.GetOrAdd(key, _ => new Sprite(tex, new Rect(0, 0, SIZE, SIZE), new Vector2(0.5f, 0.5f), SIZE, "Icon_" + key));
    }

    /// <summary>An inventory icon laid into a prop (a pickup looks like the item it gives).</summary>
    public static void Inlay(Painter p, string key, Rect r, float opacity = 1f)
    {
        var t = IconArt.Texture(key);
        if (t != null) p.DrawTexture(t, r, opacity);
    }
}
