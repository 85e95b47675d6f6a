/*
 * Checks where a clip's length, channels and bytes come from, and what a bad path or file gives.
 * The WAV tests write a file into the instance's temporary folder, load it through AudioClip and
 * compare the result with figures worked out from the header; the Ogg test builds its pages in
 * memory and calls AudioFileInfo directly. Tests that expect warnings open a log capture before
 * the call that should write them. A recording backend wraps the null one, so a test can see the
 * bytes a clip hands over when a sound is loaded.
 */
using System.Buffers.Binary;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case has its own folder and Dispose
    /// can delete it whole.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("spindle-audio").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AWavClipTakesItsLengthFromTheHeader()
    {
        var path = Path.Combine(folder, "two.wav");
        // 44100 samples at 22050 Hz make 2 seconds, so samples are counted per channel; counted
        // over both channels they would make 1 second.
        File.WriteAllBytes(path, AudioFileInfo.SilentWav(channels: 2, frequency: 22050, samples: 44100));
        var clip = AudioClip.Load(path)!;
        Assert.Equal("two", clip.Name);
        Assert.Equal(2f, clip.Length);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.Frequency);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWavClipReadsItsSoundOnlyWhenFirstNeeded(bool goneByThen)
    {
        var path = Path.Combine(folder, "long.wav");
        File.WriteAllBytes(path, AudioFileInfo.SilentWav(channels: 1, frequency: 8000, samples: 16000));
        var clip = AudioClip.Load(path)!;
        // Read before the file changes below, so the length must already be known from the load.
        Assert.Equal(2f, clip.Length);

        // What is on disk when the sound is first played is what plays.
        var later = AudioFileInfo.SilentWav(channels: 1, frequency: 8000, samples: 16000);
        // The last byte lies in the sound data, so the header still matches while the content
        // differs from the file that was loaded. A clip that kept its bytes at load time would
        // fail the comparison.
        later[^1] = 7;
        if (goneByThen)
            File.Delete(path);
        else
            File.WriteAllBytes(path, later);
        using var log = Log.Capture();
        Assert.Equal(goneByThen ? null : later, clip.Data);
        // The second read matters for the deleted file: the count below still expects one warning,
        // so a failed read must be remembered and not reported again.
        Assert.Equal(goneByThen ? null : later, clip.Data);
        Assert.Equal(goneByThen ? 1 : 0, log.Warnings.Count());
        // The backend then plays it silent without a second line.
        Assert.Equal(goneByThen, clip.ReadFailed);
    }

    [Fact]
    public void AFileClipsBytesAreLetGoOnceABackendHoldsTheSoundAndReadAgainWhenAskedFor()
    {
        var path = Path.Combine(folder, "beep.wav");
        var bytes = AudioFileInfo.SilentWav(channels: 1, frequency: 8000, samples: 800);
        File.WriteAllBytes(path, bytes);
        var clip = AudioClip.Load(path)!;
        var first = new RecordingBackend();
        Assert.NotEqual(0, clip.SoundFor(first));
        Assert.Equal(bytes, Assert.Single(first.Loaded));

        // Another backend (a device opened again) still gets the whole file.
        var second = new RecordingBackend();
        Assert.NotEqual(0, clip.SoundFor(second));
        Assert.Equal(bytes, Assert.Single(second.Loaded));
        // By now two backends have loaded the sound, and the bytes must still be available; the
        // file stays on disk for the whole test.
        Assert.Equal(bytes, clip.Data);
    }

    // Keeps the bytes each load was given, as a real device decodes them.
    private sealed class RecordingBackend : IAudioBackend
    {
        /// <summary>
        /// Does the real handle and voice bookkeeping, so the wrapper has to add nothing but the
        /// recording.
        /// </summary>
        private readonly NullAudioBackend inner = new();

        public List<byte[]> Loaded { get; } = new();

        public int LoadSound(AudioClip clip)
        {
            // Data is copied at the moment of loading, so the record does not depend on what later
            // happens to the clip's own array.
            Loaded.Add((byte[])clip.Data!.Clone());
            return inner.LoadSound(clip);
        }

        public void UnloadSound(int sound) => inner.UnloadSound(sound);
        public int Play(int sound, float volume, float pitch, bool loop, float startTime) => inner.Play(sound, volume, pitch, loop, startTime);
        public void Stop(int voice) => inner.Stop(voice);
        public void Pause(int voice) => inner.Pause(voice);
        public void Resume(int voice) => inner.Resume(voice);
        public void Seek(int voice, float time) => inner.Seek(voice, time);
        public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);
        public void SetPitch(int voice, float pitch) => inner.SetPitch(voice, pitch);
        public void SetLoop(int voice, bool loop) => inner.SetLoop(voice, loop);
        public float GetTime(int voice) => inner.GetTime(voice);
        public bool IsPlaying(int voice) => inner.IsPlaying(voice);
        public void Update(float deltaTime) => inner.Update(deltaTime);
    }

    [Fact]
    public void AnOggClipTakesItsLengthFromTheLastPagesGranule()
    {
        // First page with the Vorbis identification header, then a last page at granule 66150.
        var bytes = new byte[120];
        "OggS"u8.CopyTo(bytes);
        "\u0001vorbis"u8.CopyTo(bytes.AsSpan(28));
        // The packet starts at 28: one type byte and "vorbis" fill 7 bytes, 4 version bytes stay
        // zero, then comes the channel count at 11 and the sample rate at 12.
        bytes[28 + 11] = 1;
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(28 + 12), 44100);
        "OggS"u8.CopyTo(bytes.AsSpan(80));
        // The granule position sits 6 bytes into a page, so 80 + 6 = 86. Its 66150 samples at
        // 44100 Hz give the 1.5 seconds expected below.
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(86), 66150);

        var info = AudioFileInfo.Read(bytes)!.Value;
        Assert.Equal(1.5f, info.Length);
        Assert.Equal(1, info.Channels);
    }

    [Theory]
    [InlineData("missing.wav", false)]
    [InlineData("noise.wav", true)]
    public void AMissingOrForeignFileGivesNoClipAndOneWarning(string name, bool write)
    {
        var path = Path.Combine(folder, name);
        // Skipped for the missing file, so the two cases cover a failed open and a file that opens
        // but has no known sound header.
        if (write)
            File.WriteAllText(path, "not a sound");
        using var log = Log.Capture();
        Assert.Null(AudioClip.Load(path));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void AKeyOutsideTheAssetsFolderIsRefused()
    {
        using var log = Log.Capture();
        Assert.Null(AudioClip.LoadAsset("../../etc/passwd"));
        Assert.Single(log.Warnings);
    }
}
