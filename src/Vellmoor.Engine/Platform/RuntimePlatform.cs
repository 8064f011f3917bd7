namespace Vellmoor.Engine;

/// <summary>The platform the game runs on; store links and a few texts differ by it.</summary>
public enum RuntimePlatform
{
    Unknown,
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
    Web,
}
