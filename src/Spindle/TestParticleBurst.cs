/*
 * Draws a one-shot burst from a single clock: Play sets age to zero, Update advances it, and Draw
 * computes the quads from age alone, so no per-particle state is stored.
 */
using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle;

/// <summary>A fixed ring of small quads that fly out, shrink and fade; replayed by <see cref="Play"/>.</summary>
public sealed class TestParticleBurst : Renderer
{
    private const int COUNT = 24;
    private const float LIFETIME = 1.2f;

    /// <summary>
    /// Starts at the end of its life, so nothing shows until Play.
    /// </summary>
    private float age = LIFETIME;

    public Sprite? Sprite { get; set; }

    public void Play() => age = 0f;

    protected override void Update() => age += Spindle.Host.Timing.Time.DeltaTime;

    public override void Draw(RenderContext context)
    {
        if (age >= LIFETIME)
            return;
        var sprite = Sprite ?? Sprite.White;
        var t = age / LIFETIME;
        var world = Transform.LocalToWorldMatrix;
        for (var i = 0; i < COUNT; i++)
        {
            var angle = i * MathF.Tau / COUNT;
            var speed = 2.5f + (i % 3) * 0.8f;
            // Eases out: at t 0.5 the factor is 1 - 0.25 = 0.75, so a quad of speed 4.1 is 3.075
            // units out.
            var centre = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed * (1f - (1f - t) * (1f - t));
            var size = 0.35f * (1f - t);
            var local = new Rect(centre.X - size * 0.5f, centre.Y - size * 0.5f, size, size);
            var colour = new Color(1f, 0.85f - 0.4f * (i % 2), 0.3f + 0.5f * (i % 3) / 2f, 1f - t);
            context.DrawRect(sprite.Texture, sprite.Uv, world, local, colour);
        }
    }
}
