using SDL;
using static SDL.SDL3;

namespace Spindle.Host.Sdl;

/// <summary>A decoded sound: its samples in SDL's memory, in the file's own format.</summary>
internal sealed unsafe class SdlSound(SDL_AudioSpec spec, byte* samples, int length, int frameSize)
{
    public SDL_AudioSpec Spec { get; } = spec;

    public byte* Samples { get; private set; } = samples;

    /// <summary>Bytes of whole frames.</summary>
    public int Length { get; } = length;

    public int FrameSize { get; } = frameSize;

    public int BytesPerSecond => FrameSize * Spec.freq;

    public void Free()
    {
        if (Samples != null)
            SDL_free(Samples);
        Samples = null;
    }
}

/// <summary>
/// One playback. <see cref="next"/> is the byte of the sound to queue next; the bytes queued
/// since <see cref="origin"/>, less those still waiting in the stream, are what has been heard.
/// </summary>
internal sealed unsafe class SdlVoice(SdlSound sound, SDL_AudioStream* stream)
{
    private int next;
    private int origin;
    private long queuedSinceOrigin;
    private bool flushed;

    public SdlSound Sound { get; } = sound;

    public SDL_AudioStream* Stream { get; } = stream;

    public bool Loop;

    public bool Paused;

    /// <summary>Every byte is queued and the stream has played it.</summary>
    public bool Finished => !Loop && next >= Sound.Length && SDL_GetAudioStreamQueued(Stream) <= 0;

    public float Time
    {
        get
        {
            var length = Sound.Length;
            if (length == 0)
                return 0f;
            var heard = origin + queuedSinceOrigin - Math.Max(SDL_GetAudioStreamQueued(Stream), 0);
            heard = Loop ? heard % length : Math.Min(heard, length);
            return (float)((double)heard / Sound.BytesPerSecond);
        }
    }

    public void SeekTo(float seconds)
    {
        var length = Sound.Length;
        var frame = Sound.FrameSize;
        var at = float.IsFinite(seconds) && seconds > 0f ? (long)(seconds * Sound.BytesPerSecond) : 0L;
        at -= at % frame;
        next = (int)(Loop && length > 0 ? at % length : Math.Min(at, length));
        origin = next;
        queuedSinceOrigin = 0;
        flushed = false;
    }

    /// <summary>Queues the sound's next bytes until the lead is full (from the start again when looping).</summary>
    public void TopUp()
    {
        var length = Sound.Length;
        var lead = (int)(Sound.BytesPerSecond * SdlAudioBackend.LEAD_SECONDS);
        lead -= lead % Sound.FrameSize;
        var queued = SDL_GetAudioStreamQueued(Stream);
        while (queued < lead && length > 0)
        {
            if (next >= length)
            {
                if (!Loop)
                    break;
                next = 0;
            }
            var chunk = Math.Min(length - next, lead - queued);
            if (!SDL_PutAudioStreamData(Stream, (nint)(Sound.Samples + next), chunk))
                return;
            next += chunk;
            queued += chunk;
            queuedSinceOrigin += chunk;
            flushed = false;
        }
        if (!Loop && next >= length && !flushed)
        {
            // The resampler holds a few frames back until told the data has ended.
            SDL_FlushAudioStream(Stream);
            flushed = true;
        }
    }
}
