using System.Buffers.Binary;
using System.IO.Compression;
using CsCheck;
using Vellmoor.Engine;
using Vellmoor.Engine.Imaging;

namespace Vellmoor.Game.Tests.Reliability;

/// <summary>
/// Downloaded and packaged pictures are decoded by the game's own reader. Generated files with valid checksums
/// reach past the chunk checks into the header, palette, transparency and pixel data: a size that does not match
/// the data, a palette shorter than its indices, filters that don't exist. Each must decode or be refused, never
/// throw.
/// </summary>
public class PictureFuzzTests
{
    private static readonly byte[] Signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    private static readonly Gen<byte[]> Bytes = Gen.Byte.Array[0, 64];

    /// <summary>The picture's rows as the header describes them, or a little more or less.</summary>
    private static readonly Gen<byte[]> Png =
        Gen.Select(Gen.Int[1, 24], Gen.Int[1, 24], Gen.OneOf<byte>(0, 2, 3, 4, 6, 5), Gen.OneOf<byte>(1, 2, 4, 8, 16, 3), Gen.Int[-3, 3])
        .SelectMany((w, h, type, depth, slack) =>
            Gen.Select(Bytes, Bytes, Gen.Bool, Gen.Bool, Gen.Byte.Array[0, 800]).Select((palette, transparency, withPalette, withTransparency, pixels) =>
            {
                var channels = type switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 1 };
                var rowBytes = (w * channels * depth + 7) / 8;
                var size = Math.Max(0, (rowBytes + 1) * h + slack);
                var raw = new byte[size];
                for (var i = 0; i < size; i++) raw[i] = pixels.Length == 0 ? (byte)0 : pixels[i % pixels.Length];
                using var ms = new MemoryStream();
                ms.Write(Signature);
                var header = new byte[13];
                BinaryPrimitives.WriteUInt32BigEndian(header, (uint)w);
                BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)h);
                header[8] = depth;
                header[9] = type;
                Chunk(ms, "IHDR", header);
                if (withPalette) Chunk(ms, "PLTE", palette);
                if (withTransparency) Chunk(ms, "tRNS", transparency);
                Chunk(ms, "IDAT", Deflate(raw));
                Chunk(ms, "IEND", Array.Empty<byte>());
                return ms.ToArray();
            }));

    [Fact]
    public void Generated_pictures_decode_or_are_refused_with_a_log_line()
    {
        Log.ToConsole = false;
        Png.Sample(file =>
        {
            Log.Clear();
            var texture = PngCodec.Decode(file, "fuzz");
            if (texture == null) Assert.Contains(Log.Lines, l => l.Text.StartsWith(PngCodec.LOG_DECODE_FAILED, StringComparison.Ordinal));
        }, iter: 3000, threads: 1);
    }

    [Fact]
    public void Any_bytes_after_the_signature_are_refused_without_throwing()
    {
        Gen.Byte.Array[0, 200].Sample(tail => PngCodec.Decode(Signature.Concat(tail).ToArray(), "fuzz"), iter: 2000, threads: 1);
    }

    private static byte[] Deflate(byte[] raw)
    {
        using var ms = new MemoryStream();
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] body)
    {
        Span<byte> n = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(n, (uint)body.Length);
        s.Write(n);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(n, Crc(typed));
        s.Write(n);
    }

    private static uint Crc(byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            c ^= b;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }
}
