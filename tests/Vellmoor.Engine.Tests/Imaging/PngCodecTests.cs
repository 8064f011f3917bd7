/*
 * Checks the PNG codec with known pixels, a random texture, and broken files. Each Case produces
 * raw samples and works out their RGBA values itself; Pack lays the samples out as PNG rows, which
 * are encoded, decoded and compared with those values. The bad-file table pairs a file with a
 * fragment of the warning it must cause, and a final test damages a good file at random, where
 * only an exception counts as failure.
 */
using System.Buffers.Binary;
using Vellmoor.Engine.Imaging;
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Imaging;

public class PngCodecTests : EngineTest
{
    // 7 pixels wide so sub-byte rows end part-way through a byte.
    private const int W = 7, H = 5;

    /// <summary>
    /// Nine RGB entries, so valid indices run from 0 to 8, the largest value the 8-bit and 4-bit
    /// palette cases generate.
    /// </summary>
    private static readonly byte[] Palette = [0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 200, 150, 100, 255, 255, 255, 10, 20, 30, 90, 80, 70, 60, 50, 40];
    /// <summary>
    /// Shorter than the palette on purpose: entries 4 to 8 have no alpha of their own and must
    /// decode as 255.
    /// </summary>
    private static readonly byte[] PaletteAlpha = [255, 128, 0, 64];

    /// <summary>Writes samples of one type/depth; the expected RGBA is computed from the same numbers independently of the codec.</summary>
    public sealed record Case(string Name, PngColorType Type, int Depth, byte[]? Plte, byte[]? Trns, Func<int, int, int[]> Samples, Func<int[], byte[]> ToRgba)
    {
        /// <summary>
        /// Gives test output a short label in place of the record's generated list of members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Repeatable sample value from 0 to max that varies with position and channel. For x 3, y 2, c
    /// 1 and max 255 the sum is 111 + 182 + 53 + 42 = 388, which gives 132.
    /// </summary>
    private static int V(int x, int y, int c, int max) => (x * 37 + y * 91 + c * 53 + x * y * 7) % (max + 1);

    /// <summary>
    /// Expected values follow the sample depth: grey2 multiplies by 85 so that 3 becomes 255, and
    /// 16-bit samples keep their high byte, so 0x0203 becomes 2. The keyed grey case forces 40 into
    /// column 3, so every row has a pixel matching the two-byte key [0, 40], which must turn
    /// transparent.
    /// </summary>
    public static readonly Case[] Cases =
    [
        new("rgba8", PngColorType.Rgba, 8, null, null, (x, y) => [V(x, y, 0, 255), V(x, y, 1, 255), V(x, y, 2, 255), V(x, y, 3, 255)], s => [(byte)s[0], (byte)s[1], (byte)s[2], (byte)s[3]]),
        new("rgb8", PngColorType.Rgb, 8, null, null, (x, y) => [V(x, y, 0, 255), V(x, y, 1, 255), V(x, y, 2, 255)], s => [(byte)s[0], (byte)s[1], (byte)s[2], 255]),
        new("grey8", PngColorType.Grey, 8, null, null, (x, y) => [V(x, y, 0, 255)], s => [(byte)s[0], (byte)s[0], (byte)s[0], 255]),
        new("greyalpha8", PngColorType.GreyAlpha, 8, null, null, (x, y) => [V(x, y, 0, 255), V(x, y, 1, 255)], s => [(byte)s[0], (byte)s[0], (byte)s[0], (byte)s[1]]),
        new("palette8+alpha", PngColorType.Palette, 8, Palette, PaletteAlpha, (x, y) => [V(x, y, 0, 8)], s => PaletteRgba(s[0])),
        new("palette4", PngColorType.Palette, 4, Palette, null, (x, y) => [V(x, y, 0, 8)], s => [Palette[s[0] * 3], Palette[s[0] * 3 + 1], Palette[s[0] * 3 + 2], 255]),
        new("palette1", PngColorType.Palette, 1, Palette, null, (x, y) => [V(x, y, 0, 1)], s => [Palette[s[0] * 3], Palette[s[0] * 3 + 1], Palette[s[0] * 3 + 2], 255]),
        new("grey2", PngColorType.Grey, 2, null, null, (x, y) => [V(x, y, 0, 3)], s => Grey((byte)(s[0] * 85), 255)),
        new("grey8+key", PngColorType.Grey, 8, null, [0, 40], (x, y) => [x == 3 ? 40 : V(x, y, 0, 255)], s => Grey((byte)s[0], s[0] == 40 ? (byte)0 : (byte)255)),
        new("rgb16", PngColorType.Rgb, 16, null, null, (x, y) => [V(x, y, 0, 65535), V(x, y, 1, 65535), V(x, y, 2, 65535)], s => [(byte)(s[0] >> 8), (byte)(s[1] >> 8), (byte)(s[2] >> 8), 255]),
        new("rgba16", PngColorType.Rgba, 16, null, null, (x, y) => [V(x, y, 0, 65535), V(x, y, 1, 65535), V(x, y, 2, 65535), V(x, y, 3, 65535)], s => [(byte)(s[0] >> 8), (byte)(s[1] >> 8), (byte)(s[2] >> 8), (byte)(s[3] >> 8)]),
    ];

