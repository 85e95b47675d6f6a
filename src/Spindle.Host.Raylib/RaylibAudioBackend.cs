/*
 * Loads clips into native memory and plays them as raylib music streams, with sounds and voices
 * handed out as table indices where 0 means none. Play takes an idle stream of the sound or opens
 * another, and Stop gives the stream back to its sound. Streams read the sound's native bytes
 * while they play, so streams are unloaded before those bytes are freed. Update has to run
 * regularly, since raylib refills a music stream's buffers only when asked.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Raylib;

/// <summary>
/// Plays voices as raylib music streams decoded from the clip's bytes in memory, so every voice can
/// seek and report its time. Streams of a sound are kept for reuse once their voice ends.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Slot 0 stays null so index 0 can mean failure; unloaded sounds leave a null behind, and
    /// their index is not given out again.
    /// </summary>
    private readonly List<SoundData?> sounds = new() { null };
    private readonly List<VoiceData?> voices = new() { null };
    /// <summary>
    /// Indices of stopped voices, reused by Play. After voice 3 stops, the next Play may return 3,
    /// so a handle kept past Stop can come to name another voice.
    /// </summary>
    private readonly Stack<int> freeVoices = new();
    private bool open = true;

    private RaylibAudioBackend()
    {
    }

    /// <summary>
    /// Opens the audio device. Without one, says so in one line and returns a silent backend
    /// that keeps time, so the game runs the same.
    /// </summary>
    public static IAudioBackend Open()
    {
        // raylib reports the failure itself at warning level; one line of ours says it plainly.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // Has to precede InitAudioDevice, because ALSA prints its errors while the device is being
        // probed.
        AlsaErrorSilencer.Silence();
        Raylib_cs.Raylib.InitAudioDevice();
        var ready = Raylib_cs.Raylib.IsAudioDeviceReady();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (ready)
        {
            AlsaErrorSilencer.Restore();
            return new RaylibAudioBackend();
        }
        Log.Warning("No audio device could be opened; the game runs without sound.");
        return new NullAudioBackend();
    }

    public int LoadSound(AudioClip clip)
    {
        // The pattern rejects null and empty data alike, and a disposed backend accepts no new
        // sounds.
        if (!open || clip.Data is not { Length: > 0 } bytes)
        {
            Log.Warning($"Audio clip {clip.Name} has no sound data.");
            return 0;
        }
        // The streams keep this raw pointer after loading, so the bytes are copied out of the
        // managed array, which the garbage collector could move or reclaim.
        var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.AsSpan().CopyTo(new Span<byte>(data, bytes.Length));
        var sound = new SoundData(clip.FileType, data, bytes.Length);
        // Decode once now so a broken file is found at load, not at the first play.
        var probe = sound.Open();
        if (probe is null)
        {
            sound.Free();
            Log.Warning($"Audio clip {clip.Name} could not be decoded.");
            return 0;
        }
        // The test stream is not wasted: the first Play takes it. A second overlapping Play finds
        // the stack empty and opens another, and once both voices stop two streams are idle.
        sound.Idle.Push(probe.Value);
        sounds.Add(sound);
        return sounds.Count - 1;
    }

    public void UnloadSound(int sound)
    {
        if (Sound(sound) is not { } data)
            return;
        // Voices stop while the sound is still in the table, so Stop pushes their streams onto
        // Idle and Free then unloads them with the rest. Clearing the entry first would make Stop
        // unload each stream itself.
        for (var i = 1; i < voices.Count; i++)
        {
            if (voices[i] is { } v && v.Sound == sound)
                Stop(i);
        }
        data.Free();
        sounds[sound] = null;
    }

    public int Play(int sound, float volume, float pitch, bool loop, float startTime)
    {
        if (Sound(sound) is not { } data)
            return 0;
        // Loop, volume and pitch are all set again because a reused stream still carries those of
        // its previous voice.
        Music music;
        if (data.Idle.Count > 0)
            music = data.Idle.Pop();
        else if (data.Open() is { } opened)
            music = opened;
        else
            return 0;
        music.Looping = loop;
        Raylib_cs.Raylib.SetMusicVolume(music, volume);
        Raylib_cs.Raylib.SetMusicPitch(music, pitch);
        Raylib_cs.Raylib.PlayMusicStream(music);
        if (startTime > 0f)
            Raylib_cs.Raylib.SeekMusicStream(music, startTime);
        // The struct is copied here, so Looping must already be set on it.
        var voice = new VoiceData(sound, music);
        if (freeVoices.Count > 0)
        {
            var index = freeVoices.Pop();
            voices[index] = voice;
            return index;
        }
        voices.Add(voice);
        return voices.Count - 1;
    }

    /// <summary>
    /// Ends a voice and frees its slot; unknown or already stopped indices are ignored, so an index
    /// is not pushed twice. A voice that plays to its end keeps its slot and stream until this is
    /// called.
    /// </summary>
    public void Stop(int voice)
    {
        if (Voice(voice) is not { } v)
            return;
        Raylib_cs.Raylib.StopMusicStream(v.Music);
        if (Sound(v.Sound) is { } data)
            data.Idle.Push(v.Music);
        else
            Raylib_cs.Raylib.UnloadMusicStream(v.Music);
        voices[voice] = null;
        freeVoices.Push(voice);
    }

    public void Pause(int voice)
    {
        if (Voice(voice) is not { } v)
            return;
        v.Paused = true;
        Raylib_cs.Raylib.PauseMusicStream(v.Music);
    }

    public void Resume(int voice)
    {
        if (Voice(voice) is not { } v)
            return;
        v.Paused = false;
        Raylib_cs.Raylib.ResumeMusicStream(v.Music);
    }

    public void Seek(int voice, float time)
    {
        if (Voice(voice) is { } v)
            Raylib_cs.Raylib.SeekMusicStream(v.Music, Math.Max(time, 0f));
    }

    public void SetVolume(int voice, float volume)
    {
        if (Voice(voice) is { } v)
            Raylib_cs.Raylib.SetMusicVolume(v.Music, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Voice(voice) is { } v)
            Raylib_cs.Raylib.SetMusicPitch(v.Music, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        // This changes only the managed struct; raylib sees the new flag when Update next passes
        // the struct by value.
        if (Voice(voice) is { } v)
            v.Music.Looping = loop;
    }

    public float GetTime(int voice) => Voice(voice) is { } v ? Raylib_cs.Raylib.GetMusicTimePlayed(v.Music) : 0f;

    /// <summary>
    /// A paused voice counts as not playing, though it keeps its slot and can be resumed.
    /// </summary>
    public bool IsPlaying(int voice) => Voice(voice) is { Paused: false } v && Raylib_cs.Raylib.IsMusicStreamPlaying(v.Music);

    public void Update(float deltaTime)
    {
        // The time step is not needed, as raylib advances each stream by the audio consumed.
        // Paused voices are skipped.
        for (var i = 1; i < voices.Count; i++)
        {
            if (voices[i] is { Paused: false } v)
                Raylib_cs.Raylib.UpdateMusicStream(v.Music);
        }
    }

    public void Dispose()
    {
        if (!open)
            return;
        // Voices go first so their streams return to Idle, then each sound frees streams and
        // bytes, and the device closes last because unloading streams needs it.
        for (var i = 1; i < voices.Count; i++)
            Stop(i);
        for (var i = 1; i < sounds.Count; i++)
        {
            sounds[i]?.Free();
            sounds[i] = null;
        }
        open = false;
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private SoundData? Sound(int sound) => sound > 0 && sound < sounds.Count ? sounds[sound] : null;

    private VoiceData? Voice(int voice) => voice > 0 && voice < voices.Count ? voices[voice] : null;

    /// <summary>
    /// A class rather than a struct, so changes made through a looked-up voice reach the table's
    /// entry.
    /// </summary>
    private sealed class VoiceData(int sound, Music music)
    {
        public int Sound { get; } = sound;

        // A struct the stream functions read by value (its loop flag among them): kept here, changed here.
        public Music Music = music;

        public bool Paused;
    }

    private sealed class SoundData(string fileType, byte* data, int size)
    {
        public Stack<Music> Idle { get; } = new();

        /// <summary>A new stream over the bytes, which must outlive it.</summary>
        public Music? Open()
        {
            // Room for seven ASCII characters and the closing zero that raylib's C string needs; a
            // longer file type throws.
            Span<byte> type = stackalloc byte[8];
            var length = System.Text.Encoding.ASCII.GetBytes(fileType, type);
            type[length] = 0;
            fixed (byte* t = type)
            {
                var music = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)t, data, size);
                return Raylib_cs.Raylib.IsMusicValid(music) ? music : null;
            }
        }

        public void Free()
        {
            // Only idle streams are known here, so voices of this sound must be stopped
            // beforehand.
            while (Idle.Count > 0)
                Raylib_cs.Raylib.UnloadMusicStream(Idle.Pop());
            if (data != null)
                NativeMemory.Free(data);
            data = null;
        }
    }
}
