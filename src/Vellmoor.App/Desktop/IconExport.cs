/*
 * Paints the icon at each needed size, encodes it as PNG and packs the results into three kinds of
 * output. Run is the command's entry and turns file errors into an exit code; Write does the work
 * and holds the PNGs it has made. Icns and Ico only assemble bytes in memory, so they can be used
 * without a disk.
 */
using System.Buffers.Binary;
using Vellmoor.Engine.Imaging;

namespace Vellmoor.App.Desktop;

/// <summary>
/// Writes the game's icon for packaging: PNGs in a desktop icon-theme layout (<c>DIR/48x48/apps/vellmoor.png</c>
/// and so on), an .icns for a macOS app bundle and an .ico for Windows. Needs no window.
/// </summary>
public static class IconExport
{
    public const string Option = "--export-icon";
    public static readonly int[] BundleSizes = { 128, 256, 512 };
    public static readonly int[] WindowsSizes = { 16, 32, 48, 256 };

    /// <summary>
    /// Only I/O and access errors become an exit code; others pass through. Files written before a
    /// failure stay on disk.
    /// </summary>
    public static int Run(string dir)
    {
        try
        {
            foreach (var path in Write(dir)) Console.WriteLine(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Vellmoor: {Option}: could not write to '{dir}': {e.Message}");
            return Program.FailureExitCode;
        }
    }

    /// <summary>Writes every file and returns their paths.</summary>
    public static IReadOnlyList<string> Write(string dir)
    {
        var written = new List<string>();
        var png = new Dictionary<int, byte[]>();
        // Each size is painted once and reused: the three lists hold ten entries but six distinct
        // sizes.
        byte[] Png(int size) => png.TryGetValue(size, out var b) ? b : png[size] = PngCodec.Encode(GameIcon.Paint(size));

        foreach (var size in GameIcon.DesktopSizes)
        {
            var path = Path.Combine(dir, $"{size}x{size}", "apps", GameIcon.Name + ".png");
            // This also creates dir itself, which the .icns and .ico writes below rely on.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Png(size));
            written.Add(path);
        }
        var icns = Path.Combine(dir, GameIcon.Name + ".icns");
        File.WriteAllBytes(icns, Icns(BundleSizes.Select(s => (s, Png(s)))));
        written.Add(icns);
        var ico = Path.Combine(dir, GameIcon.Name + ".ico");
        File.WriteAllBytes(ico, Ico(WindowsSizes.Select(s => (s, Png(s)))));
        written.Add(ico);
        return written;
    }

    /// <summary>An Apple icon file holding PNG images, one entry per size.</summary>
    internal static byte[] Icns(IEnumerable<(int size, byte[] png)> images)
    {
        using var body = new MemoryStream();
        foreach (var (size, data) in images)
        {
            // The four-letter type tells a reader the size, so a size added to BundleSizes needs
            // its type here or the export throws.
            var type = size switch { 128 => "ic07", 256 => "ic08", 512 => "ic09", 1024 => "ic10", _ => throw new ArgumentException($"no icns entry for {size} px") };
            body.Write(System.Text.Encoding.ASCII.GetBytes(type));
            // The length counts the entry's own 8 bytes of type and length: 1000 bytes of PNG are
            // written as 1008.
            WriteBigEndian(body, 8 + data.Length);
            body.Write(data);
        }
        // The file header holds the total length, so the body has to be complete first.
        using var file = new MemoryStream();
        file.Write("icns"u8);
        WriteBigEndian(file, 8 + (int)body.Length);
        body.WriteTo(file);
        return file.ToArray();
    }

    /// <summary>A Windows icon file holding PNG images (read by every Windows since Vista).</summary>
    internal static byte[] Ico(IEnumerable<(int size, byte[] png)> images)
    {
        // The count is needed before the first entry and the images are walked twice, hence the
        // list.
        var list = images.ToList();
        using var file = new MemoryStream();
        var w = new BinaryWriter(file);
        w.Write((ushort)0); w.Write((ushort)1); w.Write((ushort)list.Count);
        // Image data begins after the 6 byte header and 16 bytes per entry: with four images the
        // first is at 70, and the second at 70 plus the first one's length.
        var offset = 6 + 16 * list.Count;
        foreach (var (size, data) in list)
        {
            // Width and height have one byte each, and 0 is the format's way of writing 256.
            w.Write((byte)(size >= 256 ? 0 : size)); w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0); w.Write((byte)0);
            w.Write((ushort)1); w.Write((ushort)32);
            w.Write(data.Length); w.Write(offset);
            offset += data.Length;
        }
        // The data must follow in the order of the entries, since their offsets were added up that
        // way.
        foreach (var (_, data) in list) w.Write(data);
        w.Flush();
        return file.ToArray();
    }

    /// <summary>
    /// Icns lengths are big-endian, while BinaryWriter, used for the .ico, writes little-endian.
    /// </summary>
    private static void WriteBigEndian(Stream s, int value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(b, value);
        s.Write(b);
    }
}
