namespace Vellmoor.Engine.Procedural;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// The built-in font: Latin letters, digits, punctuation and Cyrillic capitals on a 5×7 grid, proportional
/// widths. Painters scale it to any size and smooth its edges, so it stays readable on labels, notes and
/// codes painted into pictures without any font file.
/// </summary>
public static class BitmapFont
{
    /// <summary>Grid rows from the top of a capital to the baseline.</summary>
    public const int CapRows = 7;
    /// <summary>All rows of a glyph, descenders included.</summary>
    public const int Rows = 9;
    /// <summary>Baseline-to-baseline distance in grid rows.</summary>
    public const int LineRows = 11;
    private const int SpaceWidth = 3;

    internal sealed class Glyph(int width, float[] ink)
    {
        public int Width { get; } = width;
        /// <summary>Width × <see cref="Rows"/> ink values (0 or 1), row by row.</summary>
        public float[] Ink { get; } = ink;
    }

    private static readonly Dictionary<char, Glyph> Glyphs = Build();

    private static Dictionary<char, Glyph> Build()
    {
        var map = new Dictionary<char, Glyph>();
        foreach (var (ch, rows) in BitmapFontGlyphs.All)
        {
            var lines = rows.Split('/');
            var width = lines.Max(l => l.Length);
            var ink = new float[width * Rows];
            for (var r = 0; r < lines.Length && r < Rows; r++)
                for (var c = 0; c < lines[r].Length; c++)
                    if (lines[r][c] == '#') ink[r * width + c] = 1f;
            map[ch] = new Glyph(width, ink);
        }
        foreach (var (cyr, lat) in BitmapFontGlyphs.SameShape) map[cyr] = map[lat];
        return map;
    }

    /// <summary>Whether the character has its own picture (otherwise it is drawn as '?').</summary>
    public static bool Has(char ch) => ch == ' ' || Glyphs.ContainsKey(ch) || IsCyrillicSmall(ch) && Glyphs.ContainsKey(char.ToUpperInvariant(ch));

    private static bool IsCyrillicSmall(char ch) => ch is >= 'а' and <= 'я' or 'ё';

    /// <summary>The glyph for a character, or null for a space.</summary>
    internal static Glyph? Find(char ch)
    {
        if (ch == ' ') return null;
        if (Glyphs.TryGetValue(ch, out var g)) return g;
        if (IsCyrillicSmall(ch) && Glyphs.TryGetValue(char.ToUpperInvariant(ch), out g)) return g;
        return Glyphs['?'];
    }

    /// <summary>Advance of a character in grid columns, the gap after it included.</summary>
    internal static int Advance(char ch) => ch == ' ' ? SpaceWidth + 1 : Find(ch)!.Width + 1;

    /// <summary>Size in pixels of the text at a capital height of <paramref name="size"/> pixels ('\n' starts a line).</summary>
    public static Vector2 Measure(string text, float size)
    {
        var scale = size / CapRows;
        var lines = text.Split('\n');
        var widest = lines.Max(LineColumns);
        return new Vector2(widest * scale, ((lines.Length - 1) * LineRows + CapRows) * scale);
    }

    /// <summary>Width of one line in grid columns, without the gap after the last glyph.</summary>
    internal static int LineColumns(string line)
    {
        var cols = 0;
        foreach (var ch in line) cols += Advance(ch);
        return Math.Max(0, cols - 1);
    }
}
