namespace Spindle.Host.Audio;

/// <summary>
/// The seam to a sound library. A loaded sound can be played by any number of voices at once; a
/// voice is one playback of a sound, from its start until it ends or is stopped. Handles are
/// positive; 0 means "none". Volumes are linear gains (0 silent, 1 as recorded).
/// </summary>
public interface IAudioBackend
{
    /// <summary>Loads a clip's sound; 0 (and one log line) on failure.</summary>
    int LoadSound(AudioClip clip);

    void UnloadSound(int sound);

    /// <summary>Starts a voice at <paramref name="startTime"/> seconds; 0 when it could not start.</summary>
    int Play(int sound, float volume, float pitch, bool loop, float startTime);

    /// <summary>Ends a voice and frees it; its handle is no longer valid.</summary>
    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Moves a voice to <paramref name="time"/> seconds into its sound.</summary>
    void Seek(int voice, float time);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>Seconds played into the sound (within the current loop).</summary>
    float GetTime(int voice);

    /// <summary>The voice is sounding: started, not paused, not yet at its end.</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the real seconds that passed.</summary>
    void Update(float deltaTime);
}
