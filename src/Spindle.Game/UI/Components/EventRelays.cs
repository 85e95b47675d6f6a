using Spindle.Host.Particles;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.UI.Components;

/// <summary>Raises authored events when it is enabled and disabled.</summary>
public sealed class CallbackComponent : Component
{
    public UIEvent onEnable = new();
    public UIEvent onDisable = new();

    protected override void OnEnable() => onEnable.Invoke();

    protected override void OnDisable() => onDisable.Invoke();
}

/// <summary>Raises authored events when it is enabled and disabled.</summary>
public sealed class EnableEventComponent : Component
{
    public UIEvent onEnableEvent = new();
    public UIEvent onDisableEvent = new();

    protected override void OnEnable() => onEnableEvent.Invoke();

    protected override void OnDisable() => onDisableEvent.Invoke();
}

/// <summary>Raises an authored event when an animation event calls <see cref="RaiseEvent"/>.</summary>
public sealed class AnimationCallback : Component
{
    public UIEvent callback = new();

    public void RaiseEvent() => callback.Invoke();
}

/// <summary>Raises an authored event when the particle system on its object stops.</summary>
public sealed class ParticleCallback : Component
{
    public UIEvent callback = new();
    private ParticleSystem? system;

    protected override void OnEnable()
    {
        system = GetComponent<ParticleSystem>();
        if (system is not null)
            system.Stopped += OnParticleSystemStopped;
    }

    protected override void OnDisable()
    {
        if (system is not null)
            system.Stopped -= OnParticleSystemStopped;
        system = null;
    }

    private void OnParticleSystemStopped(ParticleSystem stopped) => callback.Invoke();
}
