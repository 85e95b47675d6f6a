/*
 * Sends play, stop and finish requests for one cue to its channel and keeps the emitter that the
 * last play returned, so that later calls can address that sound.
 */
using System.Numerics;
using Panecraft;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>
/// A handle game components hold to play one cue through a channel; it keeps the last emitter. Button
/// transitions play their click sound through it.
/// </summary>
public sealed class AudioCue : IClickSound
{
    public AudioCueSO? m_AudioCue;
    public AudioCueEventChannelSO? m_AudioCueEventChannel;
    public AudioConfigurationSO? m_AudioConfiguration;
    public SoundEmitter? m_SoundEmitter;

    public void PlayAudioCue() => PlayAudioCue(Vector3.Zero);

    public void PlayAudioCue(Vector3 position)
    {
        // With any of the three missing, nothing is played and the earlier emitter is kept.
        if (m_AudioCue is null || m_AudioCueEventChannel is null || m_AudioConfiguration is null)
            return;
        m_SoundEmitter = m_AudioCueEventChannel.RaisePlayEvent(m_AudioCue, m_AudioConfiguration, position);
    }

    public void StopAudioCue()
    {
        // The emitter is forgotten only when the channel answers true; after false it stays, so
        // the call can be repeated.
        if (m_SoundEmitter is { } emitter && m_AudioCueEventChannel is { } channel && channel.RaiseStopEvent(emitter))
            m_SoundEmitter = null;
    }

    public void FinishAudioCue()
    {
        if (m_SoundEmitter is { } emitter && m_AudioCueEventChannel is { } channel && channel.RaiseFinishEvent(emitter))
            m_SoundEmitter = null;
    }

    /// <summary>
    /// A kept emitter may have died since, so IsAlive is asked before IsPlaying.
    /// </summary>
    public bool IsPlaying() => m_SoundEmitter is { } emitter && emitter.IsAlive && emitter.IsPlaying();

    public bool IsExits() => m_AudioCue is not null;

    public AudioConfigurationSO? Configuration() => m_AudioConfiguration;

    public SoundEmitter? Emitter() => m_SoundEmitter;
}
