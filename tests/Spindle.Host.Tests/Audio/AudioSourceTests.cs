/*
 * Checks playback of an audio source against the null backend, which keeps time from the host's
 * frames instead of a device. A test creates a source, calls Play and steps the host by quarter
 * seconds, then compares the source's state with the backend voice behind it. The listener's pause
 * and volume are static and the current audio system is reached through a static property, so a
 * new host is created for each test instance.
 */
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Host.Tests.Audio;

public class AudioSourceTests
{
    // Quarter-second frames keep the sums exact.
    private const float STEP = 0.25f;

    /// <summary>
    /// Initialisers run from top to bottom, and the backend below is read from the audio system of
    /// the host created here, so this field has to stay first.
    /// </summary>
    private readonly GameHost host = GameHost.Create();
    private readonly NullAudioBackend backend = (NullAudioBackend)AudioSystem.Current.Backend;
    /// <summary>
    /// One second of mono sound, which is four steps at normal pitch.
    /// </summary>
    private readonly AudioClip oneSecond = AudioClip.Create("beep", 44100, 1, 44100);

    /// <summary>
    /// PlayOnAwake is cleared before the clip is assigned, so nothing sounds until the test itself
    /// calls Play.
    /// </summary>
    private AudioSource Source(bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = oneSecond;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void APlayedClipRunsOnTheHostClockAndEndsAfterItsLength()
    {
        var source = Source();
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        host.RunFrames(3, STEP);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.75f, source.Time);

        // The fourth quarter brings the playhead to 1.0, the clip's length. The play ends in that
        // same frame, and the time reads 0 instead of resting at the end.
        host.Step(STEP);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, AudioSystem.Current.PlayingCount);
        // The new backend numbers its first voice 1, which is why the tests that look at a single
        // play use that index.
        Assert.True(backend.Voices[1].Ended);
    }

    [Fact]
    public void AHeadlessRunKeepsOnlyAsManyVoicesAsPlayAtOnce()
    {
        var sources = new[] { Source(), Source(), Source() };
        for (var round = 0; round < 200; round++)
        {
            foreach (var s in sources)
                s.Play();
            // Five steps are 1.25 seconds, longer than the clip, so the three voices have ended
            // before the next round asks for new ones.
            host.RunFrames(5, STEP);
        }
        // Taken after 600 plays. Another 600 must not raise it, which holds only if ended voices
        // are used again.
        var kept = backend.Voices.Count;
        for (var round = 0; round < 200; round++)
        {
            foreach (var s in sources)
                s.Play();
            host.RunFrames(5, STEP);
        }
        Assert.Equal(kept, backend.Voices.Count);
        Assert.All(sources, s => Assert.False(s.IsPlaying));

        // A voice taken again starts clean.
        sources[0].Play();
        Assert.True(sources[0].IsPlaying);
        Assert.Equal(0f, sources[0].Time);
    }

    [Fact]
    public void StopRewindsAndPauseHoldsThePlace()
    {
        var source = Source();
        source.Play();
        host.Step(STEP);

        source.Pause();
        Assert.False(source.IsPlaying);
        // Two seconds, longer than the clip, so a pause that let time run on would have ended the
        // play.
        host.RunFrames(8, STEP);
        Assert.Equal(0.25f, source.Time);

        source.UnPause();
        Assert.True(source.IsPlaying);
        host.Step(STEP);
        Assert.Equal(0.5f, source.Time);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.True(backend.Voices[1].Stopped);
    }

    [Fact]
    public void SeekingMovesThePlayheadAndATimeSetWhileStoppedIsWhereThePlayStarts()
    {
        var source = Source();
        // Set with no voice playing, so the source has to remember the position and hand it to the
        // next Play.
        source.Time = 0.5f;
        source.Play();
        Assert.Equal(0.5f, source.Time);

        source.Time = 0.25f;
        host.Step(STEP);
        // The seek to 0.25 plus one step of 0.25.
        Assert.Equal(0.5f, source.Time);

        source.Time = 5f; // clamped to the clip
        host.Step(STEP);
        Assert.False(source.IsPlaying);

        source.Play(); // a finished play starts again from 0
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void ALoopWrapsUntilLoopingIsTurnedOff()
    {
        var source = Source(loop: true);
        source.Play();
        // 1.25 seconds into a one-second loop leaves the playhead at 0.25.
        host.RunFrames(5, STEP);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time);

        source.Loop = false;
        // From 0.25, three more steps reach 1.0, where the play now ends instead of wrapping.
        host.RunFrames(3, STEP);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PitchSpeedsPlaybackAndTheGamesTimeScaleDoesNot()
    {
        // With game time frozen, sound must still move on by the real frame time. At pitch 2 a
        // step of 0.25 uses up 0.5 seconds of the clip, so two steps finish it.
        Time.TimeScale = 0f;
        var source = Source();
        source.Pitch = 2f;
        source.Play();
        host.Step(STEP);
        Assert.Equal(0.5f, source.Time);
        host.Step(STEP);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheListenersPauseHoldsEverySourceButThoseThatIgnoreIt()
    {
        var held = Source();
        var free = Source();
        free.IgnoreListenerPause = true;
        held.Play();
        free.Play();

        AudioListener.Pause = true;
        host.Step(STEP);
        // A listener pause stops the playhead but leaves IsPlaying true, unlike the source's own
        // Pause.
        Assert.True(held.IsPlaying);
        Assert.Equal(0f, held.Time);
        Assert.Equal(0.25f, free.Time);

        // The two pauses are kept apart: lifting the listener's must not release a source that was
        // paused by itself in the meantime.
        held.Pause();
        AudioListener.Pause = false;
        host.Step(STEP);
        Assert.Equal(0f, held.Time); // its own pause still holds it

        held.UnPause();
        host.Step(STEP);
        Assert.Equal(0.25f, held.Time);
    }

    [Fact]
    public void VolumeReachingTheBackendIncludesMuteMixerGroupAndListener()
    {
        var mixer = DataAsset.Create<AudioMixer>("Mixer");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MusicVolume", music);
        var source = Source();
        source.OutputAudioMixerGroup = music;
        source.Volume = 0.5f;
        source.Play();
        var voice = backend.Voices[1];
        Assert.Equal(0.5f, voice.Volume);

        // Comes to -40 dB, a gain of 0.01, so the voice gets 0.5 * 0.01 = 0.005. The new value
        // reaches the voice with the next step, which is why a step precedes the check.
        mixer.SetFloat("MusicVolume", (0.5f - 1f) * 80f);
        host.Step(STEP);
        Assert.Equal(0.005f, voice.Volume, 5);

        AudioListener.Volume = 0f;
        host.Step(STEP);
        Assert.Equal(0f, voice.Volume);

        // Listener and group go back to full first, so the silence after the next step can come
        // only from the mute.
        AudioListener.Volume = 1f;
        mixer.ClearFloat("MusicVolume");
        source.Mute = true;
        host.Step(STEP);
        Assert.Equal(0f, voice.Volume);
        source.Mute = false;
        host.Step(STEP);
        Assert.Equal(0.5f, voice.Volume);
    }

    [Fact]
    public void EnablingPlaysOnAwakeAndDisablingStops()
    {
        var go = new GameObject("speaker");
        // Inactive while the component is added, so the clip is in place before the source is
        // first enabled. PlayOnAwake keeps its default here.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = oneSecond;
        go.SetActive(true);
        Assert.True(source.IsPlaying);

        go.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioSystem.Current.PlayingCount);
    }

    [Fact]
    public void ACopyOfAPlayingSourceDoesNotShareItsVoice()
    {
        var source = Source();
        source.Play();
        // If the copy took over the voice number, its Stop below would silence the original.
        var copy = GameObject.Instantiate(source.GameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        copy.Stop();
        Assert.True(source.IsPlaying);
        Assert.False(backend.Voices[1].Stopped);
    }

    [Fact]
    public void ANewHostStartsWithTheListenerAtDefaultsAndNothingPlaying()
    {
        var source = Source();
        source.Play();
        AudioListener.Pause = true;
        AudioListener.Volume = 0.2f;

        // Replaces the host while a sound still plays and the static listener values are changed;
        // none of that may carry over, and the old source must report that it has stopped.
        GameHost.Create();
        Assert.False(AudioListener.Pause);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(0, AudioSystem.Current.PlayingCount);
        Assert.False(source.IsPlaying);
    }
}
