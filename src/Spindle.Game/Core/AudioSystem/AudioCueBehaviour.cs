/*
 * Lets a scene object play, stop and finish a cue by passing its own fields to an inner AudioCue.
 * Each call copies the fields in through Sync, runs the handle's method, then copies the resulting
 * emitter back.
 */
using System.Numerics;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>A scene object's own cue, played at its position.</summary>
public sealed class AudioCueBehaviour : AudioCueStarter
{
    public AudioCueSO? m_AudioCue;
    public AudioCueEventChannelSO? m_AudioCueEventChannel;
    public AudioConfigurationSO? m_AudioConfiguration;
    public SoundEmitter? m_SoundEmitter;

    private readonly AudioCue handle = new();

    public override void PlayAudioCue() => PlayAudioCue(Transform.Position);

    public void PlayAudioCue(Vector3 position)
    {
        Sync().PlayAudioCue(position);
        // Without this copy the next Sync would put the old emitter back into the handle.
        m_SoundEmitter = handle.m_SoundEmitter;
    }

    public void StopAudioCue()
    {
        Sync().StopAudioCue();
        m_SoundEmitter = handle.m_SoundEmitter;
    }

    public void FinishAudioCue()
    {
        Sync().FinishAudioCue();
        m_SoundEmitter = handle.m_SoundEmitter;
    }

    private AudioCue Sync()
    {
        handle.m_AudioCue = m_AudioCue;
        handle.m_AudioCueEventChannel = m_AudioCueEventChannel;
        handle.m_AudioConfiguration = m_AudioConfiguration;
        handle.m_SoundEmitter = m_SoundEmitter;
        return handle;
    }
}
