namespace Spindle.Host.Audio;

/// <summary>
/// A backend that makes no sound: it remembers what it was asked and plays voices on the host's
/// clock, so a voice ends when its clip's length has passed (headless runs and tests step frames).
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<AudioClip?> sounds = new() { null };
    private readonly List<NullVoice> voices = new() { new NullVoice() };

    /// <summary>Clips loaded, in order; the index + 1 is the sound handle.</summary>
    public IReadOnlyList<AudioClip?> Sounds => sounds;

    /// <summary>Every voice started, including stopped and ended ones; the index is the handle (0 unused).</summary>
    public IReadOnlyList<NullVoice> Voices => voices;

    public NullVoice? Voice(int voice) => voice > 0 && voice < voices.Count ? voices[voice] : null;

    public int LoadSound(AudioClip clip)
    {
        sounds.Add(clip);
        return sounds.Count - 1;
    }

    public void UnloadSound(int sound)
    {
        if (sound > 0 && sound < sounds.Count)
            sounds[sound] = null;
    }

    public int Play(int sound, float volume, float pitch, bool loop, float startTime)
    {
        if (sound <= 0 || sound >= sounds.Count || sounds[sound] is not { } clip)
            return 0;
        voices.Add(new NullVoice
        {
            Clip = clip,
            Volume = volume,
            Pitch = pitch,
            Loop = loop,
            Time = Math.Clamp(startTime, 0f, clip.Length),
        });
        return voices.Count - 1;
    }

    public void Stop(int voice)
    {
        if (Voice(voice) is { } v)
        {
            v.Stopped = true;
            v.Time = 0f;
        }
    }

    public void Pause(int voice)
    {
        if (Voice(voice) is { } v)
            v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (Voice(voice) is { } v)
            v.Paused = false;
    }

    public void Seek(int voice, float time)
    {
        if (Voice(voice) is { Clip: { } clip } v)
            v.Time = Math.Clamp(time, 0f, clip.Length);
    }

    public void SetVolume(int voice, float volume)
    {
        if (Voice(voice) is { } v)
            v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Voice(voice) is { } v)
            v.Pitch = pitch;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (Voice(voice) is { } v)
            v.Loop = loop;
    }

    public float GetTime(int voice) => Voice(voice)?.Time ?? 0f;

    public bool IsPlaying(int voice) => Voice(voice) is { } v && v.IsSounding;

    public void Update(float deltaTime)
    {
        for (var i = 1; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!v.IsSounding || v.Clip is null)
                continue;
            var length = v.Clip.Length;
            v.Time += deltaTime * MathF.Max(v.Pitch, 0f);
            if (v.Time < length)
                continue;
            if (v.Loop && length > 0f)
            {
                v.Time %= length;
            }
            else
            {
                v.Ended = true;
                v.Time = 0f;
            }
        }
    }
}
