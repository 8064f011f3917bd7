using Vellmoor.Engine;

namespace Scene6Basement;

/// <summary>
/// What the player sees of the wild man's approach, from its first moment: the candle light gutters, more and
/// deeper the closer he gets, and each step lands with a lurch of his picture and a dip of the light. It only
/// reads the approach; when and where he steps (his place and size) stays with <see cref="WildGuyController"/>.
/// </summary>
public sealed class WildManWarning : Behaviour
{
    /// <summary>Darkness over the room before his first step, and added by the time he has taken every step.</summary>
    public const float StartShade = 0.12f, FullShade = 0.38f;
    /// <summary>How deep the guttering goes, as a share of the current darkness.</summary>
    public const float Flicker = 0.6f;
    /// <summary>The lurch (a sway of his picture, in degrees) and the light's dip after each step.</summary>
    public const float LurchSeconds = 0.3f, LurchDegrees = 7f, StepDip = 0.3f;

    public WildGuyController? controller;
    public SpriteRenderer? shade;

    private int _stepsSeen;
    private float _sinceStep = float.MaxValue;
    private float _clock;

    /// <summary>The shade's darkness this frame (0 clear, 1 black).</summary>
    public float Darkness { get; private set; }

    /// <summary>His picture's sway this frame, in degrees.</summary>
    public float Lurch { get; private set; }

    protected override void Update()
    {
        var c = controller;
        if (c == null) return;
        _clock += Time.deltaTime;
        if (c.StepsTaken != _stepsSeen)
        {
            _stepsSeen = c.StepsTaken;
            _sinceStep = 0;
        }
        else if (_sinceStep < float.MaxValue)
        {
            _sinceStep += Time.deltaTime;
        }

        var steps = Math.Max(1, c.wayPoints.Count);
        var closeness = Math.Clamp(_stepsSeen / (float)steps, 0f, 1f);
        var baseShade = c.Approaching || _stepsSeen > 0 ? StartShade + (FullShade - StartShade) * closeness : 0f;
        // Two unrelated waves make an uneven gutter rather than a steady pulse.
        var gutter = 0.5f + 0.5f * MathF.Sin(_clock * 9.1f) * MathF.Sin(_clock * 3.7f + 1.3f);
        // Held still (the hint offer, or the poison already in his hands): no lurch, the drink clip owns his pose.
        var lurching = _sinceStep < LurchSeconds && !c.blockMovement;
        var k = lurching ? 1f - _sinceStep / LurchSeconds : 0f;
        Darkness = Math.Clamp(baseShade * (1f - Flicker + Flicker * gutter) + StepDip * k, 0f, 1f);
        if (shade != null) shade.color = new Color(0, 0, 0, Darkness);

        var picture = c.wildGuy;
        var before = Lurch;
        Lurch = lurching ? LurchDegrees * k * MathF.Sin(_sinceStep * 40f + 0.6f) : 0f;
        if (picture == null || before == Lurch) return;
        var e = picture.transform.localEulerAngles;
        picture.transform.localEulerAngles = new Vector3(e.x, e.y, Lurch);
    }
}
