/*
 * CsCheck generators in static fields build network ids, cross link records and typed key/value
 * maps, and each test samples one of them against RemotePriorityAndDisabling, CrossLinksList or
 * Settings. Round trips write a generated value as text or to disk and compare what is parsed
 * back; the refusal tests feed free or slightly spoiled text, the latter from Mutate. The settings
 * tests run in a fixed order, Open, Store, Close, Open, Holds, so the second Open has to work from
 * the disk. Log and Settings are static state, so sampling stays on one thread and the world is
 * reset around each test.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CsCheck;
using Ostrel_common;
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Monetization;

namespace Vellmoor.Game.Tests.Reliability;

/// <summary>
/// Generated inputs for the three parsers that read what the game does not control: the remote priority table,
/// the cross links list and the settings file. Well-formed inputs must read back exactly; anything else must be
/// refused without an exception escaping.
/// </summary>
public class ParserPropertyTests : IDisposable
{
    /// <summary>
    /// Cases per property; the two tests that feed arbitrary text run four times as many, 1600.
    /// </summary>
    private const long Iterations = 400;
    private static readonly string[] Networks = { "admob", "yandex_standalone", "unityads_standalone" };

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vellmoor-props-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit builds a new instance for each test, so this reset runs before every one of them.
    /// </summary>
    public ParserPropertyTests() => QuestWorld.Reset();

    public void Dispose()
    {
        QuestWorld.Reset();
        // A test that never opened the store may have no folder here; the resulting
        // DirectoryNotFoundException is an IOException, so it is swallowed too.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // ---- generators ---------------------------------------------------------------------------------------

    /// <summary>Any text: printable, control, JSON punctuation, separators and letters beyond ASCII.</summary>
    private static readonly Gen<string> AnyText = Gen.Frequency<string>(
        (3, Gen.String),
        (3, Gen.Char["{}[]\":,|#\n\r \\0123456789-.eEtrufalsnads_priority"].Array[0, 80].Select(a => new string(a))),
        (1, Gen.Char['\0', '\uD7FF'].Array[0, 40].Select(a => new string(a))));

    /// <summary>Text without lone surrogates, which the store refuses in keys and repairs in values.</summary>
    private static readonly Gen<string> WellFormedText = Gen.Frequency<string>(
        (3, Gen.Char['\0', '\uD7FF'].Array[0, 24].Select(a => new string(a))),
        (2, Gen.OneOf("a", "Z", "\"", "\\", "/", "\n", "\t", " ", "é", "€", "🙂", "\u0000", "CHECKPOINT_").Array[0, 8].Select(string.Concat)));

    /// <summary>
    /// Mixes the three known networks with random lower-case words, so a list can be empty, name
    /// unknown networks or repeat a known one.
    /// </summary>
    private static readonly Gen<List<string>> Ids =
        Gen.OneOf<string>(Gen.OneOf(Networks), Gen.Char['a', 'z'].Array[1, 8].Select(a => new string(a))).List[0, 8];

    // ---- remote priority table ------------------------------------------------------------------------------

    [Fact]
    public void A_remote_table_reads_back_and_sorts_every_network_into_used_or_removed_in_table_order()
    {
        Log.ToConsole = false;
        Ids.Sample(ids =>
        {
            var text = JsonSerializer.Serialize(new InfoFile { ads_priority = ids });
            Assert.True(RemotePriorityAndDisabling.TryParse(text, out var table));
            Assert.Equal(ids, table!.ads_priority);

            // All three sources are offered whatever the table names, so networks missing from it
            // must end up in removed.
            var all = Networks.Select(n => (IAdsImplementation)new FixtureSource(n)).ToList();
            var used = new List<IAdsImplementation>();
            var removed = new List<IAdsImplementation>();
            RemotePriorityAndDisabling.Inst.RemoveUnusedAndSort(all, used, removed, table);
            // The counts add up and the lists share nothing, so no source is dropped or put on
            // both sides.
            Assert.Equal(all.Count, used.Count + removed.Count);
            Assert.Empty(used.Intersect(removed));
            // Unknown ids are ignored and a repeated id keeps its first place: yandex_standalone,
            // abc, admob, yandex_standalone must give used as yandex_standalone, admob, which
            // leaves unityads_standalone removed.
            Assert.Equal(ids.Where(Networks.Contains).Distinct(), used.Select(u => u.PriorityId));
            Log.Clear();
        }, iter: Iterations, threads: 1);
    }

    [Fact]
    public void Any_text_as_a_remote_table_is_read_or_refused_without_throwing()
    {
        // Free text is seldom close to a table, so two cases in five spoil a valid one by a single
        // character to get deeper into the parser.
        Gen.Frequency<string>((3, AnyText), (2, Ids.Select(i => Mutate(JsonSerializer.Serialize(new InfoFile { ads_priority = i }))))).Sample(text =>
        {
            var ok = RemotePriorityAndDisabling.TryParse(text, out var table);
            Assert.Equal(ok, table != null);
            if (ok) Assert.NotNull(table!.ads_priority);
        }, iter: Iterations * 4, threads: 1);
    }

    // ---- cross links list -----------------------------------------------------------------------------------

    private static readonly Gen<string> Field = Gen.Char['\u0021', '\u2000'].Array[1, 12]
        .Select(a => new string(a.Where(c => c is not ('|' or '#' or '\n' or '\r') && !char.IsWhiteSpace(c)).ToArray()))
        .Where(s => s.Length > 0);

    /// <summary>
    /// Seven names, icon, bundle and id make ten fields. Field strips separators, the comment sign
    /// and whitespace, which the list format could not carry inside a value.
    /// </summary>
    private static readonly Gen<CrossLinkRecord> Record =
        Gen.Select(Field.Array[7], Field, Field, Field, (names, icon, bundle, id) => new CrossLinkRecord(names, icon, bundle, id));

    [Fact]
    public void A_list_of_records_one_a_line_reads_back_with_comment_lines_and_either_line_end()
    {
        Gen.Select(Record.List[0, 6], Gen.Bool, Gen.Bool, Gen.Bool).Sample((records, crlf, comment, finalBreak) =>
        {
            var nl = crlf ? "\r\n" : "\n";
            var sb = new StringBuilder();
            // The comment line holds separators of its own, which would shift the fields if it
            // were not removed, and it ends in a bare line feed even when the records use CRLF.
            if (comment) sb.Append("# name_en|name_ru|…|appid").Append('\n');
            for (var i = 0; i < records.Count; i++)
            {
                var r = records[i];
                sb.Append(string.Join("|", r.Names.Append(r.IconName).Append(r.AppBundle).Append(r.AppId)));
                // Without the final break the last record must still be read; with it, no empty
                // record may follow.
                if (i < records.Count - 1 || finalBreak) sb.Append(nl);
            }
            var parsed = CrossLinksList.Parse(sb.ToString());
            Assert.Equal(records.Count, parsed.Count);
            for (var i = 0; i < records.Count; i++)
            {
                Assert.Equal(records[i].Names, parsed[i].Names);
                Assert.Equal((records[i].IconName, records[i].AppBundle, records[i].AppId), (parsed[i].IconName, parsed[i].AppBundle, parsed[i].AppId));
            }
        }, iter: Iterations, threads: 1);
    }

    [Fact]
    public void Any_text_as_a_cross_links_list_gives_whole_records_only()
    {
        AnyText.Sample(text =>
        {
            var parsed = CrossLinksList.Parse(text);
            var separators = CrossLinksList.RemoveComments(text).Count(c => c is '|' or '\n');
            // A text with n separators has at most n + 1 fields. At ten fields a record, 9
            // separators allow one record and 8 allow none, so a record padded out from a short
            // line breaks this bound. Separators inside comments make no fields and are not
            // counted.
            Assert.True(parsed.Count * CrossLinkRecord.FIELD_COUNT <= separators + 1);
            Assert.All(parsed, r => Assert.Equal(7, r.Names.Length));
        }, iter: Iterations * 4, threads: 1);
    }

    // ---- settings file --------------------------------------------------------------------------------------

    private abstract record Value;
    /// <summary>
    /// The subtype selects the setter in Store and the getter in Holds, so a new kind needs a case
    /// in both: Store would silently skip it and Holds would return false.
    /// </summary>
    private sealed record IntValue(int V) : Value;
    private sealed record FloatValue(float V) : Value;
    private sealed record TextValue(string V) : Value;

    /// <summary>
    /// NaN and the infinities have no JSON number form, and negative zero and the smallest
    /// subnormal are easily lost in formatting, so they are drawn on purpose.
    /// </summary>
    private static readonly Gen<Value> AnyValue = Gen.OneOf<Value>(
        Gen.Int.Select(v => (Value)new IntValue(v)),
        Gen.Frequency<float>((5, Gen.Float), (1, Gen.OneOf(float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f, float.Epsilon)))
            .Select(v => (Value)new FloatValue(v)),
        WellFormedText.Select(v => (Value)new TextValue(v)));

    /// <summary>
    /// Drawn keys can repeat and ToDictionary throws on duplicates, so the last value wins, as it
    /// would with successive writes.
    /// </summary>
    private static readonly Gen<Dictionary<string, Value>> Values =
        Gen.Select(WellFormedText, AnyValue).List[0, 16].Select(l => l.GroupBy(p => p.Item1).ToDictionary(g => g.Key, g => g.Last().Item2));

    private string Folder(int n) => Path.Combine(_dir, n.ToString(CultureInfo.InvariantCulture));

    private static void Store(Dictionary<string, Value> values)
    {
        foreach (var (k, v) in values)
            switch (v)
            {
                case IntValue i: Settings.SetInt(k, i.V); break;
                case FloatValue f: Settings.SetFloat(k, f.V); break;
                case TextValue t: Settings.SetString(k, t.V); break;
            }
    }

    /// <summary>
    /// Equal counts plus a match for every key rule out both lost and extra entries. The integer
    /// default is the complement of the expected value (5 gives -6), so a missing key can't pass
    /// for a stored one. Equals accepts NaN against NaN, where == would not, but it also treats 0
    /// and -0 as equal, hence the comparison of bits.
    /// </summary>
    private static bool Holds(Dictionary<string, Value> values) =>
        Settings.Count == values.Count && values.All(p => p.Value switch
        {
            IntValue i => Settings.GetInt(p.Key, ~i.V) == i.V,
            FloatValue f => Settings.GetFloat(p.Key, float.NaN).Equals(f.V) && (float.IsNaN(f.V) || BitConverter.SingleToInt32Bits(Settings.GetFloat(p.Key)) == BitConverter.SingleToInt32Bits(f.V)),
            TextValue t => Settings.GetString(p.Key, "\0missing") == t.V,
            _ => false,
        });

    [Fact]
    public void Any_keys_and_values_are_read_back_exactly_from_the_settings_file()
    {
        // Gives each case its own folder, so no file or backup of an earlier case can stand in for
        // this one. The plain increment relies on sampling with one thread.
        var n = 0;
        Values.Sample(values =>
        {
            var dir = Folder(n++);
            Settings.Open(dir);
            Store(values);
            // No explicit Save comes before this, so Close itself has to get the values to disk.
            Settings.Close();
            Settings.Open(dir);
            Assert.True(Holds(values), "read back differs: " + string.Join(", ", values.Select(p => $"{p.Key}={p.Value}")));
            Settings.Close();
        }, iter: Iterations, threads: 1);
    }

    [Fact]
    public void A_damaged_settings_file_never_stops_the_game_and_a_cut_one_comes_back_from_its_backup()
    {
        var n = 0;
        // The number at serves twice, as the cut position and as the seed for Mutate; damage picks
        // one of the four arms below.
        Gen.Select(Values, Gen.Int[0, int.MaxValue], Gen.Int[0, 3]).Sample((values, at, damage) =>
        {
            var dir = Folder(n++);
            values["FirstLaunch"] = new IntValue(1); // so there is a file to damage
            Settings.Open(dir);
            Store(values);
            Settings.Close();
            var path = Path.Combine(dir, StoredSettings.FileName);
            var bytes = File.ReadAllBytes(path);
            // Keeps the cut before the last closing brace, so the outer object is never complete:
            // with that brace at byte 40, at = 95 cuts at 15. Max avoids a zero or negative
            // divisor.
            var cut = at % Math.Max(1, Array.LastIndexOf(bytes, (byte)'}'));
            File.WriteAllBytes(path, damage switch
            {
                0 => bytes[..cut], // a write cut short
                1 => new byte[bytes.Length], // a block of zeros
                2 => bytes[..cut].Concat(Encoding.UTF8.GetBytes("\uFFFD{[\"")).Concat(bytes[cut..]).ToArray(),
                _ => Encoding.UTF8.GetBytes(Mutate(Encoding.UTF8.GetString(bytes), at)),
            });
            // Drops lines from the first session, so the restore warning looked for below can only
            // come from the next Open.
            Log.Clear();
            Settings.Open(dir); // must not throw
            // A cut, blanked or broken file is never valid JSON, so the backup of the last save must bring it all back.
            // A single changed character may still be valid (a digit); then the store holds what it says.
            if (damage < 3)
            {
                Assert.True(Holds(values), "the backup did not bring the values back");
                Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Settings were restored", StringComparison.Ordinal));
            }
            Settings.Close();
        }, iter: Iterations, threads: 1);
    }

    /// <summary>
    /// Derives the seed from the text alone, so a failing case repeats. The index becomes 3 modulo
    /// the length and the edit the length modulo 3: 20 characters give seed 143, index 3 and edit
    /// 2, which doubles that character.
    /// </summary>
    private static string Mutate(string text) => Mutate(text, text.Length * 7 + 3);

    /// <summary>A text with one character changed, dropped or doubled, chosen by <paramref name="seed"/>.</summary>
    private static string Mutate(string text, int seed)
    {
        // An empty text has no character to edit and would make the modulus below divide by zero.
        if (text.Length == 0) return "{";
        // The unsigned cast keeps the index in range even for a negative seed.
        var i = (int)((uint)seed % (uint)text.Length);
        const string Noise = "{}[]\":,0-\\";
        // Dividing by 7 first keeps the edit from simply following the index. Seed 24 on 10
        // characters gives index 4 and edit 0, and Noise[4] puts a quote there. The noise
        // character can equal the one it replaces, which leaves the text as it was.
        return (seed / 7 % 3) switch
        {
            0 => text[..i] + Noise[(int)((uint)seed % Noise.Length)] + text[(i + 1)..],
            1 => text.Remove(i, 1),
            _ => text.Insert(i, text[i].ToString()),
        };
    }
}
