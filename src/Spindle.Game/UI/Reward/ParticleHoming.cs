using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Particles;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.UI.Reward;

/// <summary>
/// Steers the particles of its system toward <see cref="target"/>: each frame every particle's velocity
/// turns toward the target by a limited angle, keeping its speed. A particle that reaches the target ends
/// there; once the expected count has arrived, <see cref="onEnd"/> is raised after <see cref="timeEnd"/>
/// and the whole fly-in (this object's parent) is destroyed. Steering runs on real time.
/// </summary>
public sealed class ParticleHoming : Component
{
    private const float EPSILON = 0.00001f;
    /// <summary>How much a turn may change the velocity's length; it is restored afterwards.</summary>
    private const float MAX_MAGNITUDE_DELTA = 100f;

    public Transform? target;
    /// <summary>Degrees per second a particle's heading may turn.</summary>
    public float rotationSpeed = 200f;
    /// <summary>Turn rate factor over the particle's remaining share of its life (1 at birth, 0 at its end).</summary>
    public AnimationCurve rotateSpeedChangeOverLifeTime = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    public bool killOnReachTarget = true;
    public float offsetRotation;
    public bool rotateAlongVelocity;
    public UIEvent onReachTargetEvent = new();
    public UIEvent onEnd = new();
    public int presetParticlesCount = 10;
    public float timeEnd = 0.25f;

    private ParticleSystem? ps;
    private UIParticle? uiParticle;
    private Particle[] particles = [];
    private int needParticlesCount;
    private bool isEnd;
    private double timeWaitEnd;

    public int NeedParticlesCount => needParticlesCount;

    protected override void Start()
    {
        ps = GetComponent<ParticleSystem>();
        uiParticle = GetComponent<UIParticle>();
        particles = new Particle[Math.Max(presetParticlesCount, 1)];
        isEnd = false;
        needParticlesCount = presetParticlesCount;
    }

    protected override void Update()
    {
        if (isEnd)
        {
            if (Time.Elapsed < timeWaitEnd)
                return;
            onEnd.Invoke();
            isEnd = false;
            if (Transform.Parent is { } parent)
                GameObject.Destroy(parent.GameObject);
            return;
        }
        if (target is null || ps is null)
            return;
        if (ps.ParticleCount > particles.Length)
            particles = new Particle[ps.ParticleCount];
        var count = ps.GetParticles(particles);
        if (count == 0)
            return;

        var s = uiParticle?.Scale ?? 1f;
        if (s == 0f)
            s = 1f;
        var origin = Transform.Position;
        var targetPosition = target.Position;
        var dt = Time.UnscaledDeltaTime;
        var step = dt * ps.SimulationSpeed;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            if (p.RemainingLifetime <= 0f)
                continue;
            var world = s * (p.Position - origin / s) + origin;
            var to = targetPosition - world;
            var dist = to.Length();
            var direction = dist <= EPSILON ? Vector3.Zero : to / dist;

            var speed = p.Velocity.Length();
            var life = p.StartLifetime > 0f ? p.RemainingLifetime / p.StartLifetime : 0f;
            var maxTurn = rotationSpeed * rotateSpeedChangeOverLifeTime.Evaluate(life) * MathF.PI / 180f * dt;
            var turned = RotateTowards(p.Velocity, direction, maxTurn, MAX_MAGNITUDE_DELTA);
            var length = turned.Length();
            p.Velocity = length <= EPSILON ? Vector3.Zero : turned / length * speed;

            if (rotateAlongVelocity)
            {
                var angle = MathF.Atan2(p.Velocity.X, p.Velocity.Y) * 180f / MathF.PI;
                if (p.Velocity.X < 0f)
                    angle += 360f;
                p.Rotation = offsetRotation + angle;
            }

            if (killOnReachTarget && dist <= s * speed * step)
            {
                p.RemainingLifetime = 0f;
                onReachTargetEvent.Invoke();
                needParticlesCount--;
                if (needParticlesCount <= 0 && !isEnd)
                {
                    isEnd = true;
                    timeWaitEnd = Time.Elapsed + timeEnd;
                }
            }
        }
        ps.SetParticles(particles, count);
    }

    /// <summary>
    /// <paramref name="current"/> turned toward <paramref name="target"/> by at most <paramref name="maxRadians"/>, its
    /// length moved toward the target's by at most <paramref name="maxMagnitudeDelta"/>.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians, float maxMagnitudeDelta)
    {
        var currentLength = current.Length();
        var targetLength = target.Length();
        var length = MoveTowards(currentLength, targetLength, maxMagnitudeDelta);
        if (currentLength <= EPSILON || targetLength <= EPSILON)
            return currentLength <= EPSILON ? target * (targetLength <= EPSILON ? 0f : length / targetLength) : current / currentLength * length;
        var from = current / currentLength;
        var to = target / targetLength;
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var angle = MathF.Acos(dot);
        if (angle <= maxRadians || angle <= EPSILON)
            return to * length;
        // Turn in the plane of the two headings; head-on, about the screen's normal, so it stays in the screen's plane.
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() <= EPSILON * EPSILON)
            axis = MathF.Abs(from.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians);
        return Vector3.Transform(from, rotation) * length;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    protected override void OnCloned(Component source)
    {
        // Each fly-in hears its own arrivals.
        onReachTargetEvent = new UIEvent();
        onEnd = new UIEvent();
        particles = [];
    }
}
