/*
 * Clones the authored template on each Create call; a missing template throws
 * InvalidOperationException, the type AudioManager catches when it requests an emitter.
 */
using Spindle.Game.Core.Pool;
using Spindle.Host.Scenes;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>Makes sound emitters from the authored template.</summary>
public sealed class SoundEmitterFactorySO : FactorySO<SoundEmitter>
{
    public SoundEmitter? soundEmitter;

    public override SoundEmitter Create()
    {
        var template = soundEmitter ?? throw new InvalidOperationException($"Factory {Name} has no emitter template.");
        return GameObject.Instantiate(template);
    }
}
