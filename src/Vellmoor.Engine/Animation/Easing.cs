namespace Vellmoor.Engine;

public enum Easing { Linear, EaseIn, EaseOut, EaseInOut, SineInOut, BackOut }

public static class Easings
{
    /// <summary>Maps progress 0..1 to eased progress; 0 and 1 map to themselves.</summary>
    public static float Evaluate(Easing easing, float t)
    {
        t = Mathf.Clamp01(t);
        switch (easing)
        {
            case Easing.EaseIn: return t * t;
            case Easing.EaseOut: return 1 - (1 - t) * (1 - t);
            case Easing.EaseInOut: return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Easing.SineInOut: return 0.5f - 0.5f * MathF.Cos(t * MathF.PI);
            case Easing.BackOut:
                // Overshoots a little and settles, for things that snap into place.
                const float c = 1.70158f;
                var u = t - 1;
                return 1 + u * u * ((c + 1) * u + c);
            default: return t;
        }
    }
}
