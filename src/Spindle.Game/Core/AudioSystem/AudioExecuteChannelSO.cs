using System.Numerics;
using Spindle.Host.Assets;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>Plays any cue with one fixed configuration, for authored buttons and animations.</summary>
public sealed class AudioExecuteChannelSO : DataAsset
{
    public AudioCueEventChannelSO? m_AudioCueEventChannel;
    public AudioConfigurationSO? m_AudioConfiguration;

    public void PlayAudioCue(AudioCueSO cue)
    {
        if (m_AudioCueEventChannel is null || m_AudioConfiguration is null)
            return;
        m_AudioCueEventChannel.RaisePlayEvent(cue, m_AudioConfiguration, Vector3.Zero);
    }
}
