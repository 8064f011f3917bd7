namespace Vellmoor.Engine;

/// <summary>
/// A block of text inside the element's rectangle. With wrapping on, lines break between words to fit the width
/// (a word wider than the whole line breaks between characters); explicit line breaks always start a new line.
/// The lines are worked out once per change of text, size, font, width or metrics, never per frame.
/// </summary>
public class Text : Graphic
{
    public enum HorizontalWrapMode { Wrap, Overflow }
    public enum VerticalWrapMode { Truncate, Overflow }

    public const string DefaultFont = "Default";

    private string _text = "";
    private readonly List<string> _lines = new();
    private readonly List<float> _lineWidths = new();
    private string? _laidText;
    private int _laidSize = -1;
    private string _laidFont = "";
    private float _laidWidth = float.NaN;
    private bool _laidWrap;
    private int _laidVersion = -1;

    public string text { get => _text; set => _text = value ?? ""; }
    public int fontSize = 14;
    public string font = DefaultFont;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    /// <summary>Truncate drops the lines that do not fit the rectangle's height.</summary>
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    /// <summary>Multiplies the font's line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>Counts how often the lines were worked out (tests check it stays put while nothing changes).</summary>
    internal int layoutCount;

    public bool wrap { get => horizontalOverflow == HorizontalWrapMode.Wrap; set => horizontalOverflow = value ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow; }

    /// <summary>Distance between lines in canvas units.</summary>
    public float lineHeight => TextMeasure.LineHeight(fontSize, font) * lineSpacing;

    /// <summary>The lines after wrapping inside the current rectangle.</summary>
    public IReadOnlyList<string> lines { get { EnsureLines(rectTransform.rect.width); return _lines; } }
    /// <summary>Width of each of <see cref="lines"/>, in canvas units.</summary>
    public IReadOnlyList<float> lineWidths { get { EnsureLines(rectTransform.rect.width); return _lineWidths; } }

    /// <summary>How many lines show: all of them, or those that fit the height when truncating.</summary>
    public int visibleLineCount
    {
        get
        {
            var r = rectTransform.rect;
            EnsureLines(r.width);
            if (verticalOverflow == VerticalWrapMode.Overflow) return _lines.Count;
            var lh = lineHeight;
            if (lh <= 0) return _lines.Count;
            return Math.Min(_lines.Count, (int)MathF.Floor(r.height / lh + 1e-4f));
        }
    }

    /// <summary>Width of the widest line without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            var widest = 0f;
            var s = _text;
            var start = 0;
            for (var i = 0; i <= s.Length; i++)
            {
                if (i < s.Length && s[i] != '\n') continue;
                widest = MathF.Max(widest, Measure(s.AsSpan(start, i - start)));
                start = i + 1;
            }
            return widest;
        }
    }

    /// <summary>Height of all lines when wrapped at the given width.</summary>
    public float PreferredHeightFor(float width)
    {
        EnsureLines(width);
        return _lines.Count * lineHeight;
    }

    public float preferredHeight => PreferredHeightFor(rectTransform.rect.width);

    /// <summary>Top-left corner of a line in local space (y up), placed by the alignment inside the rectangle.</summary>
    public Vector2 LineOrigin(int index)
    {
        var r = rectTransform.rect;
        var shown = visibleLineCount;
        var lh = lineHeight;
        var block = shown * lh;
        var top = r.yMax - (r.height - block) * alignment.Vertical();
        var x = r.x + (r.width - _lineWidths[index]) * alignment.Horizontal();
        return new Vector2(x, top - index * lh);
    }

    private float Measure(ReadOnlySpan<char> run) => run.Length == 0 ? 0 : TextMeasure.Width(run, fontSize, font);

    private void EnsureLines(float width)
    {
        var wrapOn = wrap && width > 0;
        if (ReferenceEquals(_laidText, _text) && _laidSize == fontSize && _laidFont == font && _laidWrap == wrapOn &&
            (!wrapOn || _laidWidth == width) && _laidVersion == TextMeasure.version) return;
        _laidText = _text; _laidSize = fontSize; _laidFont = font; _laidWrap = wrapOn; _laidWidth = width;
        _laidVersion = TextMeasure.version;
        layoutCount++;
        _lines.Clear();
        _lineWidths.Clear();
        var s = _text;
        if (s.Length == 0) return;
        var start = 0;
        for (var i = 0; i <= s.Length; i++)
        {
            if (i < s.Length && s[i] != '\n') continue;
            var end = i > start && s[i - 1] == '\r' ? i - 1 : i;
            if (wrapOn) WrapParagraph(s, start, end, width);
            else AddLine(s, start, end);
            start = i + 1;
        }
    }

    private void WrapParagraph(string s, int start, int end, float maxWidth)
    {
        if (start == end) { AddLine(s, start, end); return; }
        var pos = start;
        while (pos < end)
        {
            var lineStart = pos;
            var lineEnd = pos;
            var scan = pos;
            while (scan < end)
            {
                var wordStart = scan;
                while (wordStart < end && s[wordStart] == ' ') wordStart++;
                var wordEnd = wordStart;
                while (wordEnd < end && s[wordEnd] != ' ') wordEnd++;
                if (wordEnd == wordStart) break; // only spaces remain
                var w = Measure(s.AsSpan(lineStart, wordEnd - lineStart));
                if (w <= maxWidth) { lineEnd = wordEnd; scan = wordEnd; continue; }
                if (lineEnd == lineStart)
                {
                    // Nothing on the line yet and the word alone is too wide: break it between characters.
                    var cut = wordStart + 1;
                    while (cut < wordEnd && Measure(s.AsSpan(lineStart, cut + 1 - lineStart)) <= maxWidth) cut++;
                    lineEnd = cut;
                }
                break;
            }
            if (lineEnd == lineStart) break;
            AddLine(s, lineStart, lineEnd);
            pos = lineEnd;
            while (pos < end && s[pos] == ' ') pos++;
        }
    }

    private void AddLine(string s, int start, int end)
    {
        var line = start == 0 && end == s.Length ? s : s.Substring(start, end - start);
        _lines.Add(line);
        _lineWidths.Add(Measure(line.AsSpan()));
    }
}
