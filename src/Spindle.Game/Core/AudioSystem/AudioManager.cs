/*
 * Answers play, stop and finish requests from the effects and music channels and drives three
 * mixer volumes. Awake fills the pool and loads the stored levels; OnEnable hooks the channels and
 * then announces the manager through OnInitialization. An effect borrows an emitter, plays, and
 * comes back through ReturnToPool when the emitter reports its end. Music does the same, but its
 * current emitter is kept in m_MusicSoundEmitter so the next track can fade it out. Volume changes
 * pass through Normalise into a field and then, as decibels, into the mixer.
 */
using System.Numerics;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>
/// The one owner of sound in the manager scene: answers the cue channels with pooled emitters,
/// crossfades music, keeps the mixer volumes and goes quiet while the application is in the background.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>
    /// Each name is both the mixer parameter and the StoredPrefs key, so renaming one also loses
    /// the level stored under it.
    /// </summary>
    public const string MASTER_VOLUME = "MasterVolume";
    public const string MUSIC_VOLUME = "MusicVolume";
    public const string SFX_VOLUME = "SFXVolume";

    /// <summary>Decibels per unit of volume: 1 is 0 dB, 0 is −80 dB.</summary>
    public const float DECIBEL_RANGE = 80f;

    public const float MUSIC_FADE_OUT = 2f;
    public const float MUSIC_FADE_IN = 1f;
    public const float FOCUS_FADE_IN = 0.333f;

    public SoundEmitterPoolSO? m_Pool;
    public int m_InitialSize = 5;
    public AudioCueEventChannelSO? m_SFXEventChannel;
    public AudioCueEventChannelSO? m_MusicEventChannel;
    public ScriptableEventFloat? m_SFXVolumeEventChannel;
    public ScriptableEventFloat? m_MusicVolumeEventChannel;
    public ScriptableEventFloat? m_MasterVolumeEventChannel;
    public AudioMixer? m_AudioMixer;
    public float m_MasterVolume = 1f;
    public float m_MusicVolume = 1f;
    public float m_SFXVolume = 1f;
    public Action<AudioManager>? OnInitialization;

    private SoundEmitter? m_MusicSoundEmitter;
    /// <summary>
    /// Master level to fade back to when focus returns; 0 means there is nothing to restore.
    /// </summary>
    private float m_LastMasterVolume;
    private Tween? m_FadeOnTween;

    private readonly Action<SoundEmitter> returnToPool;
    private readonly Action<float> changeMasterVolume;
    private readonly Action<float> changeMusicVolume;
    private readonly Action<float> changeSFXVolume;

    public AudioManager()
    {
        returnToPool = ReturnToPool;
        changeMasterVolume = ChangeMasterVolume;
        changeMusicVolume = ChangeMusicVolume;
        changeSFXVolume = ChangeSFXVolume;
    }

    public SoundEmitter? MusicEmitter => m_MusicSoundEmitter;

    protected override void Awake()
    {
        if (m_Pool is not null)
        {
            m_Pool.Prewarm(m_InitialSize);
            m_Pool.SetParent(Transform);
        }
        // A level that was never stored starts at 1, whatever was authored in the field.
        m_MasterVolume = StoredPrefs.GetFloat(MASTER_VOLUME, 1f);
        m_MusicVolume = StoredPrefs.GetFloat(MUSIC_VOLUME, 1f);
        m_SFXVolume = StoredPrefs.GetFloat(SFX_VOLUME, 1f);
        ApplyVolumes();
    }

    protected override void OnEnable()
    {
        if (m_SFXEventChannel is { } sfx)
        {
            // Plain assignment replaces the earlier handler, so enabling again does not answer one
            // request twice.
            sfx.OnAudioCuePlayRequested = PlayAudioCue;
            sfx.OnAudioCueStopRequested = StopAudioCue;
            sfx.OnAudioCueFinishRequested = FinishAudioCue;
        }
        if (m_MusicEventChannel is { } music)
        {
            music.OnAudioCuePlayRequested = PlayMusicTrack;
            music.OnAudioCueStopRequested = StopMusic;
        }
        Listen(m_MasterVolumeEventChannel, changeMasterVolume);
        Listen(m_MusicVolumeEventChannel, changeMusicVolume);
        Listen(m_SFXVolumeEventChannel, changeSFXVolume);
        try
        {
            OnInitialization?.Invoke(this);
        }
        catch (Exception)
        {
            // A listener's failure must not keep the game's sound from starting.
        }
    }

    protected override void OnDestroy()
    {
        // Clears the channel only while this manager still answers it, so a successor's handlers
        // survive. The play handler is the one tested because it is an instance method; the stop
        // and finish handlers are static and have no Target.
        if (m_SFXEventChannel is { } sfx && sfx.OnAudioCuePlayRequested?.Target == this)
        {
            sfx.OnAudioCuePlayRequested = null;
            sfx.OnAudioCueStopRequested = null;
            sfx.OnAudioCueFinishRequested = null;
        }
        if (m_MusicEventChannel is { } music && music.OnAudioCuePlayRequested?.Target == this)
        {
            music.OnAudioCuePlayRequested = null;
            music.OnAudioCueStopRequested = null;
        }
        if (m_MasterVolumeEventChannel is not null)
            m_MasterVolumeEventChannel.OnEventRaised -= changeMasterVolume;
        if (m_MusicVolumeEventChannel is not null)
            m_MusicVolumeEventChannel.OnEventRaised -= changeMusicVolume;
        if (m_SFXVolumeEventChannel is not null)
            m_SFXVolumeEventChannel.OnEventRaised -= changeSFXVolume;
    }

    /// <summary>Authoring changes while running take effect at once.</summary>
    public void OnValidate() => ApplyVolumes();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            // Ending a running fade first lets the level reach its target; otherwise losing focus
            // at 0.3 on the way to 0.8 would remember 0.3.
            m_FadeOnTween?.Complete();
            m_FadeOnTween = null;
            m_LastMasterVolume = m_MasterVolume;
            AudioListener.Pause = true;
            ChangeMasterVolume(0f);
            return;
        }
        AudioListener.Pause = false;
        // Covers a first focus with no loss before it, and a master level that was already 0: the
        // current level stays.
        if (m_LastMasterVolume == 0f)
            return;
        ChangeMasterVolume(0f);
        // Sound plays on real time, so the fade does too.
        m_FadeOnTween = Tweens.To(() => m_MasterVolume, changeMasterVolume, m_LastMasterVolume, FOCUS_FADE_IN).SetUpdate(true);
    }

    public float MusicVolume() => m_MusicVolume;

    /// <summary>
    /// The field takes the clamped level before the mixer is called, so it changes even when the
    /// mixer lacks the parameter. StoredPrefs is not written.
    /// </summary>
    public void ChangeMasterVolume(float value) => SetGroupVolume(MASTER_VOLUME, m_MasterVolume = Normalise(value));

    public void ChangeMusicVolume(float value) => SetGroupVolume(MUSIC_VOLUME, m_MusicVolume = Normalise(value));

    public void ChangeSFXVolume(float value) => SetGroupVolume(SFX_VOLUME, m_SFXVolume = Normalise(value));

    /// <summary>The mixer's level of <paramref name="parameterName"/> as a volume 0..1; 0 when it has none.</summary>
    public float GetGroupVolume(string parameterName)
    {
        if (m_AudioMixer is not null && m_AudioMixer.GetFloat(parameterName, out var decibels))
            return decibels / DECIBEL_RANGE + 1f;
        Log.Error("The AudioMixer parameter was not found");
        return 0f;
    }

    /// <summary>
    /// Linear in decibels: 0.5 gives −40 dB and 0.25 gives −60 dB. GetGroupVolume holds the
    /// inverse, so the two must change together.
    /// </summary>
    public static float ToDecibels(float volume) => (volume - 1f) * DECIBEL_RANGE;

    private void SetGroupVolume(string parameterName, float volume)
    {
        if (m_AudioMixer is null || !m_AudioMixer.SetFloat(parameterName, ToDecibels(volume)))
            Log.Error("The AudioMixer parameter was not found");
    }

    private void ApplyVolumes()
    {
        SetGroupVolume(MASTER_VOLUME, m_MasterVolume);
        SetGroupVolume(MUSIC_VOLUME, m_MusicVolume);
        SetGroupVolume(SFX_VOLUME, m_SFXVolume);
    }

    /// <summary>
    /// NaN is caught first because Math.Clamp would pass it through; 1.4 becomes 1 and −0.2 becomes
    /// 0.
    /// </summary>
    private static float Normalise(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private static void Listen(ScriptableEventFloat? channel, Action<float> handler)
    {
        if (channel is null)
            return;
        // Removing first keeps a single subscription across repeated enables; removing an absent
        // handler does nothing.
        channel.OnEventRaised -= handler;
        channel.OnEventRaised += handler;
    }

    private SoundEmitter? PlayAudioCue(AudioCueSO cue, AudioConfigurationSO settings, Vector3 position)
    {
        var emitter = RequestEmitter();
        if (emitter is null)
            return null;
        var clip = cue.GetClip();
        if (clip is null)
        {
            Log.Warning("Audio cue " + cue.Name + " has no clip to play");
            // No finish listener is attached yet, so nothing else would bring this emitter back to
            // the pool.
            m_Pool!.Return(emitter);
            return null;
        }
        emitter.PlayAudioClip(clip, settings, cue.looping, position);
        // Looping sounds come back through their stop or finish report, one-shots when they end.
        emitter.OnSoundFinished += returnToPool;
        return emitter;
    }

    private static bool StopAudioCue(SoundEmitter emitter)
    {
        // Stop reports the end at once, so ReturnToPool has already run when this method returns.
        emitter.Stop();
        return true;
    }

    private static bool FinishAudioCue(SoundEmitter emitter)
    {
        emitter.Finish();
        return true;
    }

    /// <summary>
    /// Gives null in every case, because music is tracked by the manager and not by the caller. The
    /// position is unused: FadeMusicIn plays at the origin.
    /// </summary>
    private SoundEmitter? PlayMusicTrack(AudioCueSO cue, AudioConfigurationSO settings, Vector3 position)
    {
        var clip = cue.GetClip();
        if (clip is null)
        {
            Log.Warning("Music cue " + cue.Name + " has no clip to play");
            return null;
        }
        var startTime = 0f;
        if (m_MusicSoundEmitter is { } current && current.IsAlive && current.IsPlaying())
        {
            if (current.GetClip() == clip)
                return null;
            // The new track picks up at the old one's position: from 30 s in, a 90 s track starts
            // at 30 s, but a 20 s track starts at 0 because that position lies past its end.
            startTime = current.FadeMusicOut(MUSIC_FADE_OUT);
        }
        var emitter = RequestEmitter();
        if (emitter is null)
            return null;
        m_MusicSoundEmitter = emitter;
        emitter.FadeMusicIn(clip, settings, MUSIC_FADE_IN, startTime);
        emitter.OnSoundFinished += returnToPool;
        return null;
    }

    /// <summary>
    /// The argument is ignored, since PlayMusicTrack hands out no emitter; false means no music was
    /// playing.
    /// </summary>
    private bool StopMusic(SoundEmitter emitter)
    {
        if (m_MusicSoundEmitter is not { } music || !music.IsAlive || !music.IsPlaying())
            return false;
        music.Stop();
        m_MusicSoundEmitter = null;
        return true;
    }

    private SoundEmitter? RequestEmitter()
    {
        SoundEmitter? emitter = null;
        // An emitter factory without a template throws this exception type. It is logged and the
        // sound is skipped; other exceptions reach the caller.
        try
        {
            emitter = m_Pool?.Request();
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e);
        }
        if (emitter is null)
            Log.Error("Sound Emitter is null");
        return emitter;
    }

    private void ReturnToPool(SoundEmitter emitter)
    {
        // After a crossfade the outgoing emitter no longer matches, so its late report leaves the
        // new track's reference alone.
        if (emitter == m_MusicSoundEmitter && !emitter.IsPlaying())
            m_MusicSoundEmitter = null;
        if (emitter.IsAlive)
            m_Pool?.Return(emitter);
    }
}
