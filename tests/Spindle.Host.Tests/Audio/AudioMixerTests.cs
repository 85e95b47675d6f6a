/*
 * Checks the mixer's decibel arithmetic, its exposed parameters and the way groups are linked.
 * Volumes are set in decibels from -80 to 20, and a group's linear gain is its own gain times that
 * of the groups above it. GameMixer builds the small tree the parameter tests share, while the
 * last test reads a mixer from JSON and calls Enable before looking anything up.
 */
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;
using Spindle.Host.Serialization;

namespace Spindle.Host.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -20 gives 0.1. The floor is a true zero: -80 would otherwise give
    /// 0.0001, which four decimals still tell from 0. Values over 20 are held there, so 35 gives
    /// 10, and NaN counts as silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(20f, 10f)]
    [InlineData(35f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void DecibelsBecomeLinearGainWithMinus80AsSilence(float decibels, float gain)
    {
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 4);
    }

    /// <summary>
    /// The inverse, 20 * log10(gain). Zero and negative gains have no logarithm and land on -80,
    /// and 1000 would be 60 dB but is held at 20.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(1000f, 20f)]
    public void GainBecomesDecibelsWithinTheMixersRange(float gain, float decibels)
    {
        Assert.Equal(decibels, AudioMixer.GainToDecibels(gain), 3);
    }

    private static AudioMixer GameMixer(out AudioMixerGroup music)
    {
        var mixer = DataAsset.Create<AudioMixer>("Mixer");
        music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("MasterVolume", mixer.Master);
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("SFXVolume", sfx);
        return mixer;
    }

    [Fact]
    public void ExposedParametersSetAndReadByNameClampedToTheRange()
    {
        var mixer = GameMixer(out var music);

        Assert.True(mixer.GetFloat("MusicVolume", out var authored));
        Assert.Equal(0f, authored);
        Assert.True(mixer.SetFloat("MusicVolume", -40f));
        Assert.True(mixer.GetFloat("MusicVolume", out var set));
        Assert.Equal(-40f, set);
        Assert.Equal(0.01f, music.Gain, 5);

        Assert.True(mixer.SetFloat("SFXVolume", -500f));
        Assert.True(mixer.GetFloat("SFXVolume", out var low));
        Assert.Equal(-80f, low);

        // Clearing drops the value set from code and goes back to the authored 0 dB, hence the
        // gain of 1.
        Assert.True(mixer.ClearFloat("MusicVolume"));
        Assert.Equal(1f, music.Gain);
    }

    [Fact]
    public void AnUnknownParameterIsRefusedAndReadsAsZero()
    {
        var mixer = GameMixer(out _);
        Assert.False(mixer.SetFloat("Nope", -10f));
        // The zero written here is also a valid volume, so the returned bool is what tells an
        // unknown name from a parameter at 0 dB.
        Assert.False(mixer.GetFloat("Nope", out var value));
        Assert.Equal(0f, value);
        Assert.False(mixer.ClearFloat("Nope"));
    }

    [Fact]
    public void AGroupsGainIncludesEveryGroupAboveIt()
    {
        var mixer = GameMixer(out var music);
        mixer.SetFloat("MasterVolume", -6.0206f);
        mixer.SetFloat("MusicVolume", -6.0206f);
        // Two halvings multiply, 0.5 * 0.5 = 0.25. With Master at -80 the product below is exactly
        // 0, whatever Music is set to.
        Assert.Equal(0.25f, music.Gain, 4);
        mixer.SetFloat("MasterVolume", -80f);
        Assert.Equal(0f, music.Gain);
    }

    [Fact]
    public void AnAuthoredMixerLinksByNameAndPutsABrokenGroupUnderMaster()
    {
        const string json = """
            {"Name":"Authored","Groups":[{"Name":"Master","Volume":-6.0206},{"Name":"Music","Parent":"Master"},
             {"Name":"Loop A","Parent":"Loop B"},{"Name":"Loop B","Parent":"Loop A"},{"Name":"Lost","Parent":"Nowhere"}],
             "ExposedParameters":[{"Name":"MusicVolume","Group":"Music"},{"Name":"Ghost","Group":"Missing"}]}
            """;
        using var log = Log.Capture();
        Assert.True(HostJson.TryDeserialize<AudioMixer>(json, out var mixer, out _));
        mixer!.Enable();

        Assert.Equal(0.5f, mixer.FindGroup("Music")!.Gain, 4);
        Assert.Same(mixer.Master, mixer.FindGroup("Lost")!.ParentGroup);
        // The two loop groups name each other as parent, so the circle has to be cut before a gain
        // can be worked out. Loop B goes under Master, and Loop A then gets Master's 0.5, as both
        // loop groups stay at 0 dB.
        Assert.Same(mixer.Master, mixer.FindGroup("Loop B")!.ParentGroup);
        Assert.Equal(0.5f, mixer.FindGroup("Loop A")!.Gain, 4);
        Assert.True(mixer.SetFloat("MusicVolume", 0f));
        Assert.False(mixer.SetFloat("Ghost", 0f));
        // Matches the three broken entries: the loop, the parent that does not exist and the
        // parameter whose group is missing.
        Assert.Equal(3, log.Errors.Count());
    }
}
