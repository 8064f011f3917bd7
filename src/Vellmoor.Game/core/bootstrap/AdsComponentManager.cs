namespace GlobalScripts;

/// <summary>
/// Base of the ads manager the application object carries: the quest core finds it by this type and blocks its tap
/// counter while a puzzle is played.
/// </summary>
public abstract class AdsComponentManager : AbstractComponentManager
{
    /// <summary>While set, taps do not count towards the next interstitial.</summary>
    public bool blockCounter;
}
