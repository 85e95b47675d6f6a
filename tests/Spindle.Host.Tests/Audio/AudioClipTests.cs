using System.Buffers.Binary;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("spindle-audio").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AWavClipTakesItsLengthFromTheHeader()
    {
        var path = Path.Combine(folder, "two.wav");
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
        Assert.Equal(2f, clip.Length);

        // What is on disk when the sound is first played is what plays.
        var later = AudioFileInfo.SilentWav(channels: 1, frequency: 8000, samples: 16000);
        later[^1] = 7;
        if (goneByThen)
            File.Delete(path);
        else
            File.WriteAllBytes(path, later);
        using var log = Log.Capture();
        Assert.Equal(goneByThen ? null : later, clip.Data);
        Assert.Equal(goneByThen ? null : later, clip.Data);
        Assert.Equal(goneByThen ? 1 : 0, log.Warnings.Count());
        // The backend then plays it silent without a second line.
        Assert.Equal(goneByThen, clip.ReadFailed);
    }

    [Fact]
    public void AnOggClipTakesItsLengthFromTheLastPagesGranule()
    {
        // First page with the Vorbis identification header, then a last page at granule 66150.
        var bytes = new byte[120];
        "OggS"u8.CopyTo(bytes);
        "\u0001vorbis"u8.CopyTo(bytes.AsSpan(28));
        bytes[28 + 11] = 1;
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(28 + 12), 44100);
        "OggS"u8.CopyTo(bytes.AsSpan(80));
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
