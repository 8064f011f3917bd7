/*
 * Runs particle emitters and checks how many particles live, where they move and whether a seed
 * replays them. A shared helper configures each emitter while its object is inactive and then
 * activates it, after which Runtime.Frames drives it like any other component. Tests that depend
 * on exact counts pass a fixed step of 0.02 s. The motion test leaves the frame loop out and
 * advances a single particle with Simulate.
 */
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Rendering;

public class ParticleEmitterTests : EngineTest
{
    /// <summary>
    /// The object stays inactive until setup has run, because activation starts the effect and the
    /// seed, duration and bursts must be in place by then. Setup comes after the defaults, so a
    /// test can override any of them.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter>? setup = null)
    {
        var go = new GameObject("Smoke");
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.startLifetime = new ParticleRange(0.5f, 1.5f);
        e.startSpeed = new ParticleRange(1f, 3f);
        e.startSize = new ParticleRange(0.1f, 0.3f);
        e.shape = EmissionShape.Circle;
        e.gravity = 2f;
        setup?.Invoke(e);
        go.SetActive(true);
        return e;
    }

    /// <summary>
    /// Writes particles in list order, rounded to four decimals, so two snapshots are equal only if
    /// the order matches as well as the values.
    /// </summary>
    private static string Snapshot(ParticleEmitter e)
    {
        var parts = new List<string>();
        foreach (var p in e.particles) parts.Add($"{p.position.x:0.0000},{p.position.y:0.0000},{p.size:0.0000},{p.age:0.0000}");
        return string.Join(";", parts);
    }

    [Fact]
    public void Same_seed_replays_the_same_particles_and_another_seed_differs()
    {
        var a = Emitter(e => e.randomSeed = 7);
        var b = Emitter(e => e.randomSeed = 7);
        var c = Emitter(e => e.randomSeed = 8);
        Runtime.Frames(45);
        Assert.True(a.particleCount > 0);
        Assert.Equal(Snapshot(a), Snapshot(b));
        Assert.NotEqual(Snapshot(a), Snapshot(c));

        // A restart replays from the seed as well.
        var first = Snapshot(a);
        a.Clear();
        a.Play();
        // The same number of frames as the first run, so a match needs the emission timing to
        // start over along with the random numbers.
        Runtime.Frames(45);
        Assert.Equal(first, Snapshot(a));
    }

