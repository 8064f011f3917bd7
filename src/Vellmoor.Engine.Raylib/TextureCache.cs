using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// GPU copies of engine textures, keyed by <see cref="Texture2D.Id"/>. A texture is uploaded the first time it is
/// drawn and again only when its <see cref="Texture2D.Version"/> moves on; a copy whose engine texture has been
/// collected is released by <see cref="Sweep"/>, so rooms left behind don't hold video memory.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public RTexture gpu;
        public int version;
        public FilterMode filter;
        public WeakReference<Texture2D> owner = null!;
    }

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _dead = new();
    private readonly HashSet<int> _missing = new();
    private RTexture _blank;
    internal const string LetGoDrawnWarning = "Window - a picture was drawn after its room let it go: ";

    /// <summary>Uploads (full pictures, or changed pixels in place) since the cache was made.</summary>
    public int Uploads { get; private set; }
    public int Count => _entries.Count;

    public RTexture Get(Texture2D texture)
    {
        if (!_entries.TryGetValue(texture.Id, out var e) && texture.PixelsReleased)
        {
            // Its copy was freed when its room was let go, and there are no pixels to upload again from.
            if (_missing.Add(texture.Id)) Log.Warning(LetGoDrawnWarning + texture.name);
            return Blank();
        }
        if (e != null)
        {
            if (e.version != texture.Version)
            {
                Update(e.gpu, texture);
                e.version = texture.Version;
            }
            if (e.filter != texture.filterMode)
            {
                e.filter = texture.filterMode;
                Raylib_cs.Raylib.SetTextureFilter(e.gpu, Filter(texture.filterMode));
            }
            return e.gpu;
        }
        e = new Entry { gpu = Upload(texture), version = texture.Version, filter = texture.filterMode, owner = new WeakReference<Texture2D>(texture) };
        _entries.Add(texture.Id, e);
        // A finished picture lives on in video memory from here; its main-memory copy is let go if it opted in.
        if (texture.ReleasePixelsAfterUpload) ShapeOutline.KeepCoverage(texture);
        texture.ReleaseUploadedPixels();
        return e.gpu;
    }

    /// <summary>
    /// Uploads textures queued ahead of their first draw: at least one a frame, more while the frame's share of
    /// <paramref name="budgetMs"/> lasts, so a room's hidden pictures are on the card within a second or so.
    /// </summary>
    public void UploadAhead(double budgetMs)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (TextureUploads.TryTake(out var texture))
        {
            // Only pictures already painted: one still to paint is painted when first drawn, not here.
            if (texture.HasPixels) Get(texture);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds >= budgetMs) return;
        }
    }

    /// <summary>Frees the copies of textures let go since the last frame (<see cref="TextureUploads.LetGo"/>).</summary>
    public void FreeLetGo()
    {
        while (TextureUploads.TryTakeLetGo(out var id))
            if (_entries.Remove(id, out var e)) Raylib_cs.Raylib.UnloadTexture(e.gpu);
    }

    private RTexture Blank()
    {
        if (_blank.Id != 0) return _blank;
        var image = Raylib_cs.Raylib.GenImageColor(1, 1, new Raylib_cs.Color(0, 0, 0, 0));
        _blank = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        return _blank;
    }

    /// <summary>Releases copies whose engine texture is gone.</summary>
    public void Sweep()
    {
        foreach (var (id, e) in _entries)
            if (!e.owner.TryGetTarget(out _)) _dead.Add(id);
        foreach (var id in _dead)
        {
            Raylib_cs.Raylib.UnloadTexture(_entries[id].gpu);
            _entries.Remove(id);
        }
        _dead.Clear();
    }

    private unsafe RTexture Upload(Texture2D t)
    {
        Uploads++;
        fixed (byte* p = t.Pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(gpu, Filter(t.filterMode));
            Raylib_cs.Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    private unsafe void Update(RTexture gpu, Texture2D t)
    {
        Uploads++;
        fixed (byte* p = t.Pixels) Raylib_cs.Raylib.UpdateTexture(gpu, p);
    }

    private static TextureFilter Filter(FilterMode m) => m == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear;

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib_cs.Raylib.UnloadTexture(e.gpu);
        _entries.Clear();
        if (_blank.Id != 0) Raylib_cs.Raylib.UnloadTexture(_blank);
        _blank = default;
    }
}
