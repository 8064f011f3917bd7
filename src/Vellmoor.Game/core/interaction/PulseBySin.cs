using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Breathes the object's scale between two sizes on a sine wave.</summary>
public class PulseBySin : Behaviour
{
    public Vector3 start = Vector3.one;
    public Vector3 target = Vector3.one;
    /// <summary>Pulses per second.</summary>
    public float time = 1f;
    public bool useUnscaledTime = true;
    /// <summary>Phase in radians.</summary>
    public float a;

    protected override void Update()
    {
        var dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        const float Tau = MathF.PI * 2f;
        a = (a + dt * time * Tau) % Tau;
        if (a < 0) a += Tau;
        var k = Mathf.Clamp01((MathF.Sin(a) + 1f) / 2f);
        transform.localScale = start + (target - start) * k;
    }
}
