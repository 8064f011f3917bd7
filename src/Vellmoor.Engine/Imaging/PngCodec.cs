/*
 * Turns a texture's RGBA bytes into a PNG file and back. Encoding filters the rows, compresses
 * them into one zlib stream and wraps that in checksummed chunks. Decoding goes the other way:
 * DecodeOrThrow walks and checks the chunks, Inflate unpacks the joined picture data, Unfilter
 * undoes the row prediction in place, and ToRgba then widens the samples to RGBA. Unfilter must
 * come before ToRgba, because filtered bytes are only differences from their neighbours. Both
 * directions take the row layout from RowBytes and FilterStride and the prediction from Paeth, so
 * a change to one of those affects reading and writing together.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vellmoor.Engine.Imaging;

/// <summary>
/// Reads and writes PNG files. Writing always produces 8-bit RGBA with a per-row filter choice; reading
/// takes every non-interlaced colour type and bit depth and converts it to a <see cref="Texture2D"/>.
/// Bad data never throws: <see cref="Decode"/> logs one warning and returns null.
/// </summary>
public static class PngCodec
{
    /// <summary>Largest width or height accepted, so a hostile header can't ask for gigabytes.</summary>
    public const int MaxDimension = 8192;

    public const string LOG_DECODE_FAILED = "PngCodec - picture not decoded: ";
    public const string REASON_INTERLACED = "interlaced pictures are not supported";

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    private const uint IHDR = 0x49484452, PLTE = 0x504C5445, IDAT = 0x49444154, IEND = 0x49454E44, tRNS = 0x74524E53;

    // ---------------------------------------------------------------- writing

    /// <summary>The texture as an 8-bit RGBA PNG file.</summary>
    public static byte[] Encode(Texture2D texture, CompressionLevel level = CompressionLevel.Optimal)
        => EncodeRaw(texture.width, texture.height, PngColorType.Rgba, 8, texture.Pixels, null, level: level);

    /// <summary>
    /// Writes packed samples (rows top to bottom, no filter bytes) of any colour type and bit depth.
    /// A null <paramref name="filter"/> picks the filter per row that leaves the smallest residue.
    /// </summary>
    internal static byte[] EncodeRaw(int width, int height, PngColorType type, int bitDepth, ReadOnlySpan<byte> samples,
        PngFilter? filter, byte[]? palette = null, byte[]? transparency = null, CompressionLevel level = CompressionLevel.Optimal)
    {
        var rowBytes = RowBytes(width, type, bitDepth);
        // RGB at 16 bits gives 6 and 1-bit grey gives 1, since the filters work on bytes and not
        // on samples.
        var bpp = FilterStride(type, bitDepth);
        if (samples.Length != rowBytes * height) throw new ArgumentException("Sample buffer does not match the size.", nameof(samples));

        using var idat = new MemoryStream();
        // The zlib stream writes its last block and checksum only on disposal, so this block must
        // end before idat is read; leaveOpen keeps idat usable after that.
        using (var z = new ZLibStream(idat, level, leaveOpen: true))
        {
            var row = new byte[rowBytes + 1];
            // Scratch row for the trials, so that row can keep the best result so far; a fixed
            // filter writes straight into row.
            var trial = filter == null ? new byte[rowBytes + 1] : null;
            for (var y = 0; y < height; y++)
            {
                var cur = samples.Slice(y * rowBytes, rowBytes);
                // The first row has nothing above it; the empty span makes ApplyFilter predict
                // from zeros there.
                var prev = y > 0 ? samples.Slice((y - 1) * rowBytes, rowBytes) : default;
                if (filter is { } f) ApplyFilter(f, cur, prev, bpp, row);
                else
                {
                    var best = long.MaxValue;
                    for (var k = 0; k <= 4; k++)
                    {
                        ApplyFilter((PngFilter)k, cur, prev, bpp, trial!);
                        var cost = Residue(trial!);
                        // The strict comparison keeps the lower-numbered filter on a tie, so a row
                        // of zeros under zeros gets None.
                        if (cost < best) { best = cost; Buffer.BlockCopy(trial!, 0, row, 0, row.Length); }
                    }
                }
                z.Write(row);
            }
        }

        using var file = new MemoryStream();
        file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)type;
        // Compression method 0, filter method 0 and no interlacing, which are also the only values
        // DecodeOrThrow accepts.
        header[10] = 0; header[11] = 0; header[12] = 0;
        WriteChunk(file, IHDR, header);
        // The order matters to PNG readers: the palette comes before the transparency that refers
        // to it, and both come before the picture data.
        if (palette != null) WriteChunk(file, PLTE, palette);
        if (transparency != null) WriteChunk(file, tRNS, transparency);
        // GetBuffer hands out the whole backing array, which can be longer than what was written,
        // so it is cut to Length.
        WriteChunk(file, IDAT, idat.GetBuffer().AsSpan(0, (int)idat.Length));
        WriteChunk(file, IEND, ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    /// <summary>
    /// Adds up the filtered bytes as signed distances from zero, so 0xFF counts as 1 and 0x80 as
    /// 128; a small sum is a cheap hint that the row will compress well. It starts at index 1 to
    /// leave out the filter number.
    /// </summary>
    private static long Residue(byte[] row)
    {
        long sum = 0;
        for (var i = 1; i < row.Length; i++) sum += (sbyte)row[i] < 0 ? -(sbyte)row[i] : row[i];
        return sum;
    }

    /// <summary>
    /// Predicts from the unfiltered samples in cur and prev, not from dst, because the decoder has
    /// restored those same values when it reaches the byte. Neighbours outside the picture count as
    /// 0.
    /// </summary>
    private static void ApplyFilter(PngFilter f, ReadOnlySpan<byte> cur, ReadOnlySpan<byte> prev, int bpp, byte[] dst)
    {
        dst[0] = (byte)f;
        var hasPrev = !prev.IsEmpty;
        for (var i = 0; i < cur.Length; i++)
        {
            int a = i >= bpp ? cur[i - bpp] : 0;
            int b = hasPrev ? prev[i] : 0;
            int c = hasPrev && i >= bpp ? prev[i - bpp] : 0;
            int predicted = f switch
            {
                PngFilter.Sub => a,
                PngFilter.Up => b,
                PngFilter.Average => (a + b) >> 1,
                PngFilter.Paeth => Paeth(a, b, c),
                _ => 0,
            };
            // The difference wraps modulo 256: 3 - 5 is stored as 254, and 254 + 5 wraps back to 3
            // in Unfilter.
            dst[i + 1] = (byte)(cur[i] - predicted);
        }
    }

    private static void WriteChunk(Stream s, uint type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        BinaryPrimitives.WriteUInt32BigEndian(word, type);
        s.Write(word);
        s.Write(data);
        // word still holds the chunk type here: the checksum covers type and data but not the
        // length. The register is carried from one span to the next and inverted once at the end.
        var crc = Crc32.Update(0xFFFFFFFFu, word);
        crc = Crc32.Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    // ---------------------------------------------------------------- reading

    /// <summary>
    /// The size a PNG's header claims, read without decoding anything (so a picture too large to be wanted can be
    /// refused before its pixels take memory); false when the bytes don't start like a PNG.
    /// </summary>
    public static bool TryReadSize(ReadOnlySpan<byte> data, out uint width, out uint height)
    {
        width = height = 0;
        // 16 bytes after the signature cover the chunk length, its type, the width and the height.
        if (data.Length < Signature.Length + 16 || !data[..Signature.Length].SequenceEqual(Signature)) return false;
        if (BinaryPrimitives.ReadUInt32BigEndian(data[(Signature.Length + 4)..]) != IHDR) return false;
        // The sizes are passed on as claimed: neither zero, nor MaxDimension, nor the chunk's
        // checksum is checked here, so a true result doesn't mean Decode will accept the picture.
        width = BinaryPrimitives.ReadUInt32BigEndian(data[(Signature.Length + 8)..]);
        height = BinaryPrimitives.ReadUInt32BigEndian(data[(Signature.Length + 12)..]);
        return true;
    }

    /// <summary>The picture in <paramref name="data"/>, or null (with a warning in the log) when it is not a PNG we can read.</summary>
    public static Texture2D? Decode(byte[] data, string name = "Png")
    {
        // Only the codec's own format errors and the InvalidDataException that the zlib stream
        // raises on corrupt data become null; other exceptions reach the caller.
        try
        {
            return DecodeOrThrow(data, name);
        }
        catch (Exception e) when (e is PngFormatException or InvalidDataException)
        {
            Log.Warning(LOG_DECODE_FAILED + name + ": " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Carries the reason for a refusal up to Decode, which puts it in the log line.
    /// </summary>
    private sealed class PngFormatException(string message) : Exception(message);

    private static Texture2D DecodeOrThrow(byte[]? data, string name)
    {
        if (data == null || data.Length < Signature.Length || !data.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new PngFormatException("not a PNG file");

        int width = 0, height = 0, bitDepth = 0;
        var type = PngColorType.Rgba;
        byte[]? palette = null, transparency = null;
        using var idat = new MemoryStream();
        var pos = Signature.Length;
        var sawHeader = false;
        var sawEnd = false;

        // Only an IEND chunk ends the walk. Running out of bytes before it is an error, and bytes
        // after it are not looked at.
        while (!sawEnd)
        {
            // 12 bytes is the smallest chunk: length, type and checksum around an empty body.
            if (data.Length - pos < 12) throw new PngFormatException("file is truncated");
            var length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            var chunkType = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos + 4));
            // Checked before the casts and slices below, which rely on it: with 20 bytes left, a
            // body may take 8 at most.
            if (length > int.MaxValue || length > data.Length - pos - 12) throw new PngFormatException("file is truncated");
            var body = data.AsSpan(pos + 8, (int)length);
            var storedCrc = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos + 8 + (int)length));
            // The checksum starts at the type, hence 4 bytes more than the body.
            if (Crc32.Compute(data.AsSpan(pos + 4, (int)length + 4)) != storedCrc) throw new PngFormatException("chunk checksum mismatch");
            pos += 12 + (int)length;

            if (!sawHeader && chunkType != IHDR) throw new PngFormatException("header chunk missing");
            switch (chunkType)
            {
                case IHDR:
                    if (sawHeader || body.Length != 13) throw new PngFormatException("bad header chunk");
                    sawHeader = true;
                    var w = BinaryPrimitives.ReadUInt32BigEndian(body);
                    var h = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                    // Compared while still unsigned, so a value above int.MaxValue can't turn
                    // negative in the casts below.
                    if (w == 0 || h == 0 || w > MaxDimension || h > MaxDimension)
                        throw new PngFormatException($"size {w}x{h} outside 1..{MaxDimension}");
                    width = (int)w; height = (int)h;
                    bitDepth = body[8];
                    type = (PngColorType)body[9];
                    // Later steps rely on this check: Sample shifts by the depth, and Channels
                    // would count an unknown colour type as one channel.
                    if (!ValidDepth(type, bitDepth)) throw new PngFormatException($"colour type {body[9]} with bit depth {bitDepth} is not valid");
                    if (body[10] != 0 || body[11] != 0) throw new PngFormatException("unknown compression or filter method");
                    if (body[12] == 1) throw new PngFormatException(REASON_INTERLACED);
                    if (body[12] != 0) throw new PngFormatException("unknown interlace method");
                    break;
                case PLTE:
                    // Three bytes per entry and at most 256 entries make 768.
                    if (body.Length == 0 || body.Length % 3 != 0 || body.Length > 768) throw new PngFormatException("bad palette chunk");
                    palette = body.ToArray();
                    break;
                case tRNS:
                    // Kept raw, since its meaning depends on the colour type: a colour key for
                    // grey and RGB, a list of alpha values for a palette.
                    transparency = body.ToArray();
                    break;
                case IDAT:
                    // The picture data is one zlib stream that may be split between chunks at any
                    // byte, so the pieces are joined before inflating.
                    idat.Write(body);
                    break;
                case IEND:
                    sawEnd = true;
                    break;
                default:
                    // Bit 5 of the first letter clear = critical: a chunk we must understand to draw the picture.
                    if ((chunkType & 0x20000000) == 0) throw new PngFormatException("unknown critical chunk");
                    break;
            }
        }

        if (type == PngColorType.Palette && palette == null) throw new PngFormatException("palette missing");
        if (idat.Length == 0) throw new PngFormatException("no picture data");

        var rowBytes = RowBytes(width, type, bitDepth);
        // One filter byte per row is included. The largest case, 8192 pixels of 16-bit RGBA, is
        // 65,537 * 8192 = 536,879,104 bytes, so the int casts and offsets further on can't
        // overflow.
        var expected = (long)(rowBytes + 1) * height;
        var raw = Inflate(idat, expected);
        Unfilter(raw, rowBytes, height, FilterStride(type, bitDepth));

        var texture = new Texture2D(width, height, name);
        ToRgba(raw, rowBytes, width, height, type, bitDepth, palette, transparency, texture.Pixels);
        return texture;
    }

    /// <summary>Inflates exactly <paramref name="expected"/> bytes; more or fewer means the file lies about its size.</summary>
    private static byte[] Inflate(MemoryStream compressed, long expected)
    {
        // Writing left the position at the end; without this the zlib stream would find nothing to
        // read.
        compressed.Position = 0;
        using var z = new ZLibStream(compressed, CompressionMode.Decompress);
        // The buffer grows with what actually inflates, so a header promising a huge picture over a few bytes of data costs nothing.
        var raw = new byte[(int)Math.Min(expected, 1 << 20)];
        long filled = 0;
        while (true)
        {
            if (filled == raw.Length)
            {
                if (filled == expected)
                {
                    // The buffer is exactly full, so one more byte is asked for to tell a finished
                    // stream from one that goes on.
                    if (z.ReadByte() >= 0) throw new PngFormatException("more picture data than the size allows");
                    return raw;
                }
                // Doubles but stops at the expected size: for 3,000,000 bytes the buffer goes
                // 1,048,576, then 2,097,152, then 3,000,000.
                Array.Resize(ref raw, (int)Math.Min(expected, (long)raw.Length * 2));
            }
            var n = z.Read(raw, (int)filled, raw.Length - (int)filled);
            // Read may return fewer bytes than asked, which the loop allows for. The room asked
            // for is never zero here, so 0 can only mean the stream has ended.
            if (n == 0) throw new PngFormatException("picture data is truncated");
            filled += n;
        }
    }

    /// <summary>
    /// Works in place, top to bottom and left to right, because each byte is predicted from
    /// neighbours that must already be restored. The filter bytes stay in raw, so ToRgba has to
    /// step over them.
    /// </summary>
    private static void Unfilter(byte[] raw, int rowBytes, int height, int bpp)
    {
        var stride = rowBytes + 1;
        for (var y = 0; y < height; y++)
        {
            var start = y * stride + 1;
            // Negative for the first row, so uses of it are guarded by y > 0.
            var prevStart = start - stride;
            var cur = raw.AsSpan(start, rowBytes);
            switch ((PngFilter)raw[start - 1])
            {
                case PngFilter.None:
                    break;
                case PngFilter.Sub:
                    // The first pixel has no left neighbour, so its bytes already stand as they
                    // are.
                    for (var i = bpp; i < rowBytes; i++) cur[i] += cur[i - bpp];
                    break;
                case PngFilter.Up:
                    if (y > 0) for (var i = 0; i < rowBytes; i++) cur[i] += raw[prevStart + i];
                    break;
                case PngFilter.Average:
                    for (var i = 0; i < rowBytes; i++)
                    {
                        int a = i >= bpp ? cur[i - bpp] : 0;
                        int b = y > 0 ? raw[prevStart + i] : 0;
                        // The sum is taken as int to keep its ninth bit: 255 and 255 average to
                        // 255. Only the addition to cur wraps.
                        cur[i] += (byte)((a + b) >> 1);
                    }
                    break;
                case PngFilter.Paeth:
                    for (var i = 0; i < rowBytes; i++)
                    {
                        int a = i >= bpp ? cur[i - bpp] : 0;
                        int b = y > 0 ? raw[prevStart + i] : 0;
                        int c = y > 0 && i >= bpp ? raw[prevStart + i - bpp] : 0;
                        cur[i] += (byte)Paeth(a, b, c);
                    }
                    break;
                default:
                    throw new PngFormatException($"unknown row filter {raw[start - 1]}");
            }
        }
    }

    private static void ToRgba(byte[] raw, int rowBytes, int width, int height, PngColorType type, int depth,
        byte[]? palette, byte[]? trns, byte[] dst)
    {
        var channels = Channels(type);
        var paletteCount = palette == null ? 0 : palette.Length / 3;
        // Colour key from tRNS for grey and RGB: samples equal to it become fully transparent.
        int keyR = -1, keyG = -1, keyB = -1;
        // Samples are never negative, so a key left at -1 matches nothing; a chunk too short for
        // its colour type therefore leaves the picture opaque.
        if (trns != null && type == PngColorType.Grey && trns.Length >= 2) keyR = keyG = keyB = BinaryPrimitives.ReadUInt16BigEndian(trns);
        if (trns != null && type == PngColorType.Rgb && trns.Length >= 6)
        {
            keyR = BinaryPrimitives.ReadUInt16BigEndian(trns);
            keyG = BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(2));
            keyB = BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(4));
        }
        var maxSample = (1 << depth) - 1;

        for (var y = 0; y < height; y++)
        {
            // Skips the filter byte in front of the row.
            var row = y * (rowBytes + 1) + 1;
            var o = y * width * 4;
            for (var x = 0; x < width; x++, o += 4)
            {
                int S(int channel) => Sample(raw, row, x * channels + channel, depth);
                // Scales low depths to the full range, so 2-bit samples 0, 1, 2, 3 become 0, 85,
                // 170, 255. 16-bit samples keep their high byte.
                byte To8(int v) => depth switch
                {
                    16 => (byte)(v >> 8),
                    8 => (byte)v,
                    _ => (byte)(v * 255 / maxSample),
                };

                switch (type)
                {
                    case PngColorType.Grey:
                    {
                        var g = S(0);
                        dst[o] = dst[o + 1] = dst[o + 2] = To8(g);
                        // The key is compared with the stored sample, not the 8-bit one, so 16-bit
                        // values that differ only in the low byte stay distinct.
                        dst[o + 3] = g == keyR ? (byte)0 : (byte)255;
                        break;
                    }
                    case PngColorType.GreyAlpha:
                        dst[o] = dst[o + 1] = dst[o + 2] = To8(S(0));
                        dst[o + 3] = To8(S(1));
                        break;
                    case PngColorType.Rgb:
                    {
                        int r = S(0), g = S(1), b = S(2);
                        dst[o] = To8(r); dst[o + 1] = To8(g); dst[o + 2] = To8(b);
                        dst[o + 3] = r == keyR && g == keyG && b == keyB ? (byte)0 : (byte)255;
                        break;
                    }
                    case PngColorType.Rgba:
                        dst[o] = To8(S(0)); dst[o + 1] = To8(S(1)); dst[o + 2] = To8(S(2)); dst[o + 3] = To8(S(3));
                        break;
                    case PngColorType.Palette:
                    {
                        var i = S(0);
                        // A palette may be shorter than the depth can address: with 3 entries at 2
                        // bits, index 3 is refused here.
                        if (i >= paletteCount) throw new PngFormatException($"palette index {i} out of range");
                        dst[o] = palette![i * 3]; dst[o + 1] = palette[i * 3 + 1]; dst[o + 2] = palette[i * 3 + 2];
                        // The alpha list may be shorter than the palette; entries beyond its end
                        // are opaque.
                        dst[o + 3] = trns != null && i < trns.Length ? trns[i] : (byte)255;
                        break;
                    }
                }
            }
        }
    }

    // ---------------------------------------------------------------- shared

    /// <summary>Sample number <paramref name="index"/> of the row starting at <paramref name="row"/>, at its stored bit depth.</summary>
    private static int Sample(byte[] raw, int row, int index, int depth)
    {
        if (depth == 8) return raw[row + index];
        if (depth == 16) return (raw[row + index * 2] << 8) | raw[row + index * 2 + 1];
        // Samples under 8 bits are packed from the high bits down. At depth 2, index 5 starts at
        // bit 10: byte 1, shifted right by 8 - 2 - 2 = 4 and masked with 3, so 0x2C gives 2.
        var bit = index * depth;
        return (raw[row + (bit >> 3)] >> (8 - depth - (bit & 7))) & ((1 << depth) - 1);
    }

    /// <summary>
    /// Returns whichever of left, above and upper-left lies nearest to a + b - c, with ties going
    /// in that order. For 50, 60, 50 the estimate is 60, so above wins. The tie order is part of
    /// the PNG format; changing it would garble pictures from other writers.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// A palette picture falls to the last arm: its one sample per pixel is the index.
    /// </summary>
    private static int Channels(PngColorType t) => t switch
    {
        PngColorType.Grey => 1,
        PngColorType.GreyAlpha => 2,
        PngColorType.Rgb => 3,
        PngColorType.Rgba => 4,
        _ => 1,
    };

    private static bool ValidDepth(PngColorType t, int d) => t switch
    {
        PngColorType.Grey => d is 1 or 2 or 4 or 8 or 16,
        PngColorType.Palette => d is 1 or 2 or 4 or 8,
        PngColorType.Rgb or PngColorType.GreyAlpha or PngColorType.Rgba => d is 8 or 16,
        _ => false,
    };

    /// <summary>
    /// Rounds up to whole bytes, as rows start on a byte boundary: 5 pixels of 2-bit grey are 10
    /// bits and take 2 bytes. The product is formed as long so that it can't overflow before the
    /// division.
    /// </summary>
    private static int RowBytes(int width, PngColorType t, int depth) => (int)(((long)width * Channels(t) * depth + 7) / 8);

    /// <summary>Bytes back to the "left" sample the filters predict from: one whole pixel, at least one byte.</summary>
    private static int FilterStride(PngColorType t, int depth) => Math.Max(1, Channels(t) * depth / 8);
}
