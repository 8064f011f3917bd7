namespace Vellmoor.Engine;

public enum FilterMode { Point, Bilinear }

/// <summary>
/// A picture in main memory: RGBA, 8 bits a channel, row 0 at the top. A host uploads it once and again only
/// when <see cref="Version"/> changes (after <see cref="Apply"/>).
/// A texture made with a pixel source has its size from the start and its pixels only once something needs them:
/// the host's upload, or a read of <see cref="Pixels"/> or <see cref="GetPixel"/>. They are made at most once at a
/// time, from any thread; when they were released after upload, the next read makes them again from the source.
/// </summary>
public sealed class Texture2D
{
    private static int _nextId;

    public string name;
    public int width { get; }
    public int height { get; }
    /// <summary>
    /// RGBA bytes, width*height*4, rows top to bottom, made from the source when not made yet. Throws once they were
    /// released after upload from a texture that has no source to make them again.
    /// </summary>
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? Make();
    private byte[]? _pixels;
    private readonly Func<byte[]>? _source;
    private readonly object? _making;
    private bool _released;

    /// <summary>Whether the pixels are in main memory now (reading them costs nothing).</summary>
    public bool HasPixels => Volatile.Read(ref _pixels) != null;
    /// <summary>Whether the pixels come from a source and can be made (again) whenever they are read.</summary>
    public bool HasSource => _source != null;

    /// <summary>Pixel sources run so far, over all textures (how much painting a run did).</summary>
    public static long MadeCount => Interlocked.Read(ref _made);
    private static long _made;

    /// <summary>
    /// Opt-in for pictures never changed after painting: once a host holds its own copy (the GPU's), the pixels in
    /// main memory are dropped. Art caches set it; anything that changes or reads a texture later must leave it off.
    /// </summary>
    public bool ReleasePixelsAfterUpload { get; set; }
    /// <summary>Whether the pixels were released (see <see cref="ReleasePixelsAfterUpload"/>).</summary>
    public bool PixelsReleased => _released && !HasPixels;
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

    /// <summary>A texture whose pixels <paramref name="source"/> makes when first needed (see the class summary).</summary>
    public Texture2D(int width, int height, Func<byte[]> source, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive.");
        this.width = width;
        this.height = height;
        this.name = name;
        _source = source;
        _making = new object();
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
        if (!ReleasePixelsAfterUpload || !HasPixels) return false;
        if (_making == null) { _pixels = null; _released = true; return true; }
        lock (_making) { _pixels = null; _released = true; }
        return true;
    }

    /// <summary>Makes the pixels now if they are not made (painting ahead on a worker, before a host needs them).</summary>
    public void MakePixels() => _ = Pixels;

    /// <summary>
    /// Like <see cref="MakePixels"/>, but returns at once when another thread is making them: a worker painting
    /// ahead never waits for another.
    /// </summary>
    public void MakePixelsUnlessBusy()
    {
        if (HasPixels || _making == null || !Monitor.TryEnter(_making)) return;
        try { _ = Pixels; }
        finally { Monitor.Exit(_making); }
    }

    private byte[] Make()
    {
        if (_source == null || _making == null)
            throw new InvalidOperationException($"Texture '{name}' ({width}x{height}) no longer has its pixels: they were released once the window uploaded it. " +
                "Read the picture before it is drawn, or paint it again.");
        lock (_making)
        {
            if (_pixels != null) return _pixels;
            var made = _source();
            if (made.Length != width * height * 4)
                throw new InvalidOperationException($"Texture '{name}': its source made {made.Length} bytes for {width}x{height}.");
            Interlocked.Increment(ref _made);
            Volatile.Write(ref _pixels, made);
            return made;
        }
    }

    ~Texture2D() => Interlocked.Decrement(ref _live);

    public Color GetPixel(int x, int y)
    {
        var px = Pixels;
        var i = (y * width + x) * 4;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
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
        if (!HasPixels && !HasSource) throw new InvalidOperationException($"Texture '{name}' was changed after its pixels were released; it must not opt in to releasing them.");
        Version++;
    }

    public override string ToString() => $"{name} {width}x{height}";
}
