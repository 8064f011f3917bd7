/*
 * Checks how the Animation component plays clips, by stepping the engine in fixed frames and
 * reading the object's position, the player's state and the events heard. Player builds the usual
 * object and Run advances it. Its clip moves x from 0 to 10 in one second, so at normal speed an
 * expected x is ten times the clip time.
 */
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Anim;

public class AnimationPlayerTests : EngineTest
{
    private const float Step = 0.01f; // 100 frames a second divide the times below exactly

    /// <summary>A player on an inactive-built object with a 1-second clip moving x from 0 to 10.</summary>
    private static Animation Player(WrapMode mode = WrapMode.Once, bool auto = true, string clipName = "Slide", params string[] events)
    {
        var go = new GameObject("Thing");
        // Built inactive so that the clip, the flag and the event log are in place before the
        // first enable, which is when automatic play is decided.
        go.SetActive(false);
        var clip = new AnimationClip(clipName, mode).AddPosition("", (0f, Vector3.zero), (1f, new Vector3(10, 0)));
        // Events come as flat pairs of time and name, such as "0.5", "mid"; an odd count would run
        // past the end of the array.
        for (var i = 0; i < events.Length; i += 2)
            clip.AddEvent(float.Parse(events[i], System.Globalization.CultureInfo.InvariantCulture), events[i + 1]);
        var player = go.AddComponent<Animation>();
        player.clip = clip;
        player.playAutomatically = auto;
        go.AddComponent<EventLog>();
        go.SetActive(true);
        return player;
    }

    /// <summary>
    /// Rounds because a float division can land just under a whole number, and the bare cast would
    /// then lose a frame.
    /// </summary>
    private static void Run(float seconds) => Runtime.Frames((int)MathF.Round(seconds / Step), Step);

    /// <summary>
    /// Worked rows: Loop at 3.5 s is half-way through its fourth pass, so x is 5; PingPong at 1.25
    /// s is 0.25 s into the way back, so x is 7.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0.5f, 5f, true)]
    [InlineData(WrapMode.Once, 1f, 10f, false)]      // the end samples the last key and stops
    [InlineData(WrapMode.Once, 3f, 10f, false)]
    [InlineData(WrapMode.Loop, 1.25f, 2.5f, true)]
    [InlineData(WrapMode.Loop, 3.5f, 5f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 7.5f, true)]
    [InlineData(WrapMode.PingPong, 2.5f, 5f, true)]
    [InlineData(WrapMode.ClampForever, 3f, 10f, true)] // holds the end and plays on
    public void Wrap_modes_end_as_they_should(WrapMode mode, float seconds, float x, bool playing)
    {
        var p = Player(mode);
        Run(seconds);
        Assert.Equal(x, p.transform.localPosition.x, 2);
        Assert.Equal(playing, p.isPlaying);
        Assert.Equal(playing, p.IsPlaying("Slide"));
    }

    /// <summary>
    /// PingPong to 2.3 s passes start at 0, mid at 0.5, end at 1, mid at 1.5 and start at 2; the
    /// next mid, at 2.5, is out of reach.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 3f, "start mid end")]
    [InlineData(WrapMode.ClampForever, 3f, "start mid end")]
    [InlineData(WrapMode.Loop, 2.3f, "start mid end start mid end start")]
    [InlineData(WrapMode.PingPong, 2.3f, "start mid end mid start")] // each turning point fires once
    public void Events_fire_once_each_time_playback_passes_them(WrapMode mode, float seconds, string expected)
    {
        var p = Player(mode, true, "Slide", "0", "start", "0.5", "mid", "1", "end");
        var raised = new List<string>();
        // Subscribed after Player has already enabled the object, so expecting "start" also
        // requires the event at time 0 to wait for the first frame.
        p.onEvent += raised.Add;
        Run(seconds);
        Assert.Equal(expected, string.Join(" ", raised));
        Assert.Equal(expected, string.Join(" ", p.GetComponent<EventLog>()!.heard));
    }

    [Fact]
    public void A_receiver_that_stops_the_player_ends_the_clip_there()
    {
        var p = Player(WrapMode.Once, true, "Slide", "0.5", "mid", "0.5", "also", "1", "end");
        // "also" shares the time of "mid", so the stop has to cut off events due in the same frame
        // as well as the later "end".
        p.GetComponent<EventLog>()!.stopOn = "mid";
        Run(2);
        Assert.Equal(new[] { "mid" }, p.GetComponent<EventLog>()!.heard);
        Assert.False(p.isPlaying);
        Assert.InRange(p.transform.localPosition.x, 4.9f, 5.2f); // left where it stopped
    }

