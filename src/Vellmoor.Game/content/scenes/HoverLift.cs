using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// Lifts a paper control a little towards the player while the mouse rests on it, easing in and out, so a
/// desktop player sees what a press would take.
/// </summary>
public sealed class HoverLift : Behaviour
{
    public const float LiftedScale = 1.06f;
    /// <summary>Seconds to ease most of the way.</summary>
    private const float EaseSeconds = 0.08f;

    private Button? _button;
    private float _lift;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void LateUpdate()
    {
        var target = _button != null && _button.isHovered ? 1f : 0f;
        if (_lift == target) return;
        var step = Time.unscaledDeltaTime / EaseSeconds;
        _lift = target > _lift ? MathF.Min(target, _lift + step) : MathF.Max(target, _lift - step);
        var s = 1f + (LiftedScale - 1f) * _lift;
        transform.localScale = new Vector3(s, s, 1);
    }

    protected override void OnDisable()
    {
        _lift = 0;
        transform.localScale = Vector3.one;
    }
}
