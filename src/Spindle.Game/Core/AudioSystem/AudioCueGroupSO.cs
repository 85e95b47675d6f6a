/*
 * Takes its clip from a group, whose sequence each request may advance.
 */
namespace Spindle.Game.Core.AudioSystem;

public sealed class AudioCueGroupSO : AudioCueSO
{
    public AudioClipsGroup m_AudioClip = new();

    public override Spindle.Host.Audio.AudioClip? GetClip() => m_AudioClip.GetNextClip();
}
