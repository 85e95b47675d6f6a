using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Spindle.Host.Particles;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> on its object inside a UI canvas, in hierarchy order with the
/// other graphics, instead of with the world cameras. Positions and sizes are canvas units times <see cref="Scale"/>.
/// </summary>
public class UIParticle : Graphic
{
    private ParticleSystem? system;

    public UIParticle()
    {
        RaycastTarget = false;
    }

    /// <summary>Canvas units per simulated unit.</summary>
    public float Scale { get; set; } = 1f;

    public ParticleSystem? System => system is { IsAlive: true } ? system : system = GetComponent<ParticleSystem>();

    public void Play() => System?.Play();

    public void Stop() => System?.Stop();

    protected internal override void OnEnable()
    {
        var ps = System;
        if (ps is not null)
        {
            // The canvas draws it; the world cameras must not draw it again.
            ps.Visible = false;
            ps.RenderScale = Scale;
        }
    }

    public override void Draw(RenderContext context, float alpha)
    {
        var ps = System;
        if (ps is null)
            return;
        ps.RenderScale = Scale;
        var toWorld = ps.SimulationSpace == ParticleSimulationSpace.Local
            ? Matrix4x4.CreateScale(Scale) * Transform.LocalToWorldMatrix
            : Matrix4x4.CreateScale(Scale);
        var tint = Color;
        tint.A *= alpha;
        ps.DrawParticles(context, toWorld, Scale, tint);
    }
}
