using SDL;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;
using static SDL.SDL3;

namespace Spindle.Host.Sdl;

/// <summary>
/// Plays voices through SDL audio streams on one playback device, which mixes them: each playing
/// voice has a stream of its own, with the voice's volume as the stream's gain and its pitch as the
/// frequency ratio. A sound is decoded once to samples; every voice feeds its stream from them a
/// little at a time, keeping about <see cref="LEAD_SECONDS"/> queued, so long music is never queued
/// whole and a seek or a loop takes effect within that lead.
/// </summary>
public sealed unsafe class SdlAudioBackend : IAudioBackend, IDisposable
{
    public const float LEAD_SECONDS = 0.2f;

    private readonly List<SdlSound?> sounds = new() { null };
    private readonly List<SdlVoice?> voices = new() { null };
    private readonly Stack<int> freeVoices = new();
    private readonly Stack<nint> idleStreams = new();
    private SDL_AudioDeviceID device;

    private SdlAudioBackend(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>
    /// Opens the default playback device. Without one, says so in one line and returns a silent
    /// backend that keeps time, so the game runs the same.
    /// </summary>
    public static IAudioBackend Open()
    {
        // Without a sound card ALSA prints dozens of lines of its own; ours says it once.
        AlsaErrorSilencer.Silence();
        try
        {
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            {
                var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
                if (device != 0)
                    return new SdlAudioBackend(device);
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            }
        }
        finally
        {
            AlsaErrorSilencer.Restore();
        }
        Log.Warning("No audio device could be opened; the game runs without sound.");
        return new NullAudioBackend();
    }

    public int LoadSound(AudioClip clip)
    {
        if (device == 0 || clip.Data is not { Length: > 0 } bytes)
        {
            // A file that could not be read has said so already.
            if (!clip.ReadFailed)
                Log.Warning($"Audio clip {clip.Name} has no sound data.");
            return 0;
        }
        SDL_AudioSpec spec = default;
        byte* samples = null;
        uint length = 0;
        var loaded = false;
        if (clip.FileType == ".wav")
        {
            fixed (byte* data = bytes)
            {
                var io = SDL_IOFromConstMem((nint)data, (nuint)bytes.Length);
                loaded = io != null && SDL_LoadWAV_IO(io, true, &spec, &samples, &length);
            }
        }
        var frame = loaded ? SDL_AUDIO_FRAMESIZE(spec) : 0;
        if (!loaded || frame <= 0 || spec.freq <= 0)
        {
            if (samples != null)
                SDL_free(samples);
            Log.Warning($"Audio clip {clip.Name} could not be decoded.");
            return 0;
        }
        sounds.Add(new SdlSound(spec, samples, (int)(length - length % (uint)frame), frame));
        return sounds.Count - 1;
    }

    public void UnloadSound(int sound)
    {
        if (Sound(sound) is not { } data)
            return;
        for (var i = 1; i < voices.Count; i++)
        {
            if (voices[i] is { } v && v.Sound == data)
                Stop(i);
        }
        data.Free();
        sounds[sound] = null;
    }

    public int Play(int sound, float volume, float pitch, bool loop, float startTime)
    {
        if (Sound(sound) is not { } data)
            return 0;
        var spec = data.Spec;
        SDL_AudioStream* stream;
        if (idleStreams.Count > 0)
        {
            stream = (SDL_AudioStream*)idleStreams.Pop();
            SDL_SetAudioStreamFormat(stream, &spec, null);
        }
        else
        {
            stream = SDL_CreateAudioStream(&spec, null);
        }
        if (stream == null || !SDL_BindAudioStream(device, stream))
        {
            if (stream != null)
                SDL_DestroyAudioStream(stream);
            Log.Warning($"A voice could not start ({SDL_GetError()}).");
            return 0;
        }
        var voice = new SdlVoice(data, stream) { Loop = loop };
        SDL_SetAudioStreamGain(stream, Math.Max(volume, 0f));
        SDL_SetAudioStreamFrequencyRatio(stream, Ratio(pitch));
        voice.SeekTo(startTime);
        voice.TopUp();
        if (freeVoices.Count > 0)
        {
            var index = freeVoices.Pop();
            voices[index] = voice;
            return index;
        }
        voices.Add(voice);
        return voices.Count - 1;
    }

    public void Stop(int voice)
    {
        if (Voice(voice) is not { } v)
            return;
        SDL_UnbindAudioStream(v.Stream);
        SDL_ClearAudioStream(v.Stream);
        idleStreams.Push((nint)v.Stream);
        voices[voice] = null;
        freeVoices.Push(voice);
    }

    public void Pause(int voice)
    {
        if (Voice(voice) is not { Paused: false } v)
            return;
        v.Paused = true;
        // Unbound, the stream keeps what is queued and plays none of it.
        SDL_UnbindAudioStream(v.Stream);
    }

    public void Resume(int voice)
    {
        if (Voice(voice) is not { Paused: true } v)
            return;
        v.Paused = false;
        SDL_BindAudioStream(device, v.Stream);
        v.TopUp();
    }

    public void Seek(int voice, float time)
    {
        if (Voice(voice) is not { } v)
            return;
        SDL_ClearAudioStream(v.Stream);
        v.SeekTo(time);
        if (!v.Paused)
            v.TopUp();
    }

    public void SetVolume(int voice, float volume)
    {
        if (Voice(voice) is { } v)
            SDL_SetAudioStreamGain(v.Stream, Math.Max(volume, 0f));
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Voice(voice) is { } v)
            SDL_SetAudioStreamFrequencyRatio(v.Stream, Ratio(pitch));
    }

    public void SetLoop(int voice, bool loop)
    {
        if (Voice(voice) is not { } v)
            return;
        v.Loop = loop;
        if (!v.Paused)
            v.TopUp();
    }

    public float GetTime(int voice) => Voice(voice) is { } v ? v.Time : 0f;

    public bool IsPlaying(int voice) => Voice(voice) is { Paused: false } v && !v.Finished;

    public void Update(float deltaTime)
    {
        for (var i = 1; i < voices.Count; i++)
        {
            if (voices[i] is { Paused: false } v)
                v.TopUp();
        }
    }

    public void Dispose()
    {
        if (device == 0)
            return;
        for (var i = 1; i < voices.Count; i++)
            Stop(i);
        while (idleStreams.Count > 0)
            SDL_DestroyAudioStream((SDL_AudioStream*)idleStreams.Pop());
        for (var i = 1; i < sounds.Count; i++)
        {
            sounds[i]?.Free();
            sounds[i] = null;
        }
        SDL_CloseAudioDevice(device);
        device = 0;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // SDL takes ratios from 0.01 to 100; a pitch of 0 or less holds the voice nearly still.
    private static float Ratio(float pitch) => float.IsFinite(pitch) ? Math.Clamp(pitch, 0.01f, 100f) : 1f;

    private SdlSound? Sound(int sound) => sound > 0 && sound < sounds.Count ? sounds[sound] : null;

    private SdlVoice? Voice(int voice) => voice > 0 && voice < voices.Count ? voices[voice] : null;
}
