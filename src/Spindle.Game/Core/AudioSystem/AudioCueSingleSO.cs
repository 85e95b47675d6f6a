/*
 * Hands out the single assigned clip on every request, or null while unassigned.
 */
using System.Text.Json.Serialization;
using Spindle.Host.Audio;

namespace Spindle.Game.Core.AudioSystem;

public sealed class AudioCueSingleSO : AudioCueSO
{
    [JsonIgnore]
    public AudioClip? m_AudioClip;

    public override AudioClip? GetClip() => m_AudioClip;
}
