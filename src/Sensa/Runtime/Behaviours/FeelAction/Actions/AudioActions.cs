/*
 * Both actions reach their audio source through a reference resolved against Root and keep what
 * they find. With no source found, playing, stopping and setting the pitch do nothing, and the
 * pitch reads as 0.
 */
using System.Text.Json.Serialization;
using Spindle.Host.Audio;

namespace Sensa;

/// <summary>Drives an audio source's pitch.</summary>
public sealed class AudioPitchFeel : FeelActionFloat
{
    public AudioSourceReference audioSource = new();

    private AudioSource? _audioSource;

    [JsonIgnore]
    public override float CurrentValue => Source?.Pitch ?? 0f;

    public override void ExecuteValue(float value)
    {
        if (Source is { } source)
            source.Pitch = value;
    }

    private AudioSource? Source
    {
        get
        {
            // The pattern fails for null as well as for a source no longer alive, so a failed
            // lookup is tried again at the next use.
            if (_audioSource is not { IsAlive: true })
                _audioSource = audioSource.Get(Root);
            return _audioSource;
        }
    }
}

/// <summary>Plays an audio source when the loop starts and stops it on a stop.</summary>
public sealed class PlayAudioFeel : FeelBaseAction
{
    public AudioSourceReference source = new();

    private AudioSource? _audioSource;

    protected override void EnterFeel() => Source?.Play();

    public override void StopFeel() => Source?.Stop();

    private AudioSource? Source
    {
        get
        {
            if (_audioSource is not { IsAlive: true })
                _audioSource = source.Get(Root);
            return _audioSource;
        }
    }
}
