using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Audio;

/// <summary>
/// A sound loaded from a WAV or Ogg Vorbis file (or made silent in code). Its length comes from the
/// file's header; the file's sound is read, and loaded into the audio backend, the first time it is needed.
/// </summary>
public sealed class AudioClip
{
    /// <summary>How much of a WAV file is read for its header: its format and the start of its sound.</summary>
    public const int HEADER_BYTES = 4096;

    private IAudioBackend? loadedBy;
    private int sound;
    private byte[]? data;
    private bool unreadable;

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

    /// <summary>
    /// The file's bytes (or a silent WAV for a clip made in code), read on first use; null when the file can no
    /// longer be read. Once a backend holds the decoded sound they are let go, so a sound is not kept twice;
    /// asked for again, they are read again from the file.
    /// </summary>
    public byte[]? Data
    {
        get
        {
            if (data is null && Path is not null && !unreadable)
            {
                data = ReadAll(Path);
                unreadable = data is null;
            }
            return data;
        }
    }

    /// <summary>True once the file's sound was to be read and could not be (its warning is logged then).</summary>
    public bool ReadFailed => unreadable;

    /// <summary>".wav" or ".ogg": how <see cref="Data"/> is encoded.</summary>
    public string FileType => Path is not null && Path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? ".ogg" : ".wav";

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public int Channels { get; }

    public int Frequency { get; }

    public long Samples { get; }

    /// <summary>
    /// Loads a sound file's header; null (and one warning) when it is missing or not WAV/Ogg Vorbis. A WAV's
    /// sound is read when first needed; an Ogg's is read now (its length is on its last page).
    /// </summary>
    public static AudioClip? Load(string path)
    {
        byte[] head;
        long length;
        try
        {
            using var file = File.OpenRead(path);
            length = file.Length;
            head = new byte[(int)Math.Min(length, HEADER_BYTES)];
            file.ReadExactly(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Audio clip not loaded: {path} ({e.Message})");
            return null;
        }
        var whole = head.Length == length ? head : null;
        var info = head.AsSpan().StartsWith("OggS"u8) ? null : AudioFileInfo.Read(head, length);
        if (info is null && whole is null)
        {
            // An Ogg, or a WAV whose sound starts past the header bytes: the whole file tells.
            whole = ReadAll(path);
            if (whole is null)
                return null;
        }
        info ??= AudioFileInfo.Read(whole);
        if (info is null)
        {
            Log.Warning($"Audio clip not loaded: {path} (not a WAV or Ogg Vorbis file)");
            return null;
        }
        return new AudioClip(System.IO.Path.GetFileNameWithoutExtension(path), path, whole, info.Value);
    }

    private static byte[]? ReadAll(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Audio clip not read: {path} ({e.Message})");
            return null;
        }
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
