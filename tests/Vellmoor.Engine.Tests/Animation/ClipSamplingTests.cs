/*
 * Checks animation playback by posing a small object tree from one clip and reading the targets
 * back. Build makes the tree and its clip, Read turns one target's current value into text, and F
 * fixes the number format, so a single theory can cover position, rotation, scale, colour, alpha,
 * active and sprite tracks. That theory sets the clip time by hand and calls Sample, while the
 * other tests let frames or Step move the time. They cover the clip's end, key order, a missing
 * target and allocation.
 */
using System.Globalization;
using Vellmoor.Engine.Tests.Core;
using Vellmoor.Engine.Tests.Rendering;

namespace Vellmoor.Engine.Tests.Anim;

public class ClipSamplingTests : EngineTest
{
    private static readonly Sprite Closed = RenderOrderTests.UnitSprite("Closed");
    private static readonly Sprite Open = RenderOrderTests.UnitSprite("Open");

    /// <summary>
    /// Holds the targets that Read looks at, so that a test can name a property instead of
    /// searching the tree. Build fills each field before returning, which is why the null!
    /// initialisers are never seen by a test.
    /// </summary>
    private sealed class Rig
    {
        public Animation player = null!;
        public Transform root = null!, door = null!, light = null!, stepper = null!;
        public SpriteRenderer doorRenderer = null!, lamp = null!;
        public Fader panel = null!;
    }

    // Root (player) / Door (sprite renderer) / Door/Light, Panel (fader), Lamp (sprite renderer only), Stepper.
    private static Rig Build()
    {
        var rig = new Rig();
        var root = new GameObject("Root");
        // The root stays inactive until the tree, the clip and playAutomatically are all set.
        // Waking the player earlier would let it run with its default settings.
        root.SetActive(false);
        GameObject Child(string name, Transform parent)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            return go;
        }
        var door = Child("Door", root.transform);
        rig.doorRenderer = door.AddComponent<SpriteRenderer>();
        var light = Child("Light", door.transform);
        rig.panel = Child("Panel", root.transform).AddComponent<Fader>();
        rig.lamp = Child("Lamp", root.transform).AddComponent<SpriteRenderer>();
        var stepper = Child("Stepper", root.transform);

