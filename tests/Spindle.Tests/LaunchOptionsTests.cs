using Spindle.Host.Diagnostics;

namespace Spindle.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Tap_lists_and_the_end_stop_are_read_with_the_window_flags()
    {
        var options = LaunchOptions.Parse(["--level", "46", "--taps", "0,7; 1,7 ;4,6", "--stop-at-end", "40", "--frames", "900"], out var game);
        Assert.NotNull(options);
        Assert.Equal(900, options.Frames);
        Assert.Equal(45, game.Level);
        Assert.Equal([(0, 7), (1, 7), (4, 6)], game.Taps);
        Assert.False(game.AutoTaps);
        Assert.Equal(40, game.StopAfterEnd);
        Assert.True(game.NeedsTapScript);
    }

    [Fact]
    public void Auto_taps_leave_the_list_empty_and_need_the_script()
    {
        LaunchOptions.Parse(["--taps", "auto"], out var game);
        Assert.Empty(game.Taps);
        Assert.True(game.AutoTaps);
        Assert.True(game.NeedsTapScript);
        LaunchOptions.Parse([], out var plain);
        Assert.False(plain.NeedsTapScript);
    }

    [Fact]
    public void A_seed_is_read_beside_the_taps_and_none_is_kept_without_one()
    {
        LaunchOptions.Parse(["--taps", "auto", "--seed", "-42"], out var seeded);
        Assert.Equal(-42, seeded.Seed);
        LaunchOptions.Parse(["--taps", "auto"], out var plain);
        Assert.Null(plain.Seed);
    }

    [Theory]
    [InlineData("--taps", "1;2")]
    [InlineData("--taps", "a,b")]
    [InlineData("--taps", "")]
    [InlineData("--stop-at-end", "-1")]
    [InlineData("--level", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "x")]
    public void A_malformed_flag_is_refused_with_one_error_line(string flag, string value)
    {
        using var log = Log.Capture();
        Assert.Null(LaunchOptions.Parse([flag, value], out _));
        Assert.Single(log.Messages, m => m.StartsWith("Unknown or incomplete option", StringComparison.Ordinal));
    }
}
