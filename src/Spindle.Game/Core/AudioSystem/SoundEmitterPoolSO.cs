using Spindle.Game.Core.Pool;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>The pool of sound emitters; its factory must be an emitter factory.</summary>
public sealed class SoundEmitterPoolSO : ComponentPoolSO<SoundEmitter>
{
    private SoundEmitterFactorySO? m_Factory;

    public override IFactory<SoundEmitter>? Factory
    {
        get => m_Factory;
        set => m_Factory = value as SoundEmitterFactorySO;
    }
}
