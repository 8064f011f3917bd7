/*
 * Drives a position tween frame by frame and checks where it is, whether it still plays and how
 * often it reports an arrival. Tween builds one that moves y from 0 to 4, by default in 1 s, so at
 * 0.02 s a frame 25 frames are half the way.
 */
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Anim;

public class PositionTweenTests : EngineTest
{
    private static PositionTween Tween(Easing easing = Easing.Linear, float duration = 1f)
    {
        var t = new GameObject("Drawer").AddComponent<PositionTween>();
        t.from = new Vector3(0, 0);
        t.to = new Vector3(0, 4);
        t.duration = duration;
        t.easing = easing;
        return t;
    }

    [Fact]
    public void Forward_then_back_from_midway_takes_only_the_time_spent()
    {
        var t = Tween();
        var finished = 0;
        t.onFinished += () => finished++;
        t.PlayForward();
        Runtime.Frames(25, 0.02f);
        Assert.Equal(2f, t.transform.localPosition.y, 3);
        Assert.True(t.isPlaying);

        // Turning round at 0.5 s leaves 0.5 s to go back, not a full second: 24 frames fall one
        // short and the 25th arrives.
        t.PlayBackward();
        Runtime.Frames(24, 0.02f);
        Assert.True(t.isPlaying);
        Runtime.Frame(0.02f);
        Assert.False(t.isPlaying);
        Assert.Equal(0f, t.transform.localPosition.y, 3);
        Assert.Equal(1, finished);

        t.PlayForward();
        // 60 frames are 1.2 s, longer than the tween, so this also shows that it stops at 4
        // without overshooting.
        Runtime.Frames(60, 0.02f);
        Assert.Equal(4f, t.transform.localPosition.y, 3);
        Assert.Equal(2, finished);
        Runtime.Frames(10, 0.02f);
        Assert.Equal(2, finished); // raised once per arrival
    }

    /// <summary>
    /// Midway, ease-in has covered a quarter of the distance (4 × 0.25 = 1) and ease-out three
    /// quarters (4 × 0.75 = 3).
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 2f)]
    [InlineData(Easing.EaseIn, 1f)]
    [InlineData(Easing.EaseOut, 3f)]
    [InlineData(Easing.EaseInOut, 2f)]
    public void Easing_shapes_the_way_but_not_the_ends(Easing easing, float midway)
    {
        var t = Tween(easing);
        t.PlayForward();
        Runtime.Frames(25, 0.02f);
        Assert.Equal(midway, t.transform.localPosition.y, 3);
        Runtime.Frames(25, 0.02f);
        Assert.Equal(4f, t.transform.localPosition.y, 3);
    }

    [Fact]
    public void A_zero_duration_jumps_and_real_time_ignores_the_time_scale()
    {
        var t = Tween(duration: 0);
        t.PlayForward();
        Runtime.Frame(0.02f);
        Assert.Equal(4f, t.transform.localPosition.y, 3);
        Assert.False(t.isPlaying);

        var r = Tween();
        r.ignoreTimeScale = true;
        Time.timeScale = 0;
        r.PlayForward();
        Runtime.Frames(50, 0.02f);
        Assert.Equal(4f, r.transform.localPosition.y, 3);
    }
}
