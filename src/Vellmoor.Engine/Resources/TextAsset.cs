/*
 * Holds content under a name as bytes and text: given bytes, it decodes them on the first read of
 * text and caches the result; given text, it encodes at once.
 */
using System.Text;

namespace Vellmoor.Engine;

/// <summary>A packaged file as bytes, and as UTF-8 text (a leading byte-order mark is dropped).</summary>
public sealed class TextAsset
{
    private string? _text;

    public string name { get; }
    public byte[] bytes { get; }
    public string text => _text ??= Decode(bytes);

    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        // The array is kept without copying, so a change to it after text was first read no longer
        // shows there.
        this.bytes = bytes;
    }

    public TextAsset(string name, string text)
    {
        this.name = name;
        _text = text;
        bytes = Encoding.UTF8.GetBytes(text);
    }

    private static string Decode(byte[] b)
    {
        var span = b.AsSpan();
        // GetString would keep the mark as a leading U+FEFF character: EF BB BF 7B gives "{" only
        // because three bytes are cut here.
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => name;
}