        // Track paths are relative to the object that carries the player: the empty path is the
        // root itself and "Door/Light" is a grandchild. Most tracks run from 0 to 1 s, so the
        // expected value at time t is the plain blend of the two ends, such as 2.5,5 for the door
        // position at 0.25.
        var clip = new AnimationClip("Everything")
            .AddPosition("Door", (0f, new Vector3(0, 0)), (1f, new Vector3(10, 20)))
            .AddRotation("Door", (0f, 0f), (1f, 90f))
            .AddScale("", (0f, Vector3.one), (1f, new Vector3(3, 3, 1)))
            .AddColor("Door", (0f, Color.white), (1f, new Color(0, 0, 0, 0)))
            .AddAlpha("Panel", (0f, 1f), (1f, 0f))
            .AddAlpha("Lamp", (0f, 1f), (1f, 0f))
            .AddActive("Door/Light", (0f, true), (0.5f, false))
            .AddSprite("Door", (0f, Closed), (0.6f, Open))
            .AddPosition("Stepper", AnimationKey<Vector3>.Step(0f, Vector3.zero), (1f, new Vector3(10, 0)), (2f, new Vector3(20, 0)));
        // The stepper's last key lies at 2 s, so this length cuts the clip short of it. Playback
        // must therefore end with the stepper at 10, not 20.
        clip.length = 1f;
        rig.player = root.AddComponent<Animation>();
        rig.player.playAutomatically = false;
        rig.player.clip = clip;
        root.SetActive(true);
        rig.root = root.transform;
        rig.door = door.transform;
        rig.light = light.transform;
        rig.stepper = stepper.transform;
        return rig;
    }

    /// <summary>
    /// An unknown property name throws, so a mistyped InlineData row fails instead of comparing
    /// against a default.
    /// </summary>
    private static string Read(Rig r, string property) => property switch
    {
        "position" => F(r.door.localPosition.x, r.door.localPosition.y),
        "rotation" => F(r.door.localEulerAngles.z),
        "scale" => F(r.root.localScale.x, r.root.localScale.y, r.root.localScale.z),
        "color" => F(r.doorRenderer.color.r, r.doorRenderer.color.g, r.doorRenderer.color.b, r.doorRenderer.color.a),
        "fader" => F(r.panel.alpha, r.panel.color.a),
        "lamp" => F(r.lamp.color.r, r.lamp.color.a),
        "active" => r.light.gameObject.activeSelf.ToString(),
        "sprite" => r.doorRenderer.sprite?.name ?? "none",
        "stepped" => F(r.stepper.localPosition.x),
        _ => throw new ArgumentException(property),
    };

    /// <summary>
    /// The invariant culture keeps the decimal point a point on any machine, and "0.##" drops
    /// trailing zeros, so 2.50 reads as "2.5" and 10 as "10".
    /// </summary>
    private static string F(params float[] v) => string.Join(",", v.Select(x => x.ToString("0.##", CultureInfo.InvariantCulture)));

    /// <summary>
    /// Rows just before and at a key pin down the switching moment: the light is still on at 0.49
    /// and off at 0.5, and the sprite changes exactly at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, "position", "0,0")]
    [InlineData(0.25f, "position", "2.5,5")]
    [InlineData(1f, "position", "10,20")]
    [InlineData(0.5f, "rotation", "45")]
    [InlineData(0.5f, "scale", "2,2,1")]
    [InlineData(0.5f, "color", "0.5,0.5,0.5,0.5")]
    [InlineData(0.5f, "fader", "0.5,1")]       // group alpha wins over the colour
    [InlineData(0.75f, "lamp", "1,0.25")]      // no group alpha: the colour's alpha, the rest untouched
    [InlineData(0.49f, "active", "True")]
    [InlineData(0.5f, "active", "False")]
    [InlineData(0.59f, "sprite", "Closed")]
    [InlineData(0.6f, "sprite", "Open")]
    [InlineData(0.99f, "stepped", "0")]        // a stepped key holds until the next key
    [InlineData(1f, "stepped", "10")]
    public void Each_track_kind_writes_its_target(float time, string property, string expected)
    {
        var rig = Build();
        Assert.True(rig.player.Play());
        // Moves the playing state to the wanted time without running a frame; Sample then writes
        // the pose for that time to the targets.
        rig.player["Everything"]!.time = time;
        rig.player.Sample();
        Assert.Equal(expected, Read(rig, property));
    }

    [Fact]
    public void Keys_after_the_clip_length_are_not_reached_and_keys_sort_by_time()
    {
        var rig = Build();
        rig.player.Play();
        Runtime.Frames(120); // the Once clip ends at its length of 1 s
        Assert.Equal("10", Read(rig, "stepped"));
        Assert.False(rig.player.isPlaying);

        // The keys are passed in reverse order. A value of 0.5 halfway shows that they were
        // sorted, and the times 7 and -1 show that the track holds its end values outside its
        // keys.
        var track = new LocalPositionTrack("", new AnimationKey<Vector3>[] { (1f, new Vector3(1, 0)), (0f, Vector3.zero) });
        Assert.Equal(0.5f, track.Evaluate(0.5f).x, 4);
        Assert.Equal(1f, track.Evaluate(7f).x, 4);
        Assert.Equal(0f, track.Evaluate(-1f).x, 4);
    }

    [Fact]
    public void A_missing_target_is_logged_once_and_the_other_tracks_still_play()
    {
        var go = new GameObject("Root");
        var clip = new AnimationClip("Broken")
            .AddPosition("Nobody", (0f, Vector3.zero), (1f, Vector3.one))
            .AddScale("", (0f, Vector3.one), (1f, new Vector3(2, 2, 2)));
        var player = go.AddComponent<Animation>();
        player.clip = clip;
        Runtime.Frames(70);
        Assert.Equal(2f, go.transform.localScale.x, 3);
        // The second run meets the same missing target again, and the single matching log line
        // below shows that the warning isn't repeated.
        player.Play();
        Runtime.Frames(70);
        Assert.Single(Log.Lines, l => l.Text.Contains("no target for track") && l.Text.Contains("Nobody"));
    }

    [Fact]
    public void Sampling_allocates_nothing()
    {
        var rig = Build();
        rig.player.clip!.wrapMode = WrapMode.Loop; // the player's state follows its clip
        rig.player.clip.AddEvent(0.5f, "Tick");
        rig.player.onEvent += _ => { };
        rig.player.Play();
        // Warm-up steps let one-time work, such as JIT compilation and first-use buffers, happen
        // before the baseline is read.
        for (var i = 0; i < 100; i++) rig.player.Step(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 1000 steps of 1/60 s cover over 16 loops of the 1 s clip, so wrapping and the event at
        // 0.5 s are measured too.
        for (var i = 0; i < 1000; i++) rig.player.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(rig.player.isPlaying);
    }
}
