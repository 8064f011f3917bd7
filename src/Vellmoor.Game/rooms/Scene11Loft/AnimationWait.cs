using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Whether a clip player is still playing for the purposes of a puzzle that waits on it. A player on a hidden object
/// never advances, so waiting on it would never end; it counts as stopped.
/// </summary>
internal static class AnimationWait
{
    public static bool Playing(Animation? anim) => anim != null && anim.isActiveAndEnabled && anim.isPlaying;
}
