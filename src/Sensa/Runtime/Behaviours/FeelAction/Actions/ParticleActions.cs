using System.Text.Json.Serialization;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Particles;

namespace Sensa;

/// <summary>Moves a particle system to the player and plays it when the loop starts; a stop stops it.</summary>
public sealed class PlayParticleFeel : FeelBaseAction, IPreviewEditorAction
{
    public SceneObjectReference _particleSystemReference = new();

    private ParticleSystem? _particleSystem;

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        Resolve();
    }

    protected override void EnterFeel()
    {
        if (Resolve() is not { } system)
        {
            Log.Warning("Particle System not found.");
            return;
        }
        if (Player is { IsAlive: true } p)
            system.Transform.Position = p.Transform.Position;
        system.Play();
    }

    public override void StopFeel() => Resolve()?.Stop();

    /// <summary>The particles are simulated by the system itself; sampling shows nothing at run time.</summary>
    public void Sample(float time, float previousTime)
    {
    }

    private ParticleSystem? Resolve()
    {
        if (_particleSystem is not { IsAlive: true })
            _particleSystem = _particleSystemReference.GetObjectFromPath<ParticleSystem>(Root);
        return _particleSystem;
    }
}

/// <summary>Sets a particle system's start colour when the loop starts.</summary>
public sealed class ParticleSystemColorFeel : FeelBaseAction
{
    public ParticleSystemReference _particleSystemReference = new();

    public Color color = Color.White;

    private ParticleSystem? _particleSystem;

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        _particleSystem = _particleSystemReference.Get(Root);
    }

    protected override void EnterFeel()
    {
        if (_particleSystem is not { IsAlive: true })
            _particleSystem = _particleSystemReference.Get(Root);
        if (_particleSystem is { } system)
            system.StartColor = color;
    }

    public override void StopFeel()
    {
    }
}
