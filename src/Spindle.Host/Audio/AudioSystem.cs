using Spindle.Host.Hosting;
using Spindle.Host.Timing;

namespace Spindle.Host.Audio;

/// <summary>
/// Runs the playing audio sources on a backend: starts and frees their voices, follows the
/// listener's pause, sends volume and pitch changes, and advances the backend once per frame on
/// real time (sound ignores the game's time scale).
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> playing = new();

    internal AudioSystem(IAudioBackend backend)
    {
        Backend = backend;
    }

    /// <summary>The system the audio sources play through; a null backend until a platform sets one.</summary>
    public static AudioSystem Current => HostState.Current.Audio;

    public IAudioBackend Backend { get; private set; }

    /// <summary>Sources holding a voice (playing or paused).</summary>
    public int PlayingCount => playing.Count;

    /// <summary>Moves playback to another backend; what was playing stops, clips load again on their next play.</summary>
    public void SetBackend(IAudioBackend backend)
    {
        StopAll();
        Backend = backend;
    }

    public void StopAll()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
            playing[i].Stop();
    }

    public void Tick(FramePhase phase)
    {
        for (var i = 0; i < playing.Count; i++)
            Push(playing[i]);
        Backend.Update(Time.UnscaledDeltaTime);
        // Sources whose sound reached its end give their voice back.
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var source = playing[i];
            if (!source.IsPausedByScript && !source.listenerPaused && !Backend.IsPlaying(source.voice))
                source.Stop();
        }
    }

    /// <summary>Room for more sources playing at once than play has had.</summary>
    internal void ReserveHeadroom() => Scenes.World.Reserve(playing, 32);

    internal void Start(AudioSource source, AudioClip clip, float startTime)
    {
        var sound = clip.SoundFor(Backend);
        if (sound == 0)
            return;
        var volume = source.EffectiveVolume;
        var voice = Backend.Play(sound, volume, source.Pitch, source.Loop, startTime);
        if (voice == 0)
            return;
        source.voice = voice;
        source.voiceBackend = Backend;
        source.pushedVolume = volume;
        source.pushedPitch = source.Pitch;
        source.pushedLoop = source.Loop;
        source.listenerPaused = false;
        source.heldByScript = false;
        source.systemIndex = playing.Count;
        playing.Add(source);
        Refresh(source);
    }

    internal void Release(AudioSource source)
    {
        var backend = source.voiceBackend;
        if (backend is not null && source.voice != 0)
            backend.Stop(source.voice);
        source.voice = 0;
        source.voiceBackend = null;
        source.listenerPaused = false;
        source.heldByScript = false;
        var index = source.systemIndex;
        source.systemIndex = -1;
        if (index < 0 || index >= playing.Count || !ReferenceEquals(playing[index], source))
            return;
        // Swap-remove keeps release O(1); the order of playing sources means nothing.
        var last = playing.Count - 1;
        playing[index] = playing[last];
        playing[index].systemIndex = index;
        playing.RemoveAt(last);
    }

    /// <summary>Pauses or resumes a source's voice after its own or the listener's pause changed.</summary>
    internal void Refresh(AudioSource source)
    {
        if (source.voice == 0 || source.voiceBackend is not { } backend)
            return;
        var listenerHolds = AudioListener.Pause && !source.IgnoreListenerPause;
        var hold = source.IsPausedByScript || listenerHolds;
        var wasHeld = source.listenerPaused || source.heldByScript;
        source.listenerPaused = listenerHolds;
        source.heldByScript = source.IsPausedByScript;
        if (hold == wasHeld)
            return;
        if (hold)
            backend.Pause(source.voice);
        else
            backend.Resume(source.voice);
    }

    internal void ApplyListenerPause()
    {
        for (var i = 0; i < playing.Count; i++)
            Refresh(playing[i]);
    }

    private void Push(AudioSource source)
    {
        var backend = source.voiceBackend;
        if (backend is null)
            return;
        var volume = source.EffectiveVolume;
        if (volume != source.pushedVolume)
        {
            source.pushedVolume = volume;
            backend.SetVolume(source.voice, volume);
        }
        if (source.Pitch != source.pushedPitch)
        {
            source.pushedPitch = source.Pitch;
            backend.SetPitch(source.voice, source.Pitch);
        }
        if (source.Loop != source.pushedLoop)
        {
            source.pushedLoop = source.Loop;
            backend.SetLoop(source.voice, source.Loop);
        }
    }
}
