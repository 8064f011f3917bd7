using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// Icons of catalogue items. Until an item has its painted picture (set <see cref="Painter"/>), it shows a plain
/// tile tinted from its key, so every slot is visible and tells items apart.
/// </summary>
public static class ItemIcons
{
    public const int Size = 64;

    /// <summary>Paints the icon of an entry; null falls back to the plain tile.</summary>
    public static Func<CatalogueEntry, Sprite?>? Painter;

    public static Sprite For(CatalogueEntry entry) => Painter?.Invoke(entry) ?? PlainTile(entry.Key);

    private static Sprite PlainTile(string key)
    {
        var hash = 17;
        foreach (var ch in key) hash = hash * 31 + ch;
        var tint = new Color(0.35f + (hash & 0xFF) / 640f, 0.35f + (hash >> 8 & 0xFF) / 640f, 0.35f + (hash >> 16 & 0xFF) / 640f, 1f);
        var tex = new Texture2D(Size, Size, "Icon_" + key);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var edge = x < 3 || y < 3 || x >= Size - 3 || y >= Size - 3;
                tex.SetPixel(x, y, edge ? new Color(0.1f, 0.08f, 0.06f, 1f) : tint);
            }
        tex.Apply();
        return Sprite.Create(tex, Size);
    }
}
