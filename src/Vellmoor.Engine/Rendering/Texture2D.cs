namespace Vellmoor.Engine;

public enum FilterMode { Point, Bilinear }

/// <summary>
/// A picture in main memory: RGBA, 8 bits a channel, row 0 at the top. A host uploads it once and again only
/// when <see cref="Version"/> changes (after <see cref="Apply"/>).
/// </summary>
public sealed class Texture2D
{
    private static int _nextId;

    public string name;
    public int width { get; }
    public int height { get; }
    /// <summary>RGBA bytes, width*height*4, rows top to bottom. Throws once they were released after upload.</summary>
    public byte[] Pixels => _pixels ?? throw new InvalidOperationException(
        $"Texture '{name}' ({width}x{height}) no longer has its pixels: they were released once the window uploaded it. " +
        "Read the picture before it is drawn, or paint it again.");
    private byte[]? _pixels;

    /// <summary>
    /// Opt-in for pictures never changed after painting: once a host holds its own copy (the GPU's), the pixels in
    /// main memory are dropped. Art caches set it; anything that changes or reads a texture later must leave it off.
    /// </summary>
    public bool ReleasePixelsAfterUpload { get; set; }
    /// <summary>Whether the pixels were released (see <see cref="ReleasePixelsAfterUpload"/>).</summary>
    public bool PixelsReleased => _pixels == null;
    public FilterMode filterMode = FilterMode.Bilinear;
    /// <summary>Process-unique id; hosts key their uploaded copies by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref _nextId);
    /// <summary>Bumped by <see cref="Apply"/>; a host re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Live textures, for leak checks across scene changes.</summary>
    public static int LiveCount => Volatile.Read(ref _live);
    private static int _live;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive.");
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new byte[width * height * 4];
        Interlocked.Increment(ref _live);
    }

    public Texture2D(int width, int height, byte[] rgba, string name = "Texture") : this(width, height, name)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        Buffer.BlockCopy(rgba, 0, Pixels, 0, rgba.Length);
    }

    /// <summary>
    /// What a host calls once its own copy is made: drops the pixels when the texture opted in. True when released.
    /// </summary>
    public bool ReleaseUploadedPixels()
    {
        if (!ReleasePixelsAfterUpload || _pixels == null) return false;
        _pixels = null;
        return true;
    }

    ~Texture2D() => Interlocked.Decrement(ref _live);

    public Color GetPixel(int x, int y)
    {
        var i = (y * width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        var i = (y * width + x) * 4;
        Pixels[i] = c.R8; Pixels[i + 1] = c.G8; Pixels[i + 2] = c.B8; Pixels[i + 3] = c.A8;
    }

    /// <summary>Marks the pixels as changed so hosts upload them again.</summary>
    public void Apply()
    {
        if (_pixels == null) throw new InvalidOperationException($"Texture '{name}' was changed after its pixels were released; it must not opt in to releasing them.");
        Version++;
    }

    public override string ToString() => $"{name} {width}x{height}";
}
