using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Audio;

/// <summary>
/// A sound loaded from a WAV or Ogg Vorbis file (or made silent in code). Its length comes from the
/// file's header; the audio backend loads the sound data the first time it is needed.
/// </summary>
public sealed class AudioClip
{
    private IAudioBackend? loadedBy;
    private int sound;

    private AudioClip(string name, string? path, byte[]? data, AudioFileInfo info)
    {
        Name = name;
        Path = path;
        this.data = data;
        Channels = info.Channels;
        Frequency = info.Frequency;
        Samples = info.Samples;
        Length = info.Length;
    }

    public string Name { get; set; }

    /// <summary>The file the sound came from; null for a clip made in code.</summary>
    public string? Path { get; }

    private byte[]? data;

    /// <summary>
    /// The file's bytes (or a silent WAV for a clip made in code). Once a backend holds the decoded sound they
    /// are let go, so a sound is not kept twice; asked for again, they are read again from the file.
    /// </summary>
    public byte[]? Data => data ??= Path is null ? null : ReadAgain(Path);

    private static byte[]? ReadAgain(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Audio clip could not be read again: {path} ({e.Message})");
            return null;
        }
    }

    /// <summary>".wav" or ".ogg": how <see cref="Data"/> is encoded.</summary>
    public string FileType => Path is not null && Path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? ".ogg" : ".wav";

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public int Channels { get; }

    public int Frequency { get; }

    public long Samples { get; }

    /// <summary>Loads a sound file; null (and one warning) when it is missing or not WAV/Ogg Vorbis.</summary>
    public static AudioClip? Load(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Audio clip not loaded: {path} ({e.Message})");
            return null;
        }
        var info = AudioFileInfo.Read(data);
        if (info is null)
        {
            Log.Warning($"Audio clip not loaded: {path} (not a WAV or Ogg Vorbis file)");
            return null;
        }
        return new AudioClip(System.IO.Path.GetFileNameWithoutExtension(path), path, data, info.Value);
    }

    /// <summary>Loads a packaged sound by its key under the assets folder (e.g. "Audio/click.wav").</summary>
    public static AudioClip? LoadAsset(string key)
    {
        var path = AssetRoot.Resolve(key);
        if (path is null)
        {
            Log.Warning($"Audio clip not loaded: {key} (outside the assets folder)");
            return null;
        }
        return Load(path);
    }

    /// <summary>A silent clip of the given length, made in code.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        var info = new AudioFileInfo(Math.Max(channels, 1), Math.Max(frequency, 1), Math.Max(lengthSamples, 0));
        return new AudioClip(name, null, AudioFileInfo.SilentWav(info.Channels, info.Frequency, info.Samples), info);
    }

    /// <summary>The backend's handle of this clip's sound, loading it into that backend on first use.</summary>
    internal int SoundFor(IAudioBackend backend)
    {
        if (!ReferenceEquals(loadedBy, backend))
        {
            loadedBy = backend;
            sound = backend.LoadSound(this);
            if (sound != 0 && Path is not null)
                data = null;
        }
        return sound;
    }

    public override string ToString() => Name;
}
