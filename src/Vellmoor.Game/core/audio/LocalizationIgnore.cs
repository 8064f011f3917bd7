namespace GlobalScripts;

/// <summary>Process-wide list of strings kept for the localization tools; the game neither fills nor reads it.</summary>
public static class LocalizationIgnore
{
    public static List<string> List { get; } = new();
}
