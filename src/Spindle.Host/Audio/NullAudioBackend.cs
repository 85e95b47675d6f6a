namespace Spindle.Host.Audio;

/// <summary>
/// A backend that makes no sound: it remembers what it was asked and plays voices on the host's
/// clock, so a voice ends when its clip's length has passed (headless runs and tests step frames).
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<AudioClip?> sounds = new() { null };
    private readonly List<NullVoice> voices = new() { new NullVoice() };

    // Handles of stopped voices: a stopped voice is let go by its source, so its slot can carry the next
    // one. Without this a long headless run keeps every sound it ever played and walks them all each frame.
    private readonly Stack<int> stopped = new(VOICES);

    // Voices made up front, so the sounds of play take a slot made while loading; handle 1 is the first taken.
    private const int VOICES = 32;

    public NullAudioBackend()
    {
        for (var i = 1; i <= VOICES; i++)
        {
            voices.Add(new NullVoice { Stopped = true });
        }
        for (var i = VOICES; i >= 1; i--)
            stopped.Push(i);
    }

    /// <summary>Clips loaded, in order; the index + 1 is the sound handle.</summary>
    public IReadOnlyList<AudioClip?> Sounds => sounds;

    /// <summary>
    /// Voices by handle (0 unused): playing and ended ones, and stopped ones until a new voice takes their place.
    /// </summary>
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
        int handle;
        if (stopped.Count > 0)
        {
            handle = stopped.Pop();
        }
        else
        {
            voices.Add(new NullVoice());
            handle = voices.Count - 1;
        }
        voices[handle].Start(clip, volume, pitch, loop, Math.Clamp(startTime, 0f, clip.Length));
        return handle;
    }

    public void Stop(int voice)
    {
        if (Voice(voice) is { } v)
        {
            if (!v.Stopped)
                stopped.Push(voice);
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
