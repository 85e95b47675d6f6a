/*
 * Checks how sounds are picked, played, faded and ended, using generated clips and a stepped host
 * instead of real sound. Group and Clip build the material, and Emitter builds a playing object
 * whose AudioSource the tests inspect. Time moves only when a test calls RunFor on the host, so
 * the tests stop just before and just after a moment when an end is due. Most of them count
 * OnSoundFinished calls, since one play must report one end however it finishes. The last test
 * covers the pool that makes emitters from a template.
 */
using System.Globalization;
using System.Numerics;
using Spindle.Game.Core.AudioSystem;
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.Core.AudioSystem;

public sealed class SoundEmitterTests
{
    /// <summary>
    /// Samples per second, so a clip's length in seconds turns into a sample count simply: 0.5
    /// seconds is 500 samples.
    /// </summary>
    private const int RATE = 1000;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own host,
    /// created before any object is.
    /// </summary>
    private readonly GameHost host = GameHost.Create();

    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * RATE), 1, RATE);

    /// <summary>
    /// The object is inactive while its components are added and is switched on last, so the
    /// emitter comes alive with its AudioSource already in place.
    /// </summary>
    private static SoundEmitter Emitter()
    {
        var go = new GameObject("emitter");
        go.SetActive(false);
        go.AddComponent<AudioSource>();
        var emitter = go.AddComponent<SoundEmitter>();
        go.SetActive(true);
        return emitter;
    }

    /// <summary>
    /// The number of entries in the expected text sets how many clips are drawn: seven draws from
    /// three clips wrap round twice, and a single clip follows itself.
    /// </summary>
    [Theory]
    [InlineData(AudioClipsGroup.SequenceMode.Sequential, 3, "0 1 2 0 1 2 0")]
    [InlineData(AudioClipsGroup.SequenceMode.Sequential, 1, "0 0 0")]
    public void A_sequential_group_plays_its_clips_in_turn(AudioClipsGroup.SequenceMode mode, int clips, string expected)
    {
        var group = Group(mode, clips);
        var played = new List<string>();
        for (var i = 0; i < expected.Split(' ').Length; i++)
            played.Add(group.GetNextClip()!.Name);
        Assert.Equal(expected, string.Join(' ', played));
    }

    [Fact]
    public void A_two_clip_group_without_immediate_repeats_alternates_after_the_first_pick()
    {
        // With two clips and no immediate repeat, the only choice left is the other clip, so the
        // alternation holds whatever the generator returns. The fixed seed just makes the first
        // pick repeatable.
        var group = Group(AudioClipsGroup.SequenceMode.RandomNoImmediateRepeat, 2);
        group.random = new Random(7);
        var previous = group.GetNextClip();
        for (var i = 0; i < 20; i++)
        {
            var next = group.GetNextClip();
            Assert.NotSame(previous, next);
            previous = next;
        }
        // A group with no clips gives null and does not throw.
        Assert.Null(Group(AudioClipsGroup.SequenceMode.Random, 0).GetNextClip());
    }

    /// <summary>
    /// Each clip is named after its index, which lets a test read the playing order from the names.
    /// </summary>
    private static AudioClipsGroup Group(AudioClipsGroup.SequenceMode mode, int clips)
    {
        var group = new AudioClipsGroup { sequenceMode = mode, audioClips = new AudioClip[clips] };
        for (var i = 0; i < clips; i++)
            group.audioClips[i] = Clip(i.ToString(CultureInfo.InvariantCulture), 1f);
        return group;
    }

    /// <summary>
    /// Settings reach the source when they differ from the ones last applied. The first play sets
    /// 0.8, the second reuses the same asset and leaves the volume at 0, and the third brings a new
    /// asset and sets its volume of 1.
    /// </summary>
    [Fact]
    public void A_configuration_is_applied_once_and_a_faded_volume_is_not_undone_by_the_next_play()
    {
        var emitter = Emitter();
        var source = emitter.GetComponent<AudioSource>()!;
        var settings = DataAsset.Create<AudioConfigurationSO>();
        settings.Volume = 0.8f;
        settings._priorityLevel = AudioConfigurationSO.PriorityLevel.Low;
        emitter.PlayAudioClip(Clip("a", 1f), settings, false, new Vector3(1, 2, 3));
        Assert.Equal(0.8f, source.Volume);
        Assert.Equal(194, source.Priority);
        Assert.Equal(new Vector3(1, 2, 3), emitter.Transform.Position);

        // Changes the source directly, leaving the volume where a fade-out would.
        source.Volume = 0f;
        emitter.PlayAudioClip(Clip("b", 1f), settings, false);
        Assert.Equal(0f, source.Volume);

        emitter.PlayAudioClip(Clip("c", 1f), DataAsset.Create<AudioConfigurationSO>(), false);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void A_one_shot_reports_its_end_once_after_its_length()
    {
        var emitter = Emitter();
        var ends = 0;
        emitter.OnSoundFinished += _ => ends++;
        emitter.PlayAudioClip(Clip("a", 0.5f), DataAsset.Create<AudioConfigurationSO>(), false);
        // The clip lasts 0.5 seconds: no end at 0.4, one at 0.6, and still only one a second
        // later.
        host.RunFor(0.4f);
        Assert.Equal(0, ends);
        host.RunFor(0.2f);
        Assert.Equal(1, ends);
        host.RunFor(1f);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// The loop is four seconds long and Finish is called at two. Looping is switched off at once,
    /// but the running pass plays out: nothing at 3.9 seconds, one report at 4.1.
    /// </summary>
    [Fact]
    public void Finishing_a_loop_halfway_reports_when_that_loop_ends_and_a_one_shot_is_left_alone()
    {
        var emitter = Emitter();
        var ends = 0;
        emitter.OnSoundFinished += _ => ends++;
        emitter.PlayAudioClip(Clip("loop", 4f), DataAsset.Create<AudioConfigurationSO>(), true);
        host.RunFor(2f);
        emitter.Finish();
        Assert.False(emitter.IsLooping());
        host.RunFor(1.9f);
        Assert.Equal(0, ends);
        host.RunFor(0.2f);
        Assert.Equal(1, ends);

        var oneShot = Emitter();
        oneShot.PlayAudioClip(Clip("shot", 1f), DataAsset.Create<AudioConfigurationSO>(), false);
        oneShot.Finish();
        Assert.False(oneShot.IsLooping());
    }

    [Fact]
    public void Stop_tells_every_listener_once_and_a_later_stop_tells_nobody()
    {
        var emitter = Emitter();
        var heard = new List<string>();
        emitter.OnSoundFinished += e => heard.Add("first");
        emitter.OnSoundFinished += e => heard.Add("second");
        emitter.PlayAudioClip(Clip("a", 5f), DataAsset.Create<AudioConfigurationSO>(), false);
        emitter.Stop();
        emitter.Stop();
        // Runs past the clip's five seconds, so an end still waiting on its length would show up
        // as extra entries.
        host.RunFor(6f);
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void Disabling_a_playing_emitter_stops_it_and_reports_the_end()
    {
        var emitter = Emitter();
        var ends = 0;
        emitter.OnSoundFinished += _ => ends++;
        // A looping clip has no end of its own, so the single report must come from the disabling.
        emitter.PlayAudioClip(Clip("a", 5f), DataAsset.Create<AudioConfigurationSO>(), true);
        emitter.GameObject.SetActive(false);
        Assert.Equal(1, ends);
        Assert.False(emitter.IsPlaying());
    }

    [Fact]
    public void Fading_music_in_and_out_moves_the_volume_and_reports_after_the_fade_out()
    {
        var emitter = Emitter();
        var source = emitter.GetComponent<AudioSource>()!;
        var settings = DataAsset.Create<AudioConfigurationSO>();
        settings.Volume = 0.6f;
        var ends = 0;
        emitter.OnSoundFinished += _ => ends++;
        // The fade lasts one second and playback starts three seconds into the clip. The volume
        // begins at 0 and climbs to the configured 0.6.
        emitter.FadeMusicIn(Clip("music", 10f), settings, 1f, 3f);
        Assert.Equal(0f, source.Volume);
        Assert.True(emitter.IsLooping());
        host.RunFor(1.1f);
        Assert.Equal(0.6f, source.Volume, 3);

        var position = emitter.FadeMusicOut(0.5f);
        // The fade-out returns the playing position: a start at 3 plus the 1.1 seconds run gives
        // about 4.1.
        Assert.InRange(position, 3.9f, 4.3f);
        host.RunFor(0.6f);
        Assert.Equal(0f, source.Volume, 3);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_emitter_pool_takes_only_an_emitter_factory_and_makes_emitters_from_its_template()
    {
        var pool = DataAsset.Create<SoundEmitterPoolSO>("Emitters");
        // This factory makes the right type but is not the emitter factory, so the pool leaves its
        // Factory null.
        pool.Factory = DataAsset.Create<OtherFactory>();
        Assert.Null(pool.Factory);

        var template = GameObject.CreateTemplate("emitter");
        template.AddComponent<AudioSource>();
        var factory = DataAsset.Create<SoundEmitterFactorySO>();
        factory.soundEmitter = template.AddComponent<SoundEmitter>();
        pool.Factory = factory;
        // Needs the factory set just above, since that is what creates the emitters.
        pool.Prewarm(2);
        var emitter = pool.Request(true);
        Assert.True(emitter.GameObject.ActiveSelf);
        Assert.NotNull(emitter.GetComponent<AudioSource>());
    }

    private sealed class OtherFactory : Spindle.Game.Core.Pool.FactorySO<SoundEmitter>
    {
        /// <summary>
        /// Throws so that a pool that did use this factory would fail the test.
        /// </summary>
        public override SoundEmitter Create() => throw new NotSupportedException();
    }
}
