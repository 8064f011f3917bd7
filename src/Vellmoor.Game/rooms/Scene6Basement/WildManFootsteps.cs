using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6Basement;

/// <summary>
/// The wild man's footfalls: each time he moves to his next place a step sounds from where he lands, left and
/// right feet in turn, louder the nearer he comes. It only listens for his moves, so his pace stays his own.
/// </summary>
public sealed class WildManFootsteps : Behaviour
{
    /// <summary>Level of the first step far off; the last, at arm's length, plays at full level.</summary>
    public const float FarVolume = 0.35f;

    public WildGuyController? controller;
    public AudioClip?[] steps = [];
    public AudioSource? source;

    private Vector3? _lastPlace;
    private int _taken;

    /// <summary>Footfalls sounded so far.</summary>
    public int StepsHeard => _taken;

    protected override void LateUpdate()
    {
        var guy = controller?.wildGuy;
        if (guy == null || source == null || steps.Length == 0) return;
        var place = guy.transform.localPosition;
        if (_lastPlace is not { } last) { _lastPlace = place; return; }
        if (place == last) return;
        _lastPlace = place;
        var count = Math.Max(1, controller!.wayPoints.Count);
        var near = Math.Clamp((float)_taken / (count - 1 > 0 ? count - 1 : 1), 0, 1);
        var clip = steps[_taken % steps.Length];
        _taken++;
        if (clip == null) return;
        source.transform.position = guy.transform.position;
        // Placed now rather than by the next frame's staging, so the step starts on his side.
        if (Camera.main is { } camera) source.panStereo = SoundStage.Pan(guy.transform.position.x, camera);
        source.volume = FarVolume + (1 - FarVolume) * near;
        source.PlayOneShot(clip);
    }
}
