namespace GlobalScripts;

public static class StringExtensions
{
    /// <summary>The text for a key in the current language.</summary>
    public static string Localize(this string key) => GameText.Get(key);
}
