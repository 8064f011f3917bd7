using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// The CPU half of building the interface font, started on a worker before the window opens: finding the font
/// file, collecting the glyphs, rasterizing every atlas size with its mipmaps. None of it touches the GPU, so it
/// runs while the window and its context come up, and <see cref="GameFont.Load(FontBake)"/> only uploads.
/// </summary>
internal sealed unsafe class FontBake : IDisposable
{
    /// <summary>Space around each glyph in the atlas, as the library's own font loading leaves it.</summary>
    private const int GlyphPadding = 4;

    /// <summary>One rasterized size: glyph metrics and rectangles as the library lays out a font, and its atlas picture.</summary>
    internal struct Atlas
    {
        public Font font;
        public RImage image;
    }

    /// <summary>The file fontconfig named (null: none), and its atlases (empty: it could not be read or rasterized).</summary>
    internal sealed record Result(string? File, List<Atlas> Atlases);

    private readonly Task<Result> _work;
    private bool _taken;

    private FontBake(Task<Result> work) => _work = work;

    /// <summary>Starts baking the system font with the glyphs of the shipped texts in <paramref name="localizationFolder"/>.</summary>
    internal static FontBake Start(string? localizationFolder) =>
        new(Task.Run(() => Bake(FontLocator.Find(), GlyphSet.Build(localizationFolder))));

    /// <summary>Bakes <paramref name="file"/> on this thread.</summary>
    internal static FontBake Now(string? file, int[] glyphs) => new(Task.FromResult(Bake(file, glyphs)));

    /// <summary>Waits for the bake. The caller owns the atlases from then on.</summary>
    internal Result Take()
    {
        _taken = true;
        return _work.GetAwaiter().GetResult();
    }

    private static Result Bake(string? file, int[] glyphs)
    {
        var result = new Result(file, new List<Atlas>());
        if (file == null || glyphs.Length == 0) return result;
        byte[] data;
        try { data = System.IO.File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return result; }
        fixed (byte* d = data)
        fixed (int* cps = glyphs)
        {
            foreach (var size in GameFont.AtlasSizes)
            {
                var glyphInfo = Raylib_cs.Raylib.LoadFontData(d, data.Length, size, cps, glyphs.Length, FontType.Default);
                if (glyphInfo == null) { Free(result.Atlases); return result; }
                Rectangle* recs;
                var image = Raylib_cs.Raylib.GenImageFontAtlas(glyphInfo, &recs, glyphs.Length, size, GlyphPadding, 0);
                var font = new Font { BaseSize = size, GlyphCount = glyphs.Length, GlyphPadding = GlyphPadding, Glyphs = glyphInfo, Recs = recs };
                if (image.Data == null || recs == null)
                {
                    Free(new List<Atlas> { new() { font = font, image = image } });
                    Free(result.Atlases);
                    return result;
                }
                // Mipmaps here rather than on the GPU: the work stays off the window's thread.
                Raylib_cs.Raylib.ImageMipmaps(&image);
                result.Atlases.Add(new Atlas { font = font, image = image });
            }
        }
        return result;
    }

    /// <summary>Frees the CPU side of atlases no font took: the pictures and the glyph tables.</summary>
    internal static void Free(List<Atlas> atlases)
    {
        foreach (var a in atlases)
        {
            if (a.image.Data != null) Raylib_cs.Raylib.UnloadImage(a.image);
            if (a.font.Glyphs != null) Raylib_cs.Raylib.UnloadFontData(a.font.Glyphs, a.font.GlyphCount);
            if (a.font.Recs != null) Raylib_cs.Raylib.MemFree(a.font.Recs);
        }
        atlases.Clear();
    }

    /// <summary>Frees a bake nobody took (the window never opened).</summary>
    public void Dispose()
    {
        if (_taken) return;
        _taken = true;
        Free(_work.GetAwaiter().GetResult().Atlases);
    }
}
