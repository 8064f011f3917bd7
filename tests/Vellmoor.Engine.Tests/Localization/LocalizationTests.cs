/*
 * Checks which text the localization lookup returns as the language changes, using three small
 * JSON files written before the test. Keys are looked up in the current language, then in English,
 * and at last returned unchanged. The single test is one sequence: later assertions count the
 * warnings and language changes gathered by earlier steps.
 */
namespace Vellmoor.Engine.Tests.Platform;

public class LocalizationTests : PlatformTest
{
    public LocalizationTests()
    {
        // The trailing comma and the comment are deliberate input: the table must still load, or
        // the English fallbacks below fail.
        WriteContent("Localization/en.json", "{ \"hello\": \"Hello\", \"only_en\": \"Only English\", // authors may comment\n }");
        WriteContent("Localization/ru.json", "{ \"hello\": \"Привет\", \"count\": 3 }");
        WriteContent("Localization/de.json", "{ \"hello\": ");
    }

    [Fact]
    public void A_key_falls_back_to_English_and_then_to_itself()
    {
        var changes = new List<string>();
        Localization.LanguageChanged += changes.Add;
        try
        {
            Assert.Equal("en", Localization.CurrentLanguage);
            Assert.True(Localization.SetLanguage("ru"));
            // Choosing the current language again succeeds but raises no event, so "ru" appears
            // once in changes.
            Assert.True(Localization.SetLanguage("ru"));
            Assert.Equal("Привет", Localization.Get("hello"));
            Assert.Equal("Only English", Localization.Get("only_en"));
            Assert.Equal("count", Localization.Get("count")); // not a text: skipped with a warning
            Assert.Equal("no_such_key", Localization.Get("no_such_key"));

            Localization.AddTable("ru", new Dictionary<string, string> { ["hello"] = "Здравствуй", ["extra"] = "Ещё" });
            Assert.Equal("Здравствуй", Localization.Get("hello"));
            Assert.Equal("Ещё", Localization.Get("extra"));

            Localization.SetLanguage("zh-CHS"); // no texts at all
            Assert.Equal("Hello", Localization.Get("hello"));
            Localization.SetLanguage("de"); // unreadable file
            Assert.Equal("Hello", Localization.Get("hello"));

            Assert.False(Localization.SetLanguage("../en"));
            Assert.Equal("de", Localization.CurrentLanguage);
            Assert.Equal(new[] { "ru", "zh-CHS", "de" }, changes);
            Assert.Equal(3, Log.Lines.Count(l => l.Level == LogLevel.Warning)); // the number, the broken file, the bad code

            Runtime.Reset();
            Assert.Equal("en", Localization.CurrentLanguage);
            // A reset raises the event too when it returns the language to English.
            Assert.Equal(new[] { "ru", "zh-CHS", "de", "en" }, changes);
        }
        finally
        {
            Localization.LanguageChanged -= changes.Add;
        }
    }
}
