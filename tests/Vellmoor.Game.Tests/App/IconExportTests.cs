/*
 * Exports the game icon into a temporary folder and reads every file back: the PNGs by size, then
 * the icns and ico containers. Both containers are walked by hand from their byte layout, and each
 * picture inside is decoded, so the sizes compared come from the pictures themselves. The size
 * lists are compared in order as well as in content.
 */
using System.Buffers.Binary;
using Vellmoor.App.Desktop;
using Vellmoor.Engine.Imaging;

namespace Vellmoor.Game.Tests.App;

public class IconExportTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vellmoor-icon-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void The_exported_icon_files_hold_the_painted_icon_at_every_size_they_name()
    {
        IconExport.Write(_dir);

        foreach (var size in GameIcon.DesktopSizes)
        {
            var png = PngCodec.Decode(File.ReadAllBytes(Path.Combine(_dir, $"{size}x{size}", "apps", "vellmoor.png")));
            Assert.NotNull(png);
            Assert.Equal((size, size), (png!.width, png.height));
            // A rounded plate: clear in the corner, solid in the middle.
            Assert.True(png.GetPixel(0, 0).a < 0.05f, $"{size}: corner");
            Assert.True(png.GetPixel(size / 2, size / 2).a > 0.95f, $"{size}: centre");
        }

        var icns = File.ReadAllBytes(Path.Combine(_dir, "vellmoor.icns"));
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        // The four bytes after the magic hold the length of the whole file, big-endian.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var icnsSizes = new List<int>();
        // Entries follow the 8-byte header. Each has a 4-byte type and a 4-byte length that counts
        // those 8 bytes too, so a length of 108 means 100 bytes of picture.
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            icnsSizes.Add(PngCodec.Decode(icns[(at + 8)..(at + length)])!.width);
            at += length;
        }
        Assert.Equal(IconExport.BundleSizes, icnsSizes);

        var ico = File.ReadAllBytes(Path.Combine(_dir, "vellmoor.ico"));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var icoSizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // Directory entries are 16 bytes each after a 6-byte header, with the picture's length
            // at byte 8 and its file offset at byte 12.
            var entry = ico.AsSpan(6 + 16 * i);
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            var image = PngCodec.Decode(ico[offset..(offset + length)])!;
            // The width is a single byte, so 256 is stored as 0.
            Assert.Equal(entry[0] == 0 ? 256 : entry[0], image.width);
            icoSizes.Add(image.width);
        }
        Assert.Equal(IconExport.WindowsSizes, icoSizes);
    }
}