    [Theory]
    // rate, bursts "time:count,..", loop, duration, seconds run, expected particles alive (lifetime 10 s, so none die)
    [InlineData(10f, "", true, 1f, 1f, 10)]
    [InlineData(10f, "", true, 1f, 2.5f, 25)]
    [InlineData(10f, "", false, 1f, 2.5f, 10)]         // a single cycle stops emitting at its end
    [InlineData(0f, "0:5", true, 1f, 0.5f, 5)]          // a burst at the start fires on the first step
    [InlineData(0f, "0:5,0.5:2", true, 1f, 2.2f, 19)]  // bursts repeat every cycle: 7 + 7 + 5
    [InlineData(0f, "0:5,0.5:2", false, 1f, 2.2f, 7)]
    [InlineData(100f, "0:50", true, 1f, 5f, 120)]       // capped by maxParticles
    public void Rate_and_bursts_emit_the_expected_number(float rate, string bursts, bool loop, float duration, float seconds, int expected)
    {
        var e = Emitter(p =>
        {
            p.rateOverTime = rate;
            p.loop = loop;
            p.duration = duration;
            p.startLifetime = 10f;
            // Only the last row reaches this cap: its rate alone would give 500 particles in 5 s.
            p.maxParticles = 120;
            // Removing empty entries lets "" mean no bursts. "0:5,0.5:2" becomes 5 particles at 0
            // s and 2 at 0.5 s of each cycle, and the invariant culture keeps "0.5" readable where
            // the decimal sign is a comma.
            foreach (var b in bursts.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var kv = b.Split(':');
                p.bursts.Add(new ParticleBurst(float.Parse(kv[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(kv[1])));
            }
        });
        // 50 steps a second divide every time in the table exactly.
        Runtime.Frames((int)MathF.Round(seconds * 50), 0.02f);
        Assert.Equal(expected, e.particleCount);
        // The single-cycle rows all run past their duration, so only looping emitters are still
        // emitting, including the one held at its cap.
        Assert.Equal(loop, e.isEmitting);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_stop_lets_them_finish()
    {
        var e = Emitter(p => { p.rateOverTime = 20; p.startLifetime = 0.5f; });
        Runtime.Frames(50, 0.02f); // 1 s: only the last half second's particles are alive
        // 20 a second living 0.5 s gives 10 alive; one either way allows for births and deaths
        // that fall on a step boundary.
        Assert.InRange(e.particleCount, 9, 11);
        e.Stop();
        Assert.True(e.isPlaying); // still showing what was emitted
        // 26 steps are 0.52 s, just longer than the lifetime, so even a particle born on the last
        // step before Stop is gone.
        Runtime.Frames(26, 0.02f);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isPlaying);

        e.Play();
        Runtime.Frames(10, 0.02f);
        Assert.True(e.particleCount > 0);
        // Unlike the plain Stop above, clearing removes live particles at once, so the effect ends
        // without another frame.
        e.Stop(clear: true);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void Motion_follows_speed_gravity_and_the_over_life_curves()
    {
        // Automatic play is off so that the one particle from Emit is the only one. A point shape
        // with zero angle and spread makes its direction exactly right, leaving gravity as the
        // only vertical motion.
        var e = Emitter(p =>
        {
            p.playOnAwake = false;
            p.shape = EmissionShape.Point;
            p.angle = 0;
            p.spread = 0;
            p.startSpeed = 2f;
            p.startLifetime = 2f;
            p.startSize = 1f;
            p.gravity = 10f;
            p.startColor = new Color(1, 0, 0, 1);
            p.colorOverLifeEnd = new Color(1, 1, 1, 0);
            p.sizeOverLifeEnd = 3f;
        });
        e.transform.position = new Vector3(5, 5);
        e.Emit(1);
        // The whole second is one step, which makes the order of updates visible: moving before
        // changing the velocity would leave y at 5. The age is then 1 of 2 s, the half-way point
        // for size and colour.
        e.Simulate(1f);
        var p = e.particles[0];
        Assert.Equal(7f, p.position.x, 3);    // 2 units a second to the right
        Assert.Equal(-5f, p.position.y, 3);   // velocity after the step (-10) times the step
        Assert.Equal(2f, p.size, 3);          // half-way from 1x to 3x
        Assert.Equal(0.5f, p.color.a, 3);
        Assert.Equal(1f, p.color.r, 3);
        Assert.Equal(0f, p.color.g, 3);       // the start colour's channels stay multiplied
        // Emitting by hand must not switch continuous emission on.
        Assert.False(e.isEmitting);
    }

    [Fact]
    public void Game_time_drives_the_effect()
    {
        var e = Emitter(p => { p.rateOverTime = 10; p.startLifetime = 10; });
        // Frames still run at scale zero, but no game time passes. The exact 10 after the scale
        // returns to 1 shows that the paused frames aren't made up for later.
        Time.timeScale = 0;
        Runtime.Frames(60);
        Assert.Equal(0, e.particleCount);
        Time.timeScale = 1;
        Runtime.Frames(50, 0.02f);
        Assert.Equal(10, e.particleCount);
    }

    [Fact]
    public void A_copy_has_its_own_particles()
    {
        var e = Emitter(p => p.startLifetime = 10);
        Runtime.Frames(30);
        var copy = GameObject.Instantiate(e.gameObject).GetComponent<ParticleEmitter>()!;
        Assert.Equal(0, copy.particleCount);
        // The list itself must be copied with the component; a shared one would show this burst in
        // the source emitter too.
        copy.bursts.Add(new ParticleBurst(0, 1));
        Assert.Empty(e.bursts);
        Runtime.Frames(30);
        Assert.True(copy.particleCount > 0);
    }
}
