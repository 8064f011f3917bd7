namespace GlobalScripts;

/// <summary>Build facts of the application.</summary>
public static class AppStatic
{
    /// <summary>The application's store id; the application configuration resource is found by it.</summary>
    public const string UniqueAppId = "com.vellmoor.escape";
}
