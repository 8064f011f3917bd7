using System.Text.RegularExpressions;

namespace Ostrel_common;

/// <summary>One game of the cross links list.</summary>
public sealed record CrossLinkRecord(string[] Names, string IconName, string AppBundle, string AppId)
{
    public const int FIELD_COUNT = 10;
}

/// <summary>
/// The list file: "#" comments run to the end of their line (line break included); fields end at "|" or a line
/// break; ten fields per game. A last record cut short is malformed and dropped.
/// </summary>
public static class CrossLinksList
{
    private static readonly Regex Comment = new("#[^\n]*(\n|$)", RegexOptions.CultureInvariant);

    public static string RemoveComments(string text) => Comment.Replace(text, "");

    /// <summary>Takes one field off the front of <paramref name="rest"/>; true when what remains ends the list.</summary>
    public static bool AddNextPart(ref string rest, List<string> list)
    {
        var i = rest.IndexOfAny(new[] { '|', '\n' });
        if (i < 0)
        {
            list.Add(rest);
            rest = "";
        }
        else
        {
            list.Add(rest[..i]);
            rest = rest[(i + 1)..];
        }
        return rest is "" or "\n" or " ";
    }

    public static List<CrossLinkRecord> Parse(string text)
    {
        var rest = RemoveComments(text);
        var fields = new List<string>();
        if (rest is not ("" or "\n" or " "))
            while (!AddNextPart(ref rest, fields)) { }
        var records = new List<CrossLinkRecord>();
        for (var i = 0; i + CrossLinkRecord.FIELD_COUNT <= fields.Count; i += CrossLinkRecord.FIELD_COUNT)
        {
            var f = fields.GetRange(i, CrossLinkRecord.FIELD_COUNT);
            records.Add(new CrossLinkRecord(f.GetRange(0, 7).Select(s => s.Trim('\r')).ToArray(), f[7].Trim(), f[8].Trim(), f[9].Trim()));
        }
        return records;
    }
}