    private static byte[] Grey(byte g, byte a) => [g, g, g, a];
    private static byte[] PaletteRgba(int i) => [Palette[i * 3], Palette[i * 3 + 1], Palette[i * 3 + 2], i < PaletteAlpha.Length ? PaletteAlpha[i] : (byte)255];

    /// <summary>
    /// Crosses each case with each defined filter, so a new entry in Cases or in PngFilter is
    /// tested without further changes.
    /// </summary>
    public static TheoryData<Case, PngFilter> RoundTrips()
    {
        var data = new TheoryData<Case, PngFilter>();
        foreach (var c in Cases)
            foreach (var f in Enum.GetValues<PngFilter>()) data.Add(c, f);
        return data;
    }

    /// <summary>
    /// Builds two buffers from the same samples: the packed rows to encode, returned, and the RGBA
    /// pixels a correct decode must give, in expected.
    /// </summary>
    private static byte[] Pack(Case c, out byte[] expected)
    {
        var bits = new List<int>();
        var channels = c.Samples(0, 0).Length;
        // Rounds the row's bits up to whole bytes: 7 samples of 4 bits need (28 + 7) / 8 = 4
        // bytes, the last one half used.
        var rowBytes = (W * channels * c.Depth + 7) / 8;
        var packed = new byte[rowBytes * H];
        expected = new byte[W * H * 4];
        for (var y = 0; y < H; y++)
        {
            // Restarts for each row, because PNG rows begin on a byte boundary; leftover bits at
            // the end of a row stay zero.
            var bit = 0;
            for (var x = 0; x < W; x++)
            {
                var s = c.Samples(x, y);
                c.ToRgba(s).CopyTo(expected, (y * W + x) * 4);
                foreach (var v in s)
                {
                    var at = y * rowBytes;
                    // PNG stores 16-bit samples high byte first. Smaller samples fill each byte
                    // from its top bits: at depth 2, the sample at bit 4 shifts left by 8 - 2 - 4
                    // = 2. The OR relies on the array starting as zeros.
                    if (c.Depth == 16) { packed[at + bit / 8] = (byte)(v >> 8); packed[at + bit / 8 + 1] = (byte)v; }
                    else packed[at + bit / 8] |= (byte)(v << (8 - c.Depth - bit % 8));
                    bit += c.Depth;
                }
            }
        }
        return packed;
    }

    [Theory, MemberData(nameof(RoundTrips))]
    public void Every_colour_type_and_filter_decodes_to_the_written_pixels(Case c, PngFilter filter)
    {
        var samples = Pack(c, out var expected);
        var file = PngCodec.EncodeRaw(W, H, c.Type, c.Depth, samples, filter, c.Plte, c.Trns);
        var texture = PngCodec.Decode(file);
        Assert.NotNull(texture);
        Assert.Equal((W, H), (texture.width, texture.height));
        Assert.Equal(expected, texture.Pixels);
    }

    [Fact]
    public void A_texture_survives_encode_and_decode_byte_for_byte()
    {
        var t = new Texture2D(33, 17);
        // A fixed seed keeps the pixels the same on each run, so a failure can be repeated.
        var rng = new Random(5);
        rng.NextBytes(t.Pixels);
        for (var i = 0; i < 200; i++) t.Pixels[i] = 7; // a flat run, so more than one filter gets chosen
        var back = PngCodec.Decode(PngCodec.Encode(t));
        Assert.NotNull(back);
        Assert.Equal(t.Pixels, back.Pixels);
    }

