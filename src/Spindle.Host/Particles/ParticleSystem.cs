using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.Particles;

/// <summary>
/// Emits and moves sprite particles, drawn by world cameras as camera-facing quads (or by a
/// <see cref="UIParticle"/> in a canvas). A cycle lasts <see cref="Duration"/>; particles come from the
/// rate over time and the bursts while emitting. The particle buffer is sized once to what the
/// settings can have alive at a time (never more than <see cref="MaxParticles"/>), so a running
/// system allocates nothing per frame and a pooled one nothing when it plays again.
/// </summary>
public class ParticleSystem : Renderer
{
    private static readonly Vector3 gravityAcceleration = new(0f, -9.81f, 0f);
    [ThreadStatic] private static List<ParticleSystem>? family;

    private Particle[] particles = [];
    private int count;
    private int[] burstsFired = [];
    private float time;
    private float delayLeft;
    private float emitCarry;
    private bool playing;
    private bool emitting;
    private bool paused;
    private ParticleRandom random = new(0);

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Starts playing when enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public MinMaxCurve StartDelay { get; set; } = 0f;

    public MinMaxCurve StartLifetime { get; set; } = 5f;

    public MinMaxCurve StartSpeed { get; set; } = 5f;

    public MinMaxCurve StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public MinMaxCurve StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second, picked at birth.</summary>
    public MinMaxCurve AngularVelocity { get; set; } = 0f;

    public MinMaxGradient StartColor { get; set; } = Color.White;

    /// <summary>Multiple of 9.81 units/s² pulling down world y.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second (0 keeps it).</summary>
    public float VelocityDamping { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Runs on real time, unaffected by the global time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second, over the cycle.</summary>
    public MinMaxCurve RateOverTime { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    /// <summary>Multiplies the start colour over each particle's life; null leaves it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life (0..1); null leaves it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>The picture of every particle; null draws plain quads.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>When off, every play starts from <see cref="RandomSeed"/>, so it repeats exactly.</summary>
    public bool UseAutoRandomSeed { get; set; } = true;

    public int RandomSeed { get; set; }

    /// <summary>Raised once when a playing system has stopped emitting and its last particle died (or was cleared).</summary>
    public event Action<ParticleSystem>? Stopped;

    public bool IsPlaying => playing && !paused;

    public bool IsEmitting => emitting && !paused;

    public bool IsPaused => paused;

    public bool IsStopped => !playing && !paused;

    /// <summary>Emitting or holding live particles.</summary>
    public bool IsRunning => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    /// <summary>Set by a UI renderer: world-space particles sit at this multiple of their simulated position.</summary>
    internal float RenderScale { get; set; } = 1f;

    public void Play(bool withChildren = true)
    {
        if (withChildren)
        {
            ForFamily(static s => s.Play(false));
            return;
        }
        if (paused)
        {
            paused = false;
            return;
        }
        if (emitting)
            return;
        if (!UseAutoRandomSeed)
            random.Reseed(RandomSeed);
        time = 0f;
        emitCarry = 0f;
        EnsureBuffers();
        Array.Clear(burstsFired);
        delayLeft = StartDelay.Evaluate(0f, Next());
        playing = true;
        emitting = true;
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        if (withChildren)
        {
            if (behavior == ParticleStopBehavior.StopEmittingAndClear)
                ForFamily(static s => s.Stop(false, ParticleStopBehavior.StopEmittingAndClear));
            else
                ForFamily(static s => s.Stop(false));
            return;
        }
        emitting = false;
        paused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            count = 0;
        CheckStopped();
    }

    public void Clear(bool withChildren = true)
    {
        if (withChildren)
        {
            ForFamily(static s => s.Clear(false));
            return;
        }
        count = 0;
        CheckStopped();
    }

    public void Pause(bool withChildren = true)
    {
        if (withChildren)
        {
            ForFamily(static s => s.Pause(false));
            return;
        }
        if (playing || count > 0)
            paused = true;
    }

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        EnsureBuffers(count + Math.Max(amount, 0));
        for (var i = 0; i < amount; i++)
            EmitOne();
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        var n = Math.Min(count, buffer.Length);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles by the first <paramref name="size"/> of <paramref name="buffer"/>.</summary>
    public void SetParticles(Particle[] buffer, int size)
    {
        EnsureBuffers(size);
        var n = Math.Clamp(size, 0, Math.Min(buffer.Length, particles.Length));
        Array.Copy(buffer, particles, n);
        count = n;
    }

    /// <summary>Advances the system by <paramref name="delta"/> seconds of its own time (the simulation speed is not applied).</summary>
    public void Simulate(float delta)
    {
        if (paused || delta <= 0f || (!playing && count == 0))
            return;
        // Live particles move first, so the ones born in this step start at age 0.
        UpdateParticles(delta);
        if (emitting)
            AdvanceEmission(delta);
        CheckStopped();
    }

    protected internal override void Update()
    {
        var delta = UseUnscaledTime ? Timing.Time.UnscaledDeltaTime : Timing.Time.DeltaTime;
        Simulate(delta * SimulationSpeed);
    }

    // The thread's family list is made by the first system that wakes (while loading), not by a first play.
    protected internal override void Awake() => family ??= new List<ParticleSystem>(FAMILY_ROOM);

    private const int FAMILY_ROOM = 8;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (UseAutoRandomSeed)
            random.Reseed(HashCode.Combine(RandomSeed, Environment.TickCount, GetHashCode()));
        if (PlayOnAwake)
            Play(false);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        emitting = false;
        playing = false;
        paused = false;
        count = 0;
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // The copy's buffers and generator are its own, not the template's.
        random = new ParticleRandom(RandomSeed);
        particles = [];
        count = 0;
        burstsFired = [];
        // Sized with the copy (pools make theirs while loading), not on its first play.
        EnsureBuffers();
    }

    public override void Draw(RenderContext context)
    {
        var toWorld = SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var sizeScale = SimulationSpace == ParticleSimulationSpace.Local ? Transform.LossyScale.X : 1f;
        DrawParticles(context, toWorld, sizeScale, Color.White);
    }

    /// <summary>Camera-facing quads: each particle's centre goes through <paramref name="toWorld"/>, its size is scaled by <paramref name="sizeScale"/>.</summary>
    internal void DrawParticles(RenderContext context, in Matrix4x4 toWorld, float sizeScale, Color tint)
    {
        if (count == 0)
            return;
        var m = context.WorldToPixels;
        var screenRight = new Vector3(m.M11, m.M21, m.M31);
        var screenDown = new Vector3(m.M12, m.M22, m.M32);
        if (screenRight.LengthSquared() < 1e-12f || screenDown.LengthSquared() < 1e-12f)
            return;
        var right = Vector3.Normalize(screenRight);
        var up = -Vector3.Normalize(screenDown);
        var sprite = Sprite ?? Sprite.White;
        var uv = sprite.Uv;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var centre = Vector3.Transform(p.Position, toWorld);
            var half = p.Size * sizeScale * 0.5f;
            var angle = p.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(angle);
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            context.DrawQuad(sprite.Texture, uv, centre - r + u, centre - r - u, centre + r - u, centre + r + u, p.Color * tint);
        }
    }

