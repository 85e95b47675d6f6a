/*
 * Drives the audio manager through the rig from AudioObjects.Build and checks what comes out in
 * mixer decibels, emitter state and the pool's free count. The constructor installs an in-memory
 * preference store, which has to hold its values before a test builds its rig. Requests then go
 * through cues, the music player or volume channels, and time moves only when the test runs the
 * host. Fades and clip ends are therefore checked by running to just before or just after the
 * moment they are due.
 */
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Scenes;
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Prefs;

namespace Spindle.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    /// <summary>
    /// Samples per second of the test clips, so a length of n * RATE samples lasts n seconds.
    /// </summary>
    private const int RATE = 1000;

    private readonly GameHost host = GameHost.Create();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so volumes stored by one case
    /// do not reach the next.
    /// </summary>
    private readonly MemoryPrefsStore prefs = new();

    public AudioManagerTests()
    {
        StoredPrefs.Store = prefs;
    }

    /// <summary>
    /// Names beginning with "music" get ten seconds and others one second. Effects thus end
    /// quickly, while a track outlasts the three seconds of play that precede a crossfade.
    /// </summary>
    private static AudioClip Clip(string name) =>
        AudioClip.Create(name, (name.StartsWith("music", StringComparison.Ordinal) ? 10 : 1) * RATE, 1, RATE);

    private static AudioObjects Rig() => AudioObjects.Build(Clip);

    /// <summary>
    /// Fails the test when the mixer lacks the parameter, so a misspelt name cannot pass as 0 dB,
    /// which is also the value of full volume.
    /// </summary>
    private static float Decibels(AudioObjects audio, string parameter)
    {
        Assert.True(audio.Mixer.GetFloat(parameter, out var value));
        return value;
    }

    /// <summary>
    /// The expected decibels follow (volume - 1) * 80: 0.25 gives -0.75 * 80 = -60, and 0 gives
    /// -80. The scale is linear, not logarithmic.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -40f)]
    [InlineData(0f, -80f)]
    [InlineData(0.25f, -60f)]
    public void Stored_volumes_set_the_mixer_in_decibels(float volume, float decibels)
    {
        prefs.SetFloat(AudioManager.MASTER_VOLUME, volume);
        prefs.SetFloat(AudioManager.MUSIC_VOLUME, volume);
        prefs.SetFloat(AudioManager.SFX_VOLUME, volume);
        // Built only after the preferences are written, because the stored volumes are applied
        // while the rig starts.
        var audio = Rig();
        foreach (var parameter in new[] { AudioManager.MASTER_VOLUME, AudioManager.MUSIC_VOLUME, AudioManager.SFX_VOLUME })
        {
            Assert.Equal(decibels, Decibels(audio, parameter), 3);
            Assert.Equal(volume, audio.Manager.GetGroupVolume(parameter), 3);
        }
    }

    [Fact]
    public void Volume_channels_change_the_mixer_and_missing_preferences_mean_full_volume()
    {
        var audio = Rig();
        Assert.Equal(0f, Decibels(audio, AudioManager.MUSIC_VOLUME));
        // The prefs are empty here, so the 0 dB above came from the default. From now on the
        // channels alone move the volumes.
        audio.MusicVolumeChannel.RaiseEvent(0.5f);
        audio.SfxVolumeChannel.RaiseEvent(0f);
        Assert.Equal(-40f, Decibels(audio, AudioManager.MUSIC_VOLUME), 3);
        Assert.Equal(-80f, Decibels(audio, AudioManager.SFX_VOLUME), 3);
        Assert.Equal(0.5f, audio.Manager.MusicVolume());

        using var log = Log.Capture();
        // An unknown parameter reads as volume 0 and logs an error rather than throwing, so a
        // caller cannot tell it from silence by the value alone.
        Assert.Equal(0f, audio.Manager.GetGroupVolume("NoSuchVolume"));
        Assert.Contains("The AudioMixer parameter was not found", log.Errors);
    }

    [Fact]
    public void A_request_nobody_handles_warns_with_the_cue_name_and_answers_none()
    {
        // This channel is created outside the rig and nothing subscribes to it, so the play
        // request has no one to return an emitter.
        var channel = DataAsset.Create<AudioCueEventChannelSO>();
        var cue = DataAsset.Create<AudioCueSingleSO>("pick");
        using var log = Log.Capture();
        var handle = new AudioCue { m_AudioCue = cue, m_AudioCueEventChannel = channel, m_AudioConfiguration = DataAsset.Create<AudioConfigurationSO>() };
        handle.PlayAudioCue();
        Assert.Null(handle.Emitter());
        Assert.Contains(log.Warnings, w => w.StartsWith("An AudioCue play event was requested  for pick, but nobody picked it up.", StringComparison.Ordinal));
        Assert.False(channel.RaiseStopEvent(null!));
    }

    [Fact]
    public void Sound_effects_go_back_to_the_pool_once_whether_they_end_or_are_stopped()
    {
        var audio = Rig();
        // The free count before the first play is the baseline: one less means an emitter is out,
        // and one more would mean it was returned twice.
        var idle = audio.Pool.AvailableCount;
        var pick = audio.Cue("pick");
        pick.PlayAudioCue();
        Assert.True(pick.IsPlaying());
        Assert.Equal(idle - 1, audio.Pool.AvailableCount);
        // The clip lasts 1 s, so 1.2 s carries it past its end and the emitter must return without
        // a stop call.
        host.RunFor(1.2f);
        Assert.Equal(idle, audio.Pool.AvailableCount);

        var loop = DataAsset.Create<AudioCueSingleSO>("loop");
        loop.looping = true;
        loop.m_AudioClip = Clip("loop");
        var looping = new AudioCue { m_AudioCue = loop, m_AudioCueEventChannel = audio.SfxChannel, m_AudioConfiguration = audio.SfxConfiguration };
        looping.PlayAudioCue();
        var emitter = looping.Emitter();
        // Three times the clip's length: a looping cue must hold its emitter past the point where
        // a plain one gives it up.
        host.RunFor(3f);
        Assert.True(looping.IsPlaying());
        looping.StopAudioCue();
        Assert.Null(looping.Emitter());
        Assert.Equal(idle, audio.Pool.AvailableCount);
        pick.PlayAudioCue();
        // The emitter just stopped is expected to be the next one handed out, which shows that it
        // can be used again.
        Assert.Same(emitter, pick.Emitter());
    }

    [Fact]
    public void A_finished_loop_returns_after_its_current_loop()
    {
        var audio = Rig();
        var idle = audio.Pool.AvailableCount;
        var loop = DataAsset.Create<AudioCueSingleSO>("loop");
        loop.looping = true;
        // The loop is 4 s long and is asked to finish at 2 s. At 3.8 s the emitter must still be
        // out, and at 4.2 s it must be back, so finishing waits for the loop's end where stopping
        // does not.
        loop.m_AudioClip = AudioClip.Create("loop", 4 * RATE, 1, RATE);
        var handle = new AudioCue { m_AudioCue = loop, m_AudioCueEventChannel = audio.SfxChannel, m_AudioConfiguration = audio.SfxConfiguration };
        handle.PlayAudioCue();
        host.RunFor(2f);
        handle.FinishAudioCue();
        host.RunFor(1.8f);
        Assert.Equal(idle - 1, audio.Pool.AvailableCount);
        host.RunFor(0.4f);
        Assert.Equal(idle, audio.Pool.AvailableCount);
    }

    [Fact]
    public void Music_crossfades_from_where_the_old_track_was_and_ignores_the_same_track()
    {
        var audio = Rig();
        audio.Music.Play(0);
        var first = audio.Manager.MusicEmitter!;
        host.RunFor(3f);
        var source = first.GetComponent<AudioSource>()!;
        Assert.Equal(audio.MusicConfiguration.Volume, source.Volume, 3);

        // Asking for the track already playing must keep the same emitter and not restart it.
        audio.Music.Play(0);
        Assert.Same(first, audio.Manager.MusicEmitter);
        // Taken while one music emitter is in use. After the crossfade one is in use again, so the
        // count must come back to this value.
        var idle = audio.Pool.AvailableCount;
        var position = source.Time;

        audio.Music.Play(1);
        var second = audio.Manager.MusicEmitter!;
        Assert.NotSame(first, second);
        // The new track takes over the old one's position, to two decimals, and starts silent so
        // that the fade can raise it.
        Assert.Equal(position, second.GetComponent<AudioSource>()!.Time, 2);
        Assert.Equal(0f, second.GetComponent<AudioSource>()!.Volume, 3);
        host.RunFor(1.1f);
        Assert.Equal(audio.MusicConfiguration.Volume, second.GetComponent<AudioSource>()!.Volume, 3);
        // The two fades differ in length: at 1.1 s the new track is at full volume while the old
        // one still plays, and by 2.1 s the old one has stopped.
        Assert.True(first.IsPlaying());
        host.RunFor(1f);
        Assert.False(first.IsPlaying());
        Assert.Equal(idle, audio.Pool.AvailableCount);
    }

    [Fact]
    public void A_new_track_fades_the_music_volume_up_unless_the_music_is_muted()
    {
        var audio = Rig();
        audio.Music.Play(0);
        // Starting a track drops the music volume to 0 at once, and it climbs back to the full
        // default within 1.6 s.
        Assert.Equal(0f, audio.Manager.MusicVolume());
        host.RunFor(1.6f);
        Assert.Equal(1f, audio.Manager.MusicVolume(), 3);

        // A muted player must stay muted: with the volume at 0, the same 1.6 s after a new track
        // raises nothing.
        audio.MusicVolumeChannel.RaiseEvent(0f);
        Assert.Equal(-80f, Decibels(audio, AudioManager.MUSIC_VOLUME));
        audio.Music.Play(1);
        host.RunFor(1.6f);
        Assert.Equal(0f, audio.Manager.MusicVolume());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    [InlineData(0f)]
    public void Going_to_the_background_pauses_and_mutes_and_coming_back_fades_the_master_volume_in(float master)
    {
        prefs.SetFloat(AudioManager.MASTER_VOLUME, master);
        var audio = Rig();
        host.SetFocus(false);
        host.Step();
        Assert.True(AudioListener.Pause);
        Assert.Equal(-80f, Decibels(audio, AudioManager.MASTER_VOLUME));

        host.SetFocus(true);
        host.Step();
        Assert.False(AudioListener.Pause);
        host.RunFor(0.15f);
        var halfway = audio.Manager.m_MasterVolume;
        // At 0.15 s the fade must be strictly between 0 and the stored volume. With a stored
        // volume of 0 no such value exists, so it has to stay at 0.
        Assert.True(master == 0f ? halfway == 0f : halfway > 0f && halfway < master);
        host.RunFor(0.25f);
        Assert.Equal(master, audio.Manager.m_MasterVolume, 3);
    }
}
