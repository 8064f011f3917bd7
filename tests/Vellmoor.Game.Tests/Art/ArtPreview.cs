using Vellmoor.Engine;
using Vellmoor.Engine.Imaging;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Tests.Art;

/// <summary>Writes pictures where a developer can look at them, and lays icons out on a contact sheet.</summary>
internal static class ArtPreview
{
    public const string Folder = "/tmp/vellmoor-art";

    public static void Write(string name, Texture2D t, string folder = Folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), PngCodec.Encode(t, System.IO.Compression.CompressionLevel.Fastest));
        }
        catch (IOException) { } // previews are a convenience; a read-only disk must not fail the suite
        catch (UnauthorizedAccessException) { }
    }

    public static Texture2D Sheet(IReadOnlyList<Texture2D> tiles, int columns, int cell, Color background)
    {
        var rows = (tiles.Count + columns - 1) / columns;
        var p = new Painter(columns * cell, rows * cell);
        p.Clear(background);
        for (var i = 0; i < tiles.Count; i++)
        {
            var x = i % columns * cell; var y = i / columns * cell;
            p.Fill(Shape.RoundedRect(x + 4, y + 4, cell - 8, cell - 8, 10), new Color(0.16f, 0.13f, 0.11f, 1f));
            p.DrawTexture(tiles[i], new Rect(x + (cell - tiles[i].width) / 2f, y + (cell - tiles[i].height) / 2f, tiles[i].width, tiles[i].height));
        }
        return p.ToTexture("Sheet");
    }
}
