using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vellmoor.Engine;

/// <summary>
/// The settings file's text: a JSON object carrying <c>"version"</c> and one section per value type.
/// <code>{ "version": 1, "ints": { "FirstLaunch": 1 }, "floats": { "Volume": 0.5 }, "strings": { "SavedScene": "Hall" } }</code>
/// Every earlier version stays readable: a document is lifted one version at a time through
/// <see cref="Migrations"/> until it is current, so adding version N means adding exactly one step.
/// </summary>
internal static class SettingsFormat
{
    public const string VersionKey = "version";
    private const string IntsKey = "ints";
    private const string FloatsKey = "floats";
    private const string StringsKey = "strings";

    // JSON has no literal for these; they are stored as strings in the floats section.
    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    /// <summary>Step i turns a version i document into a version i + 1 document.</summary>
    private static readonly Func<JsonObject, JsonObject>[] Migrations =
    {
        MigrateFlatToSections,
    };

    public static int CurrentVersion => Migrations.Length;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by people, not embedded in a page: keep letters of every language readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 16 };

    public static ReadOnlyMemory<byte> Write(Dictionary<string, SettingValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>(64 + values.Count * 48);
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber(VersionKey, CurrentVersion);
            WriteSection(w, values, IntsKey, SettingKind.Int);
            WriteSection(w, values, FloatsKey, SettingKind.Float);
            WriteSection(w, values, StringsKey, SettingKind.String);
            w.WriteEndObject();
        }
        return buffer.WrittenMemory;
    }

    private static void WriteSection(Utf8JsonWriter w, Dictionary<string, SettingValue> values, string name, SettingKind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, v) in values)
        {
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case SettingKind.Int: w.WriteNumber(key, v.Int); break;
                case SettingKind.Float when float.IsFinite(v.Float): w.WriteNumber(key, v.Float); break;
                case SettingKind.Float: w.WriteString(key, FloatLiteral(v.Float)); break;
                default: w.WriteString(key, v.Text); break;
            }
        }
        w.WriteEndObject();
    }

    private static string FloatLiteral(float f) =>
        float.IsNaN(f) ? NaNText : f > 0 ? PositiveInfinityText : NegativeInfinityText;

    /// <summary>Parses a settings document of any known version; throws <see cref="SettingsFormatException"/> on anything else.</summary>
    public static Dictionary<string, SettingValue> Read(ReadOnlySpan<byte> utf8, out int fileVersion)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(utf8, documentOptions: ReaderOptions); }
        catch (JsonException e) { throw new SettingsFormatException("not valid JSON: " + e.Message); }
        if (root is not JsonObject doc) throw new SettingsFormatException("the top level is not an object");

        try
        {
            fileVersion = VersionOf(doc);
            if (fileVersion > CurrentVersion)
                throw new SettingsFormatException($"written by a newer build (version {fileVersion}, this build reads up to {CurrentVersion})");
            for (var v = fileVersion; v < CurrentVersion; v++) doc = Migrations[v](doc);
            return ReadCurrent(doc);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or OverflowException)
        {
            throw new SettingsFormatException("malformed content: " + e.Message);
        }
    }

    /// <summary>Version 0 files carried no version field.</summary>
    private static int VersionOf(JsonObject doc)
    {
        if (!doc.TryGetPropertyValue(VersionKey, out var node)) return 0;
        if (node is JsonValue value && value.TryGetValue<int>(out var v) && v >= 0) return v;
        throw new SettingsFormatException("the version field is not a whole number");
    }

    private static Dictionary<string, SettingValue> ReadCurrent(JsonObject doc)
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var (key, node) in Section(doc, IntsKey))
            values[Checked(key)] = SettingValue.Of(Scalar(node, key).GetValue<int>());
        foreach (var (key, node) in Section(doc, FloatsKey))
            values[Checked(key)] = SettingValue.Of(ReadFloat(Scalar(node, key), key));
        foreach (var (key, node) in Section(doc, StringsKey))
        {
            var s = Scalar(node, key).GetValue<string>();
            if (s.Length > Settings.MaxStringLength) throw new SettingsFormatException($"the text of '{Short(key)}' is over the size limit");
            values[Checked(key)] = SettingValue.Of(s);
        }
        return values;
    }

    private static IEnumerable<KeyValuePair<string, JsonNode?>> Section(JsonObject doc, string name)
    {
        if (!doc.TryGetPropertyValue(name, out var node) || node == null) return Array.Empty<KeyValuePair<string, JsonNode?>>();
        return node as JsonObject ?? throw new SettingsFormatException($"the '{name}' section is not an object");
    }

    private static JsonValue Scalar(JsonNode? node, string key) =>
        node as JsonValue ?? throw new SettingsFormatException($"the value of '{Short(key)}' is not a single value");

    private static float ReadFloat(JsonValue v, string key)
    {
        if (v.TryGetValue<float>(out var f)) return f;
        if (v.TryGetValue<string>(out var s))
        {
            if (s == NaNText) return float.NaN;
            if (s == PositiveInfinityText) return float.PositiveInfinity;
            if (s == NegativeInfinityText) return float.NegativeInfinity;
        }
        throw new SettingsFormatException($"the value of '{Short(key)}' is not a number");
    }

    private static string Checked(string key) =>
        key.Length <= Settings.MaxKeyLength ? key : throw new SettingsFormatException($"the key '{Short(key)}' is over the size limit");

    private static string Short(string key) => key.Length <= 64 ? key : key[..64] + "…";

    /// <summary>
    /// Version 0 → 1. The first builds kept a flat object of key → value and no version field:
    /// whole numbers were integers, other numbers floats, texts strings, and true/false were written for 1/0.
    /// </summary>
    private static JsonObject MigrateFlatToSections(JsonObject old)
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, node) in old)
        {
            if (node is not JsonValue v) throw new SettingsFormatException($"the value of '{Short(key)}' is not a single value");
            switch (v.GetValueKind())
            {
                case JsonValueKind.Number when v.TryGetValue<int>(out var i): ints[key] = i; break;
                case JsonValueKind.Number: floats[key] = v.GetValue<float>(); break;
                case JsonValueKind.String: strings[key] = v.GetValue<string>(); break;
                case JsonValueKind.True: ints[key] = 1; break;
                case JsonValueKind.False: ints[key] = 0; break;
                default: throw new SettingsFormatException($"the value of '{Short(key)}' has no settings type");
            }
        }
        return new JsonObject { [VersionKey] = 1, [IntsKey] = ints, [FloatsKey] = floats, [StringsKey] = strings };
    }
}

internal sealed class SettingsFormatException(string message) : Exception(message);
