/*
 * Checks particle emission, ageing, playback state, drawing and allocation by stepping systems by
 * hand. System builds a stopped, seeded system with neutral settings, lets the test configure it
 * and usually plays it; Run then advances it through Simulate in fixed steps, and the test reads
 * counts, states or copied particles. Time comes only from those calls, except in the time-scale
 * test, which goes through the host's frames. Configuration must be done before Play, so settings
 * belong in the callback given to System.
 */
using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Particles;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Host.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so repeated steps add up without rounding and the
    /// tests can compare counts at exact times.
    /// </summary>
    private const float STEP = 0.125f;

    private readonly GameHost host = GameHost.Create();

    /// <summary>A stopped, empty, seeded system; <paramref name="setUp"/> configures it before it plays.</summary>
    private static ParticleSystem System(Action<ParticleSystem> setUp, bool play = true)
    {
        // The rate of 0 and lifetime of 100 s mean that, unless a test overrides them, nothing is
        // emitted by rate and nothing dies during a run, so ParticleCount equals the number
        // emitted so far.
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.Stop(false, ParticleStopBehavior.StopEmittingAndClear);
        ps.UseAutoRandomSeed = false;
        ps.RandomSeed = 7;
        ps.RateOverTime = 0f;
        ps.StartLifetime = 100f;
        ps.StartSpeed = 1f;
        ps.Looping = false;
        ps.Duration = 1f;
        setUp(ps);
        if (play)
            ps.Play(false);
        return ps;
    }

    private static void Run(ParticleSystem ps, float seconds)
    {
        // The small margin stops accumulated rounding from adding a step. A time that is not a
        // multiple of STEP is rounded up to the next whole step.
        for (var t = 0f; t < seconds - 1e-4f; t += STEP)
            ps.Simulate(STEP);
    }

    /// <summary>
    /// The duration is 1 s. Three cycles from 0.5 s fire at 0.5, 0.75 and 1, giving 9, and a run
    /// ending at 0.75 includes that instant, giving 6. Zero cycles repeat to the end of the
    /// duration: 0, 0.25, 0.5, 0.75 and 1 make 5. The looping row fires at 0, 1 and 2 but not yet
    /// at 3. A burst of 50 is cut to MaxParticles, and one timed after the duration never fires.
    /// </summary>
    [Theory]
    // burst time, count, cycles, interval, looping, seconds run, particles
    [InlineData(0f, 5, 1, 0f, false, 2f, 5)]
    [InlineData(0.5f, 3, 3, 0.25f, false, 2f, 9)]
    [InlineData(0.5f, 3, 3, 0.25f, false, 0.75f, 6)]
    [InlineData(0f, 2, 1, 0f, true, 3f, 6)]
    [InlineData(0f, 1, 0, 0.25f, false, 2f, 5)]
    [InlineData(0f, 50, 1, 0f, false, 1f, 20)]
    [InlineData(1.5f, 4, 1, 0f, false, 2f, 0)]
    public void BurstsFireAtTheirTimesForTheirCycles(float at, int burst, int cycles, float interval, bool looping, float seconds, int expected)
    {
        var ps = System(p =>
        {
            p.Looping = looping;
            p.MaxParticles = 20;
            p.Bursts = [new ParticleBurst(at, burst, cycles, interval)];
        });
        Run(ps, seconds);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void RateOverTimeEmitsItsShareOfEachStep()
    {
        // One step's share is 10 × 0.125 = 1.25 particles, so the fraction has to carry over
        // between steps for 0.5 s to give exactly 5.
        var ps = System(p => p.RateOverTime = 10f);
        Run(ps, 0.5f);
        Assert.Equal(5, ps.ParticleCount);
        // The total is now 1.5 s, but emission ended with the 1 s duration, hence 10 and not 15.
        Run(ps, 1f);
        Assert.Equal(10, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
    }

    [Fact]
    public void StartDelayHoldsEmissionBack()
    {
        var ps = System(p =>
        {
            p.StartDelay = 0.5f;
            p.Bursts = [new ParticleBurst(0f, 3)];
        });
        // At 0.375 s the 0.5 s delay still holds; the next run ends at 0.625 s, past it, and the
        // burst set for time 0 fires then.
        Run(ps, 0.375f);
        Assert.Equal(0, ps.ParticleCount);
        Run(ps, 0.25f);
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        // Emit works on a system that was never played, so these particles come from the direct
        // call alone.
        var ps = System(p => p.StartLifetime = 1f, play: false);
        ps.Emit(3);
        Run(ps, 0.875f);
        Assert.Equal(3, ps.ParticleCount);
        Run(ps, 0.125f);
        Assert.Equal(0, ps.ParticleCount);
    }

    /// <summary>
    /// Stopping emission and being stopped are separate states: IsPlaying stays true while
    /// particles live, and Stopped is raised when the last one is gone.
    /// </summary>
    [Fact]
    public void StoppingLetsParticlesFinishThenReportsOnce()
    {
        var stopped = 0;
        var ps = System(p =>
        {
            p.Looping = true;
            p.StartLifetime = 0.5f;
            p.RateOverTime = 8f;
        });
        ps.Stopped += _ => stopped++;
        Run(ps, 1f);
        Assert.True(ps.ParticleCount > 0);
        ps.Stop();
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        // The youngest particles live 0.5 s, so some remain 0.375 s after the stop, and none 0.625
        // s after it.
        Run(ps, 0.375f);
        Assert.Equal(0, stopped);
        Run(ps, 0.25f);
        Assert.Equal(1, stopped);
        Assert.True(ps.IsStopped);
        Run(ps, 1f);
        Assert.Equal(1, stopped);

        ps.Play();
        Run(ps, 0.5f);
        // Clearing removes the particles at once, so the second Stopped comes from this call
        // without another Simulate.
        ps.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(2, stopped);
    }

    [Fact]
    public void ANonLoopingSystemStopsByItselfAfterItsLastParticle()
    {
        var stopped = 0;
        var ps = System(p =>
        {
            p.StartLifetime = 1.5f;
            p.Bursts = [new ParticleBurst(0f, 2)];
        });
        ps.Stopped += _ => stopped++;
        // Emission ended at 1 s, yet the 1.5 s particles keep the system playing up to this point;
        // one further step ends it and raises Stopped.
        Run(ps, 1.5f);
        Assert.True(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        Assert.Equal(0, stopped);
        Run(ps, 0.125f);
        Assert.Equal(1, stopped);
        Assert.False(ps.IsRunning);
    }

    [Theory]
    // seconds lived of 2, expected colour (white→red, alpha 1→0), size (1→0)
    [InlineData(0.5f, 1f, 0.75f, 0.75f, 0.75f, 0.75f)]
    [InlineData(1f, 1f, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1.5f, 1f, 0.25f, 0.25f, 0.25f, 0.25f)]
    public void ColourAndSizeFollowTheParticlesAge(float lived, float r, float g, float b, float a, float size)
    {
        // Age is a fraction of the lifetime: 0.5 s of 2 s is 0.25, so green, blue, alpha and size
        // have each fallen from 1 to 0.75 while red stays at 1.
        var ps = System(p =>
        {
            p.StartLifetime = 2f;
            p.StartSize = 1f;
            p.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 0f, 0f, 0f));
            p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        }, play: false);
        ps.Emit(1);
        Run(ps, lived);
        var buffer = new Particle[4];
        // The buffer is larger than needed; the return value tells how many leading entries were
        // filled.
        Assert.Equal(1, ps.GetParticles(buffer));
        var c = buffer[0].Color;
        Assert.Equal(new Vector4(r, g, b, a), new Vector4(c.R, c.G, c.B, c.A));
        Assert.Equal(size, buffer[0].Size, 4);
    }

    [Fact]
    public void GravityAndDampingChangeVelocity()
    {
        var ps = System(p =>
        {
            p.StartSpeed = 0f;
            p.GravityModifier = 1f;
        }, play: false);
        ps.Emit(1);
        // Eight steps of 0.125 s at 9.81 add up to a velocity of -9.81.
        Run(ps, 1f);
        var buffer = new Particle[1];
        ps.GetParticles(buffer);
        Assert.Equal(-9.81f, buffer[0].Velocity.Y, 3);

        // Gravity is switched off so that only damping acts. One step scales the velocity by 1 - 4
        // × 0.125 = 0.5.
        ps.GravityModifier = 0f;
        ps.VelocityDamping = 4f;
        ps.Simulate(0.125f);
        ps.GetParticles(buffer);
        Assert.Equal(-9.81f * 0.5f, buffer[0].Velocity.Y, 3);
    }

    [Fact]
    public void SetParticlesSteersAndEndsLiveParticles()
    {
        var ps = System(p => p.StartSpeed = 0f, play: false);
        ps.Emit(3);
        var buffer = new Particle[3];
        ps.GetParticles(buffer);
        // Edits to the buffer reach the system only through SetParticles. Zero remaining lifetime
        // ends the first particle in the next step, and a velocity of 8 for 0.125 s moves the
        // second to x = 1.
        buffer[0].RemainingLifetime = 0f;
        buffer[1].Velocity = new Vector3(8f, 0f, 0f);
        ps.SetParticles(buffer, 3);
        ps.Simulate(STEP);
        Assert.Equal(2, ps.ParticleCount);
        ps.GetParticles(buffer);
        // Only the first two entries are current, as the third is left over from the earlier read.
        // The check does not depend on where the moved particle ends up after the removal.
        Assert.Contains(buffer[..2], p => p.Position.X == 1f);
    }

    [Fact]
    public void PauseHoldsEverythingUntilPlayResumes()
    {
        var ps = System(p => p.RateOverTime = 8f);
        Run(ps, 0.5f);
        ps.Pause();
        // Time passed while paused must not count: 8 per second for 0.5 s gives 4, and the second
        // 4 appear only after Play.
        Run(ps, 0.5f);
        Assert.Equal(4, ps.ParticleCount);
        Assert.True(ps.IsPaused);
        ps.Play();
        Run(ps, 0.5f);
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void TheSameSeedRepeatsTheSameParticles()
    {
        // Both systems get the seed 7 from System, and the circle shape and speed range give the
        // random draws something to vary.
        ParticleSystem Make() => System(p =>
        {
            p.Shape = new ParticleShape { Type = ParticleShapeType.Circle, Radius = 2f, RadiusThickness = 1f };
            p.StartSpeed = new MinMaxCurve(1f, 3f);
            p.Bursts = [new ParticleBurst(0f, 5)];
        });
        var a = Make();
        var b = Make();
        Run(a, 0.5f);
        Run(b, 0.5f);
        var pa = new Particle[5];
        var pb = new Particle[5];
        a.GetParticles(pa);
        b.GetParticles(pb);
        Assert.Equal(pa, pb);
        // The bound is the radius 2 plus the top speed 3 over 0.5 s, with a little room for
        // rounding.
        Assert.All(pa, p => Assert.InRange(p.Position.Length(), 0f, 2f + 3f * 0.5f + 1e-3f));
    }

    [Fact]
    public void SystemsFollowScaledOrRealTime()
    {
        var scaled = System(p => p.RateOverTime = 8f);
        var real = System(p =>
        {
            p.RateOverTime = 8f;
            p.UseUnscaledTime = true;
        });
        // With the scale at 0 the scaled system gets no time, while four real frames of 0.125 s
        // give the other one 8 × 0.5 = 4 particles.
        Time.TimeScale = 0f;
        host.RunFrames(4, 0.125f);
        Assert.Equal(0, scaled.ParticleCount);
        Assert.Equal(4, real.ParticleCount);
    }

    [Fact]
    public void ARunningSystemAllocatesNothingPerFrame()
    {
        var ps = System(p =>
        {
            p.Looping = true;
            p.StartLifetime = 1f;
            p.RateOverTime = 60f;
            p.Bursts = [new ParticleBurst(0.5f, 10, 0, 0.1f)];
            p.ColorOverLifetime = Gradient.Between(Color.White, Color.Clear);
            p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        });
        var context = new RenderContext(new NullRenderBackend());
        // Two seconds of warm-up let buffers reach their full size, since only the steady state is
        // required to be free of allocations.
        Run(ps, 2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            ps.Simulate(1f / 60f);
            ps.Draw(context);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that drawing really produced quads, so the zero above was not measured on an idle
        // loop.
        Assert.True(context.QuadCount > 0);
    }

    /// <summary>
    /// In the first four rows the capacity is one above what can be alive: 14 gives 15, 3 × 3 gives
    /// 10, five repeats over 1 s give 6, and 10 per second living 0.5 s gives 6. The looping row
    /// must also cover bursts from earlier loops, because particles live 2.5 s and the loop is 1 s.
    /// </summary>
    [Theory]
    // bursts (count, cycles, interval), rate, lifetime, duration, looping: the most alive at once
    [InlineData(14, 1, 0f, 0f, 0.8f, 0.8f, false, 15)]
    [InlineData(3, 3, 0.25f, 0f, 5f, 1f, false, 10)]
    [InlineData(1, 0, 0.25f, 0f, 5f, 1f, false, 6)]
    [InlineData(0, 1, 0f, 10f, 0.5f, 2f, false, 6)]
    [InlineData(2, 1, 0f, 0f, 2.5f, 1f, true, 9)]
    public void TheBufferHoldsWhatTheSettingsCanHaveAliveAndNoMore(int burst, int cycles, float interval, float rate, float lifetime, float duration, bool looping, int capacity)
    {
        var ps = System(p =>
        {
            // Set far above the expected sizes so that this cap does not decide the result.
            p.MaxParticles = 1000;
            p.Looping = looping;
            p.Duration = duration;
            p.StartLifetime = lifetime;
            p.RateOverTime = rate;
            p.Bursts = burst > 0 ? [new ParticleBurst(0f, burst, cycles, interval)] : [];
        });
        Assert.Equal(capacity, ps.EmissionCapacity());
        // Everything the settings can emit fits: nothing is turned away for want of room.
        var most = 0;
        for (var t = 0f; t < duration * 3f; t += 1f / 60f)
        {
            ps.Simulate(1f / 60f);
            most = Math.Max(most, ps.ParticleCount);
        }
        // The lower bound of 1 rules out passing because nothing was emitted.
        Assert.InRange(most, 1, capacity);
    }

    [Fact]
    public void APooledEffectPlaysAgainWithoutAllocating()
    {
        var ps = System(p =>
        {
            p.UseAutoRandomSeed = true;
            p.StartLifetime = 0.5f;
            p.Bursts = [new ParticleBurst(0f, 14)];
        });
        void PlayAgain()
        {
            ps.GameObject.SetActive(false);
            ps.GameObject.SetActive(true);
            ps.Play(false);
            Run(ps, 1f);
        }
        Run(ps, 1f);
        // One replay is run before measuring, so first-time costs of the reactivation path are not
        // counted. Each run lasts 1 s, long enough for the 0.5 s particles to die.
        PlayAgain();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
            PlayAgain();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AUIParticleDrawsItsSystemInTheCanvasInsteadOfTheCameras()
    {
        var go = GameObject.CreateUI("reward");
        var ps = go.AddComponent<ParticleSystem>();
        ps.Stop(false, ParticleStopBehavior.StopEmittingAndClear);
        ps.StartSize = 10f;
        ps.StartSpeed = 0f;
        var ui = go.AddComponent<UIParticle>();
        ui.Scale = 2f;
        go.SetActive(false);
        go.SetActive(true);
        // Clears the system again after reactivation, so that Emit leaves exactly one particle and
        // one recorded quad.
        ps.Stop(false, ParticleStopBehavior.StopEmittingAndClear);
        ps.Emit(1);
        Assert.False(ps.Visible);

        var backend = new NullRenderBackend { Recorded = new() };
        ui.Draw(new RenderContext(backend), 0.5f);
        var q = Assert.Single(backend.Recorded);
        // The width is StartSize 10 times Scale 2, and the 0.5 passed to Draw comes out as the
        // quad's alpha.
        Assert.Equal(20f, q.TopRight.X - q.TopLeft.X, 3);
        Assert.Equal(0.5f, q.Color.A, 3);
    }
}
