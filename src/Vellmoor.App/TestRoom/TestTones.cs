using Vellmoor.Engine;

namespace Vellmoor.App.TestRoom;

/// <summary>Two small sounds made on the spot: a low two-tone drone that loops seamlessly and a short click.</summary>
public static class TestTones
{
    public const int Rate = 44100;

    /// <summary>Four seconds of A1 and a slightly detuned fifth; whole cycles of both, so the loop has no seam.</summary>
    public static AudioClip Drone()
    {
        var n = Rate * 4;
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Rate;
            s[i] = 0.12f * MathF.Sin(2 * MathF.PI * 55f * t) + 0.06f * MathF.Sin(2 * MathF.PI * 82.5f * t)
                   + 0.03f * MathF.Sin(2 * MathF.PI * 0.25f * t) * MathF.Sin(2 * MathF.PI * 110f * t);
        }
        return new AudioClip("TestDrone", s, 1, Rate);
    }

    public static AudioClip Click()
    {
        var n = Rate / 20;
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / Rate;
            s[i] = 0.5f * MathF.Exp(-t * 90f) * MathF.Sin(2 * MathF.PI * 1800f * t);
        }
        return new AudioClip("TestClick", s, 1, Rate);
    }
}
