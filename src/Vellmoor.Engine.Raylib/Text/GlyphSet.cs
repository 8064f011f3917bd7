namespace Vellmoor.Engine.Raylib;

/// <summary>
/// The characters baked into the font atlas: printable ASCII, Latin-1, the Cyrillic block, the punctuation the
/// texts use, and anything else found in the shipped text tables, so a new line of dialogue never shows as boxes.
/// </summary>
internal static class GlyphSet
{
    private const string Punctuation = "–—‘’‚“”„…•№«»‹›€™←→↑↓";

    internal static int[] Build(string? localizationFolder)
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) set.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) set.Add(c);
        for (var c = 0x400; c <= 0x45F; c++) set.Add(c);
        foreach (var c in Punctuation) set.Add(c);
        if (localizationFolder != null && Directory.Exists(localizationFolder))
        {
            foreach (var file in Directory.EnumerateFiles(localizationFolder, "*.json"))
            {
                string text;
                try { text = File.ReadAllText(file); }
                catch (IOException) { continue; }
                catch (UnauthorizedAccessException) { continue; }
                foreach (var rune in text.EnumerateRunes())
                    if (rune.Value >= 0x20 && !System.Text.Rune.IsControl(rune)) set.Add(rune.Value);
            }
        }
        return set.ToArray();
    }
}