    private void AdvanceEmission(float delta)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= delta;
            if (delayLeft > 0f)
                return;
            delta = -delayLeft;
            delayLeft = 0f;
        }
        var duration = MathF.Max(Duration, 0.0001f);
        var left = delta;
        while (emitting)
        {
            var step = MathF.Min(left, duration - time);
            time += step;
            left -= step;
            if (EmissionEnabled)
            {
                emitCarry += RateOverTime.Evaluate(time / duration, Next()) * step;
                var n = (int)emitCarry;
                emitCarry -= n;
                for (var i = 0; i < n; i++)
                    EmitOne();
                FireBursts(duration);
            }
            if (time < duration)
                break;
            if (!Looping)
            {
                emitting = false;
                break;
            }
            time = 0f;
            Array.Clear(burstsFired);
            if (left <= 0f)
                break;
        }
    }

    private void FireBursts(float duration)
    {
        var bursts = Bursts;
        if (burstsFired.Length != bursts.Length)
            Array.Resize(ref burstsFired, bursts.Length);
        for (var b = 0; b < bursts.Length; b++)
        {
            ref readonly var burst = ref bursts[b];
            var interval = MathF.Max(burst.RepeatInterval, 0.0001f);
            while (burst.CycleCount <= 0 || burstsFired[b] < burst.CycleCount)
            {
                var at = burst.Time + burstsFired[b] * interval;
                if (at > time || at > duration)
                    break;
                burstsFired[b]++;
                var n = (int)MathF.Round(burst.Count.Evaluate(time / duration, Next()));
                for (var i = 0; i < n; i++)
                    EmitOne();
            }
        }
    }

    private void EmitOne()
    {
        if (count >= particles.Length)
            return;
        var t = time / MathF.Max(Duration, 0.0001f);
        var (position, direction) = Shape.Sample(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position) / (RenderScale != 0f ? RenderScale : 1f);
            direction = Transform.TransformDirection(direction);
        }
        var lifetime = StartLifetime.Evaluate(t, Next());
        var size = StartSize.Evaluate(t, Next());
        var color = StartColor.Evaluate(t, Next());
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Evaluate(t, Next()),
            Rotation = StartRotation.Evaluate(t, Next()),
            AngularVelocity = AngularVelocity.Evaluate(t, Next()),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartSize = size,
            Size = size * (SizeOverLifetime?.Evaluate(0f) ?? 1f),
            StartColor = color,
            Color = ColorOverLifetime is null ? color : color * ColorOverLifetime.Evaluate(0f),
            Random = Next(),
        };
    }

    private void UpdateParticles(float delta)
    {
        var gravity = gravityAcceleration * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Transform.InverseTransformDirection(gravity);
        var keep = VelocityDamping > 0f ? MathF.Max(0f, 1f - VelocityDamping * delta) : 1f;
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.RemainingLifetime -= delta;
            if (p.RemainingLifetime <= 0f)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * delta) * keep;
            p.Position += p.Velocity * delta;
            p.Rotation += p.AngularVelocity * delta;
            var age = p.Age01;
            p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(age) ?? 1f);
            p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(age);
            i++;
        }
    }

    private void CheckStopped()
    {
        if (!playing || emitting || count > 0)
            return;
        playing = false;
        Stopped?.Invoke(this);
    }

    private void EnsureBuffers(int wanted = 0)
    {
        var max = Math.Max(0, MaxParticles);
        var size = Math.Min(max, Math.Max(EmissionCapacity(), wanted));
        if (particles.Length < size || particles.Length > max)
        {
            var old = particles;
            particles = new Particle[size];
            count = Math.Min(count, size);
            Array.Copy(old, particles, count);
        }
        if (burstsFired.Length != Bursts.Length)
            burstsFired = new int[Bursts.Length];
    }

    /// <summary>
    /// The most particles the emission settings can have alive at once: the rate over a lifetime and every
    /// burst of each cycle a particle can outlive. Settings drawn from curves are not bounded here, so they
    /// get <see cref="MaxParticles"/>.
    /// </summary>
    public int EmissionCapacity()
    {
        var max = Math.Max(0, MaxParticles);
        if (!IsConstant(StartLifetime) || !IsConstant(RateOverTime))
            return max;
        var life = Math.Max(StartLifetime.ConstantUpper, 0f);
        var duration = MathF.Max(Duration, 0.0001f);
        double alive = Math.Ceiling(Math.Max(RateOverTime.ConstantUpper, 0f) * (double)(Looping ? life : MathF.Min(life, duration))) + 1;
        double perCycle = 0;
        foreach (var burst in Bursts)
        {
            if (!IsConstant(burst.Count))
                return max;
            var fires = burst.CycleCount > 0 ? burst.CycleCount : Math.Ceiling(duration / MathF.Max(burst.RepeatInterval, 0.0001f)) + 1;
            perCycle += Math.Ceiling(Math.Max(burst.Count.ConstantUpper, 0f)) * fires;
        }
        var cycles = Looping ? Math.Ceiling(life / duration) + 1 : 1;
        return (int)Math.Min(max, alive + perCycle * cycles);
    }

    private static bool IsConstant(in MinMaxCurve curve) => curve.Mode is MinMaxCurveMode.Constant or MinMaxCurveMode.TwoConstants;

    private float Next() => (float)random.NextDouble();

    private void ForFamily(Action<ParticleSystem> action)
    {
        // Taken out while in use, so a stop handler that plays another system gets a list of its own.
        var list = family ?? new List<ParticleSystem>(FAMILY_ROOM);
        family = null;
        list.Clear();
        GameObject.GetComponentsInChildren(list, includeInactive: true);
        if (!list.Contains(this))
            list.Insert(0, this);
        var snapshot = list.Count;
        for (var i = 0; i < snapshot && i < list.Count; i++)
            action(list[i]);
        list.Clear();
        family = list;
    }
}