    [Fact]
    public void Play_automatically_plays_the_default_once_when_first_enabled()
    {
        Assert.True(Player(auto: true).isPlaying);
        Assert.False(Player(auto: false).isPlaying);

        // Added at run time to an active object: the clip comes after enabling, so it plays on the first frame.
        var late = new GameObject("Late").AddComponent<Animation>();
        late.clip = new AnimationClip("Pulse", WrapMode.Loop).AddScale("", (0f, Vector3.one), (1f, Vector3.one * 2));
        Assert.False(late.isPlaying);
        Runtime.Frame(Step);
        Assert.True(late.isPlaying);

        // Hiding stops it, and showing again does not replay it.
        late.gameObject.SetActive(false);
        Assert.False(late.isPlaying);
        late.gameObject.SetActive(true);
        // The late start above took one frame, so a replay would have shown itself within three.
        Runtime.Frames(3, Step);
        Assert.False(late.isPlaying);
    }

    [Fact]
    public void Play_by_name_switches_clips_and_an_unknown_name_is_refused()
    {
        var p = Player(auto: false);
        var back = new AnimationClip("Back").AddPosition("", (0f, new Vector3(10, 0)), (0.5f, Vector3.zero));
        p.AddClip(back);
        Assert.Same(back, p.GetClip("Back"));
        Assert.Equal("Slide", p.clip!.name); // the first clip stays the default
        Assert.Equal(1f, p.length);
        Assert.Equal(2, p.GetClipCount());

        Assert.False(p.Play("Missing"));
        Assert.True(Log.Contains("no clip named 'Missing'"));

        Assert.True(p.Play());
        Run(0.4f);
        Assert.True(p.Play("Back"));
        Assert.False(p.IsPlaying("Slide"));
        // Switching clips rewinds the one left behind: Slide had reached 0.4 s.
        Assert.Equal(0f, p["Slide"]!.time);
        Run(0.25f);
        Assert.Equal(0.5f, p["Back"]!.normalizedTime, 2);

        // Playing a clip that is already playing carries on.
        p.Play("Back");
        // Still 0.25 s, half of the 0.5-second clip; a restart would have read 0.
        Assert.Equal(0.25f, p["Back"]!.time, 3);
        Run(0.25f);
        Assert.False(p.isPlaying);
        Assert.Equal(0f, p.transform.localPosition.x, 3);
        Assert.Null(p["Missing"]);
    }

    [Fact]
    public void Speed_stop_and_rewind()
    {
        var p = Player(auto: false);
        p["Slide"]!.speed = 2f;
        p.Play();
        Run(0.25f);
        Assert.Equal(5f, p.transform.localPosition.x, 2);
        Run(0.25f);
        Assert.False(p.isPlaying); // twice as fast: a 1-second clip in half a second

        p["Slide"]!.speed = 1f;
        // The player's speed now does the scaling: one second at 0.5 reaches clip time 0.5, so x
        // is 5. After the rewind, half a second reaches 0.25, so x is 2.5.
        p.speed = 0.5f;
        p.Play();
        Run(1f);
        Assert.Equal(5f, p.transform.localPosition.x, 2);
        p.Rewind();
        Assert.Equal(0f, p["Slide"]!.time);
        Assert.Equal(0f, p.transform.localPosition.x, 2); // a playing clip shows its start at once
        Run(0.5f);
        p.Stop();
        Assert.False(p.isPlaying);
        Assert.Equal(2.5f, p.transform.localPosition.x, 2); // stopping leaves the pose
        Run(0.5f);
        Assert.Equal(2.5f, p.transform.localPosition.x, 2);
    }

    [Fact]
    public void Game_time_drives_players_and_copies_play_on_their_own()
    {
        var p = Player(WrapMode.Loop);
        Time.timeScale = 0;
        Run(1f);
        Assert.Equal(0f, p.transform.localPosition.x, 3);
        // Restored before copying, since the last check needs time to run for the copy.
        Time.timeScale = 1;

        var copy = GameObject.Instantiate(p.gameObject).GetComponent<Animation>()!;
        Assert.True(copy.isPlaying); // its own first enable
        // Stopping the source shows that the copy keeps its own playback state.
        p.Stop();
        Assert.True(copy.isPlaying);
        Run(0.5f);
        Assert.Equal(5f, copy.transform.localPosition.x, 2);
        Assert.NotSame(p["Slide"], copy["Slide"]);
    }
}
