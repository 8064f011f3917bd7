using Raylib_cs;
using RColor = Raylib_cs.Color;
using NVector2 = System.Numerics.Vector2;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// The interface font: one system typeface baked at a few sizes, drawn from the atlas nearest the wanted pixel size.
/// Widths come from one table of advances in font sizes (em), and glyphs are placed by the same table, so what the
/// layout measured for wrapping is exactly what appears on screen whatever atlas draws it.
/// </summary>
internal sealed class GameFont : IDisposable
{
    internal const string NoFontWarning = "Font: no system font found through fc-match; the built-in font is used and non-Latin text will not show.";
    internal const string LoadFailedWarning = "Font: could not load";
    /// <summary>Baked sizes in pixels; each draws sizes up to itself, scaled down at most about two times.</summary>
    internal static readonly int[] AtlasSizes = { 24, 48, 96 };
    /// <summary>Distance between baselines, in font sizes.</summary>
    internal const float LineHeightEm = 1.25f;

    private readonly List<Font> _atlases = new();
    private readonly Dictionary<int, float> _advanceEm = new();
    private readonly bool _owned;
    private float _fallbackEm = 0.5f;

    public string? File { get; }
    public bool IsSystemFont => _owned;

    private GameFont(string? file, bool owned)
    {
        File = file;
        _owned = owned;
    }

    /// <summary>Loads the system font with <paramref name="glyphs"/>, or the built-in font with one warning.</summary>
    internal static GameFont Load(int[] glyphs) => Load(FontBake.Now(FontLocator.Find(), glyphs));

    /// <summary>
    /// Uploads what <paramref name="bake"/> rasterized (waiting for it if need be), or falls back to the built-in
    /// font with one warning. Needs the window's context.
    /// </summary>
    internal static GameFont Load(FontBake bake)
    {
        var baked = bake.Take();
        if (baked.File != null)
        {
            var font = new GameFont(baked.File, owned: true);
            if (font.TryUpload(baked.Atlases)) return font;
            font.Dispose();
            Log.Warning($"{LoadFailedWarning} {baked.File}");
        }
        Log.Warning(NoFontWarning);
        var builtIn = new GameFont(null, owned: false);
        builtIn._atlases.Add(Raylib_cs.Raylib.GetFontDefault());
        builtIn.BuildAdvances(builtIn._atlases[0], builtInSpacing: true);
        return builtIn;
    }

    /// <summary>Takes every baked atlas (freeing the pictures once on the GPU); false when any size is missing or did not upload.</summary>
    private unsafe bool TryUpload(List<FontBake.Atlas> baked)
    {
        var complete = baked.Count == AtlasSizes.Length;
        foreach (var a in baked)
        {
            var f = a.font;
            if (complete)
            {
                f.Texture = Raylib_cs.Raylib.LoadTextureFromImage(a.image);
                Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
            }
            Raylib_cs.Raylib.UnloadImage(a.image);
            // From here the font owns its glyph tables: unloading it frees them.
            _atlases.Add(f);
            complete &= f.Texture.Id != 0 && f.GlyphCount > 0 && Raylib_cs.Raylib.IsFontValid(f);
        }
        baked.Clear();
        if (complete) BuildAdvances(_atlases[^1], builtInSpacing: false);
        return complete;
    }

    private unsafe void BuildAdvances(Font f, bool builtInSpacing)
    {
        var b = (float)f.BaseSize;
        for (var i = 0; i < f.GlyphCount; i++)
        {
            var g = f.Glyphs[i];
            // The built-in font has no advances; its glyphs sit a tenth of the size apart.
            var adv = g.AdvanceX != 0 ? g.AdvanceX : f.Recs[i].Width + (builtInSpacing ? b / 10f : 0);
            _advanceEm[g.Value] = adv / b;
        }
        _fallbackEm = _advanceEm.TryGetValue('?', out var q) ? q : 0.5f;
    }

    /// <summary>Width of a run at <paramref name="size"/> (any unit: pixels or canvas units).</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var em = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            em += Advance(cp);
        }
        return em * size;
    }

    private float Advance(int cp) => _advanceEm.TryGetValue(cp, out var a) ? a : _fallbackEm;

    private Font AtlasFor(float pixelSize)
    {
        for (var i = 0; i < _atlases.Count; i++)
            if (_atlases[i].BaseSize >= pixelSize) return _atlases[i];
        return _atlases[^1];
    }

    /// <summary>Draws one line with its top-left at <paramref name="topLeft"/> in the current transform.</summary>
    public void DrawLine(string text, NVector2 topLeft, float pixelSize, RColor color)
    {
        if (pixelSize <= 0.5f) return;
        var font = AtlasFor(pixelSize);
        // Glyph boxes are one font size tall; centre them in the taller line.
        var pos = new NVector2(topLeft.X, topLeft.Y + (LineHeightEm - 1f) * 0.5f * pixelSize);
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp != ' ' && cp != '\t') Raylib_cs.Raylib.DrawTextCodepoint(font, cp, pos, pixelSize, color);
            pos.X += Advance(cp) * pixelSize;
        }
    }

    public void Dispose()
    {
        if (_owned) foreach (var f in _atlases) Raylib_cs.Raylib.UnloadFont(f);
        _atlases.Clear();
    }
}
