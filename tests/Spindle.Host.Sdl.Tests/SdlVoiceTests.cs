using SDL;
using static SDL.SDL3;

namespace Spindle.Host.Sdl.Tests;

/// <summary>
/// A voice feeding a stream that no device plays: the test takes the samples out itself, so time
/// moves only as far as it reads.
/// </summary>
public sealed unsafe class SdlVoiceTests : IDisposable
{
    // One second of mono 16-bit sound at 1000 Hz: 2000 bytes, a fifth of a second is 400.
    private static readonly SDL_AudioSpec mono = new() { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 1, freq = 1000 };

    private readonly SdlSound sound;
    private readonly SDL_AudioStream* stream;
    private readonly SdlVoice voice;

    public SdlVoiceTests()
    {
        var samples = (byte*)SDL_malloc(2000);
        for (var i = 0; i < 2000; i++)
            samples[i] = (byte)i;
        sound = new SdlSound(mono, samples, 2000, 2);
        var spec = mono;
        stream = SDL_CreateAudioStream(&spec, &spec);
        Assert.True(stream != null, SDL_GetError());
        voice = new SdlVoice(sound, stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        sound.Free();
    }

    private int Queued => SDL_GetAudioStreamQueued(stream);

    /// <summary>Plays <paramref name="bytes"/> as a device would, topping the voice up after each piece.</summary>
    private void Play(int bytes)
    {
        var buffer = stackalloc byte[100];
        for (var left = bytes; left > 0; left -= 100)
        {
            var got = SDL_GetAudioStreamData(stream, (nint)buffer, Math.Min(left, 100));
            Assert.True(got > 0, "the stream ran dry");
            voice.TopUp();
        }
    }

    [Fact]
    public void TheVoiceKeepsAShortLeadQueuedAndEndsWhenAllIsHeard()
    {
        voice.SeekTo(0f);
        voice.TopUp();
        Assert.Equal(400, Queued);
        Assert.Equal(0f, voice.Time);

        Play(500);
        Assert.Equal(0.25f, voice.Time, 3);
        Assert.Equal(400, Queued);
        Assert.False(voice.Finished);

        Play(1500);
        Assert.Equal(0, Queued);
        Assert.True(voice.Finished);
        Assert.Equal(1f, voice.Time, 3);
    }

    [Fact]
    public void ALoopingVoiceWrapsItsTimeAndNeverEnds()
    {
        voice.Loop = true;
        voice.SeekTo(0.9f);
        voice.TopUp();
        Play(400);
        Assert.Equal(0.1f, voice.Time, 3);
        Assert.False(voice.Finished);
        Assert.Equal(400, Queued);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(5f, 1f)]          // past the end: at the end, nothing left to play
    [InlineData(float.NaN, 0f)]
    public void SeekingStartsThereAndHoldsWithinTheSound(float to, float expected)
    {
        voice.SeekTo(to);
        voice.TopUp();
        Assert.Equal(expected, voice.Time, 3);
        Assert.Equal(expected >= 1f, voice.Finished);
    }
}
