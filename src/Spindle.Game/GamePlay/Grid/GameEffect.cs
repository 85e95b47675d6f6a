using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Host.Particles;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>One pooled board effect: plays its particles where it is asked and returns itself when they stop.</summary>
public class GameEffect : Component
{
    public EffectType type;
    public IEffectReturnToPool? returnToPool;
    private ParticleSystem? particles;
    private Action<ParticleSystem>? onStopped;

    protected override void Awake()
    {
        particles = GetComponent<ParticleSystem>() ?? GetComponentInChildren<ParticleSystem>(true);
        onStopped = OnParticleSystemStopped;
        if (particles is not null)
            particles.Stopped += onStopped;
    }

    /// <summary>Moves the effect to <paramref name="position"/> and plays it.</summary>
    public virtual void ActiveEffect(Vector3 position, int colorId)
    {
        Transform.Position = position;
        if (particles is not null)
        {
            particles.Clear();
            particles.Play();
        }
    }

    private void OnParticleSystemStopped(ParticleSystem system) => returnToPool?.ReturnToPool(this);

    protected override void OnDestroy()
    {
        if (particles is not null && onStopped is not null)
            particles.Stopped -= onStopped;
    }
}
