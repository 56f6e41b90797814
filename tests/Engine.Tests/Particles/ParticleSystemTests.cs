/*
 * Checks particle emission, ageing, motion and stop actions on a host that mostly steps 0.1 s per
 * frame, so counts and ages can be worked out by hand. Tests get a system from Burst, set it up
 * further, then step and read its particles. The system is already playing when Burst returns, but
 * later settings still count because the burst leaves with the first simulation step. Particles
 * have age zero at the end of that step, so n steps age them by n - 1 frames.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Particles;

public class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 11 }, frameSeconds: 0.1f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Rate zero leaves the burst as the only source of particles, which makes the expected counts
    /// exact. Without a position the emitter sits at the origin.
    /// </summary>
    private static ParticleSystem Burst(int count, float lifetime = 0.5f, Vector3? at = null)
    {
        var node = new Node("burst") { LocalPosition = at ?? Vector3.Zero };
        var ps = node.AddComponent<ParticleSystem>();
        ps.BurstCount = count;
        ps.EmissionRate = 0;
        ps.StartLifetime = lifetime;
        return ps;
    }

    [Fact]
    public void A_burst_goes_out_at_play_and_dies_with_its_lifetime()
    {
        var ps = Burst(12, lifetime: 0.5f, at: new Vector3(2, 3, 0));
        ps.StartSpeed = new FloatRange(1, 2);
        ps.Duration = 0.2f;
        Assert.True(ps.IsPlaying); // played on enable; the burst leaves with the first simulation step

        _host.Step();
        Assert.Equal(12, ps.ParticleCount);
        foreach (var p in ps.Particles)
        {
            Assert.Equal(new Vector3(2, 3, 0), p.Position); // a point emitter: born at the node
            float speed = p.Velocity.Length();
            Assert.InRange(speed, 1f, 2f);
        }

        _host.StepFrames(3); // 0.3 s later the particles have moved away
        // Speeds of 1 to 2 over 0.3 s give distances of 0.3 to 0.6; the bounds add 0.01 for
        // rounding.
        Assert.All(ps.Particles.ToArray(), p => Assert.InRange(Vector3.Distance(p.Position, new Vector3(2, 3, 0)), 0.29f, 0.61f));
        Assert.True(ps.IsAlive);

        // After six steps the age reaches the lifetime of 0.5 s. The cycle of 0.2 s is long over,
        // so playing ends with the last particle, and the node stays active.
        _host.StepFrames(2);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
        Assert.True(ps.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(ParticleStopAction.Destroy)]
    [InlineData(ParticleStopAction.Disable)]
    public void The_stop_action_runs_once_the_last_particle_died(ParticleStopAction action)
    {
        // A lifetime of 0.35 s falls between two frames: the particles live at 0.3 s and are dead
        // at 0.4 s, so rounding in the summed time cannot change the result.
        var ps = Burst(5, lifetime: 0.35f);
        ps.StopAction = action;
        ps.Duration = 0.2f;
        var node = ps.Node;

        _host.StepFrames(4); // born in the first step, emission over after the second, aged 0.3 s after the fourth
        Assert.False(node.IsDestroyed);
        Assert.True(node.ActiveSelf);
        Assert.Equal(5, ps.ParticleCount);

        _host.Step();
        if (action == ParticleStopAction.Destroy) Assert.True(node.IsDestroyed);
        else Assert.False(node.ActiveSelf);
    }

    [Fact]
    public void Stop_ends_emission_and_the_stop_action_waits_for_live_particles()
    {
        // The lifetime outlasts the test, so no particle dies of age and the count changes only
        // through emission or Clear.
        var ps = Burst(0, lifetime: 10f);
        ps.EmissionRate = 10;
        ps.Looping = true;
        ps.StopAction = ParticleStopAction.Destroy;
        _host.StepFrames(10);
        Assert.Equal(10, ps.ParticleCount); // 10 per second for one second

        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        _host.StepFrames(5);
        Assert.Equal(10, ps.ParticleCount);
        Assert.False(ps.Node.IsDestroyed);

        // Clearing takes away the live particles that held the stop action back; the step after it
        // carries the action out.
        ps.Clear();
        _host.Step();
        Assert.True(ps.Node.IsDestroyed);
    }

    [Fact]
    public void A_non_looping_cycle_emits_its_rate_over_its_duration_only()
    {
        var ps = Burst(3, lifetime: 100f);
        ps.EmissionRate = 20;
        ps.Duration = 1f;
        // Three seconds are three times the duration. The rate gives 20 × 1 s = 20 particles and
        // then nothing more.
        _host.StepFrames(30);

        Assert.Equal(3 + 20, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying); // until its particles die

        var looping = Burst(4, lifetime: 100f);
        looping.Looping = true;
        looping.Duration = 0.5f;
        _host.StepFrames(10); // a burst at each of the cycles starting at 0, 0.5 and 1.0 s (in the 11th step)
        _host.Step();
        // Three bursts of 4, in steps 1, 6 and 11, with none dead yet.
        Assert.Equal(12, looping.ParticleCount);
    }

    [Fact]
    public void Size_and_alpha_follow_the_life_multipliers_and_gravity_pulls()
    {
        var ps = Burst(1, lifetime: 1f);
        ps.StartSpeed = 0;
        ps.StartSize = 0.4f;
        ps.StartColor = new Color(1, 0.5f, 0, 0.8f);
        ps.SizeOverLifeStart = 1;
        ps.SizeOverLifeEnd = 0;
        ps.AlphaOverLifeStart = 1;
        ps.AlphaOverLifeEnd = 0.5f;
        ps.Gravity = new Vector2(0, -10);

        _host.Step();          // born
        _host.StepFrames(5);   // half its life later
        var p = ps.Particles[0];
        Assert.Equal(0.5f, p.NormalizedAge, 3);
        // At half life the size factor is 0.5, so 0.4 × 0.5 = 0.2. The alpha factor is halfway
        // from 1 to 0.5, which is 0.75, and the speed is -10 × 0.5 s = -5.
        Assert.Equal(0.2f, p.Size, 3);
        Assert.Equal(0.8f * 0.75f, p.Color.A, 3);
        Assert.Equal(new Color(1, 0.5f, 0, p.Color.A), p.Color);
        Assert.Equal(-5f, p.Velocity.Y, 3);
        // Constant pull from rest gives 0.5 × 10 × 0.5² = 1.25 in the exact formula; the looser
        // bound leaves room for stepping error.
        Assert.True(p.Position.Y < -1f);
    }

    [Fact]
    public void Unscaled_systems_run_while_the_game_is_frozen()
    {
        var scaled = Burst(3, lifetime: 0.3f);
        var unscaled = Burst(3, lifetime: 0.3f);
        unscaled.UseUnscaledTime = true;
        Time.TimeScale = 0;

        _host.StepFrames(5);

        Assert.Equal(0, unscaled.ParticleCount);
        // The burst goes out even at time scale zero, but its particles do not age. The unscaled
        // ones reach 0.4 s and outlive their 0.3 s.
        Assert.Equal(3, scaled.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector3[] Run(int seed)
        {
            // Burst takes no host, so this one must exist first for the node to land in its
            // runtime. The positions are copied to an array before the host is disposed.
            using var host = new HeadlessHost(new RuntimeOptions { Seed = seed });
            var ps = Burst(8);
            ps.Shape = ParticleShape.Circle;
            ps.ShapeRadius = 1;
            ps.StartSpeed = new FloatRange(0.5f, 3);
            host.StepFrames(2);
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        var a = Run(5);
        Assert.Equal(a, Run(5));
        Assert.NotEqual(a, Run(6));
        // Farthest possible point: the circle's radius of 1 plus top speed 3 for two default
        // frames of 1/60 s, with a little slack for rounding.
        Assert.All(a, p => Assert.InRange(p.Length(), 0f, 1f + 3f * (2f / 60f) + 1e-4f));
    }

    [Fact]
    public void A_cone_fires_within_its_angle_of_the_emitter_up_turned_by_its_rotation()
    {
        var ps = Burst(40);
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 20;
        ps.Node.LocalEulerAngles = new Vector3(0, 0, -90); // up now points along +x
        _host.Step();

        foreach (var p in ps.Particles)
        {
            // The cone's axis lies along +x, which is angle zero, so ConeAngle shows as the
            // deviation to either side and not as the full opening.
            float degrees = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * MathUtil.Rad2Deg;
            Assert.InRange(degrees, -20.01f, 20.01f);
        }
    }

    [Fact]
    public void Emit_adds_particles_at_once_up_to_the_cap()
    {
        var ps = Burst(0);
        ps.PlayOnAwake = false;
        // Burst returns a system that is already playing, so Stop is what makes it idle.
        ps.Stop();
        ps.MaxParticles = 6;

        ps.Emit(4);
        Assert.Equal(4, ps.ParticleCount);
        // Only two of these four fit under the cap of 6. No step runs in this test, so Emit must
        // create them itself.
        ps.Emit(4);
        Assert.Equal(6, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }
}
