namespace Vellmoor.Engine;

/// <summary>
/// Moves its object's local position between <see cref="from"/> and <see cref="to"/> over <see cref="duration"/>
/// seconds of game time with an easing. Playing forward heads for <see cref="to"/>, playing backward for
/// <see cref="from"/>, each from wherever the tween stands now, so reversing midway takes only the time already spent.
/// </summary>
public sealed class PositionTween : Behaviour
{
    public Vector3 from;
    public Vector3 to;
    public float duration = 1f;
    public Easing easing = Easing.Linear;
    /// <summary>Advance on real time, so the tween runs while the game is paused.</summary>
    public bool ignoreTimeScale;

    private float _progress;
    private int _direction;

    /// <summary>Raised once each time the tween reaches the end it was heading for.</summary>
    public event Action? onFinished;

    public bool isPlaying => _direction != 0;
    /// <summary>0 at <see cref="from"/>, 1 at <see cref="to"/>, before easing.</summary>
    public float progress
    {
        get => _progress;
        set { _progress = Mathf.Clamp01(value); Apply(); }
    }
    /// <summary>+1 playing forward, -1 backward, 0 stopped.</summary>
    public int direction => _direction;

    public void PlayForward() => _direction = 1;
    public void PlayBackward() => _direction = -1;

    /// <summary>Stops where it is.</summary>
    public void Stop() => _direction = 0;

    protected internal override void LateUpdate()
    {
        if (_direction == 0) return;
        var dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        _progress = duration <= 0 ? (_direction > 0 ? 1 : 0) : Mathf.Clamp01(_progress + _direction * dt / duration);
        Apply();
        if ((_direction > 0 && _progress >= 1) || (_direction < 0 && _progress <= 0))
        {
            _direction = 0;
            onFinished?.Invoke();
        }
    }

    private void Apply() => transform.localPosition = Vector3.LerpUnclamped(from, to, Easings.Evaluate(easing, _progress));

    internal override void OnCloned()
    {
        base.OnCloned();
        onFinished = null;
        _direction = 0;
    }
}