    // ---------------------------------------------------------------- bad and hostile files

    private static byte[] Valid() => PngCodec.EncodeRaw(W, H, PngColorType.Rgb, 8, new byte[W * H * 3], PngFilter.None);

    /// <summary>Changes the header and fixes its checksum, so only the new values are wrong.</summary>
    private static byte[] WithHeader(byte[] png, Action<byte[]> edit)
    {
        var copy = (byte[])png.Clone();
        // The 13 header bytes come after the 8-byte signature, the chunk length and the chunk
        // type. Inside body, width is at 0, height at 4, bit depth at 8, colour type at 9 and
        // interlacing at 12; the edits in BadFiles rely on these offsets.
        var body = copy.AsSpan(16, 13).ToArray();
        edit(body);
        body.CopyTo(copy, 16);
        // The checksum covers chunk type and body, 4 + 13 = 17 bytes from offset 12, and sits
        // right behind them. Left stale, it would make the decoder complain about the checksum and
        // hide the fault being tested.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), Crc(copy.AsSpan(12, 17)));
        return copy;
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it, worked out here so that patched headers do not depend on the
    /// codec's own checksum code.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            c ^= b;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Each row holds a label, a function that builds the file, and text the warning must contain.
    /// The size of 8192 by 8192 passes the size check and fails only for lack of data, unlike a
    /// width of 100,000. In the palette row, six bytes make two colours, so index 5 is out of
    /// range.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> BadFiles() => new()
    {
        { "empty", () => [], "not a PNG" },
        { "text", () => "hello, this is not a picture"u8.ToArray(), "not a PNG" },
        { "truncated", () => Valid()[..^20], "truncated" },
        { "flipped data byte", () => { var f = Valid(); f[45] ^= 0x10; return f; }, "checksum" },
        { "huge width", () => WithHeader(Valid(), b => BinaryPrimitives.WriteInt32BigEndian(b, 100_000)), "size" },
        { "max size over tiny data", () => WithHeader(Valid(), b => { BinaryPrimitives.WriteInt32BigEndian(b, 8192); BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(4), 8192); }), "truncated" },
        { "smaller than the data", () => WithHeader(Valid(), b => BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(4), 2)), "more picture data" },
        { "zero height", () => WithHeader(Valid(), b => BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(4), 0)), "size" },
        { "interlaced", () => WithHeader(Valid(), b => b[12] = 1), PngCodec.REASON_INTERLACED },
        { "rgb with depth 4", () => WithHeader(Valid(), b => b[8] = 4), "bit depth" },
        { "palette without PLTE", () => WithHeader(Valid(), b => b[9] = 3), "palette missing" },
        { "index past palette", () => PngCodec.EncodeRaw(2, 1, PngColorType.Palette, 8, new byte[] { 0, 5 }, PngFilter.None, [1, 2, 3, 4, 5, 6]), "out of range" },
        { "bad row filter", () => PngCodec.EncodeRaw(1, 1, PngColorType.Grey, 8, new byte[] { 9 }, (PngFilter)7), "row filter" },
    };

    [Theory, MemberData(nameof(BadFiles))]
    public void Bad_data_gives_null_and_one_warning(string name, Func<byte[]> file, string reason)
    {
        // The name only labels the row in test output; the discard marks it as unused on purpose.
        _ = name;
        Assert.Null(PngCodec.Decode(file(), "Poster"));
        // Also fails on a second line, which works because the base constructor emptied the log.
        var line = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith(PngCodec.LOG_DECODE_FAILED + "Poster: ", line.Text);
        Assert.Contains(reason, line.Text);
    }

    [Fact]
    public void Random_damage_never_throws()
    {
        var good = PngCodec.Encode(new Texture2D(16, 16));
        var rng = new Random(11);
        for (var i = 0; i < 500; i++)
        {
            var f = (byte[])good.Clone();
            // Overwrites one to three bytes, starting at 8 to leave the signature whole, so the
            // damage gets past the first check and into the chunks.
            for (var k = rng.Next(1, 4); k > 0; k--) f[rng.Next(8, f.Length)] = (byte)rng.Next(256);
            // About one file in three is also cut at a random length, which may be zero or fall
            // inside the signature.
            var cut = rng.Next(3) == 0 ? f[..rng.Next(f.Length)] : f;
            _ = PngCodec.Decode(cut); // either a picture or null; an exception fails the test
        }
    }
}
