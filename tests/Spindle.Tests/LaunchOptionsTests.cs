/*
 * Checks how command-line arguments become window options and game options, and which ones are
 * refused. Parse returns the window options and hands out the game options beside them; a null
 * result means refusal, with the reason written to the log. Tests of refusals therefore start
 * capturing the log before they parse. The last test covers the screenshot target, which is
 * checked before a run and asked afterwards whether the picture was written.
 */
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
        // The flag counts levels from one and the option from zero, so 46 becomes 45.
        Assert.Equal(45, game.Level);
        // Pairs are separated by semicolons, and the spaces around "1,7" are ignored.
        Assert.Equal([(0, 7), (1, 7), (4, 6)], game.Taps);
        Assert.False(game.AutoTaps);
        Assert.Equal(40, game.StopAfterEnd);
        Assert.True(game.NeedsTapScript);
    }

    [Fact]
    public void Auto_taps_leave_the_list_empty_and_need_the_script()
    {
        LaunchOptions.Parse(["--taps", "auto"], out var game);
        // The word "auto" sets a flag of its own; the list stays empty, not null, so it can be
        // read without a check.
        Assert.Empty(game.Taps);
        Assert.True(game.AutoTaps);
        Assert.True(game.NeedsTapScript);
        // No arguments at all is a valid call and gives the defaults.
        LaunchOptions.Parse([], out var plain);
        Assert.False(plain.NeedsTapScript);
    }

    [Fact]
    public void A_seed_is_read_beside_the_taps_and_none_is_kept_without_one()
    {
        // A value starting with a dash is taken as the seed's number and not as another flag.
        LaunchOptions.Parse(["--taps", "auto", "--seed", "-42"], out var seeded);
        Assert.Equal(-42, seeded.Seed);
        LaunchOptions.Parse(["--taps", "auto"], out var plain);
        // Null marks a missing seed, which keeps it apart from a seed of zero.
        Assert.Null(plain.Seed);
    }

    [Theory]
    [InlineData("interstitial", Spindle.Game.Advertising.AdFormat.Interstitial)]
    [InlineData("reward", Spindle.Game.Advertising.AdFormat.Reward)]
    [InlineData("app-open", Spindle.Game.Advertising.AdFormat.AppOpen)]
    public void The_ad_test_options_are_read(string format, Spindle.Game.Advertising.AdFormat expected)
    {
        Assert.NotNull(LaunchOptions.Parse(["--offline", "--show-ad", format], out var game));
        Assert.True(game.Offline);
        Assert.Equal(expected, game.ShowAd);
        LaunchOptions.Parse([], out var plain);
        Assert.False(plain.Offline);
        Assert.Null(plain.ShowAd);
    }

    [Fact]
    public void Every_shared_popup_can_be_asked_for_by_name()
    {
        // Runs through the preview's own list of names, so a name added there is covered without
        // changing this test.
        foreach (var name in PopupPreview.NAMES)
        {
            Assert.NotNull(LaunchOptions.Parse(["--show-popup", name], out var game));
            Assert.Equal(name, game.ShowPopup);
        }
        LaunchOptions.Parse([], out var plain);
        Assert.Null(plain.ShowPopup);
    }

    /// <summary>
    /// Covers unknown names, text where a number belongs, a tap without its second number, and
    /// lists that are empty or only separators. A negative stop count is refused although a
    /// negative seed is accepted.
    /// </summary>
    [Theory]
    [InlineData("--show-ad", "banner")]
    [InlineData("--show-popup", "store")]
    [InlineData("--taps", "1;2")]
    [InlineData("--taps", "a,b")]
    [InlineData("--taps", "")]
    [InlineData("--taps", ";;;")]
    [InlineData("--stop-at-end", "-1")]
    [InlineData("--level", "first")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "x")]
    public void A_malformed_flag_is_refused_with_one_error_line(string flag, string value)
    {
        using var log = Log.Capture();
        Assert.Null(LaunchOptions.Parse([flag, value], out _));
        Assert.Single(log.Messages, m => m.StartsWith("Unknown or incomplete option", StringComparison.Ordinal));
    }

    /// <summary>
    /// The canvas cases sit right on the limit: 1200 + 1080 = 2280, and 1000 + 200 + 1080 = 2280,
    /// leave no pixel over. The two largest int values would wrap to -2 if added in 32 bits and so
    /// seem to fit, so the sum must not overflow.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--level", "0" }, "--level 0 is out of range: levels run from 1 to 1000000.")]
    [InlineData(new[] { "--level", "1000001" }, "--level 1000001 is out of range: levels run from 1 to 1000000.")]
    [InlineData(new[] { "--banner", "2280" }, "--banner 2280 is taller than the 2280-pixel canvas: give 0 to 2279.")]
    [InlineData(new[] { "--safe-area", "1200,1080" }, "--safe-area 1200,1080 leaves nothing of the 2280-pixel canvas: top and bottom together must be below 2280.")]
    [InlineData(new[] { "--safe-area", "2147483647,2147483647" }, "--safe-area 2147483647,2147483647 leaves nothing of the 2280-pixel canvas: top and bottom together must be below 2280.")]
    [InlineData(new[] { "--safe-area", "1000,200", "--banner", "1080" }, "--safe-area and --banner together leave nothing of the 2280-pixel canvas.")]
    [InlineData(new[] { "--headless", "--screenshot", "x.png" }, "--screenshot needs the window: it cannot be taken with --headless.")]
    public void A_value_the_game_cannot_honour_is_refused_with_a_line_that_says_why(string[] args, string line)
    {
        using var log = Log.Capture();
        Assert.Null(LaunchOptions.Parse(args, out _));
        // Asks for a single message with this exact text, so a general "unknown option" line
        // beside it would fail the test.
        Assert.Equal(line, Assert.Single(log.Messages));
    }

    [Fact]
    public void The_edges_of_the_ranges_are_taken()
    {
        // The insets add up to 1000 + 200 + 1079 = 2279, which leaves one pixel of the canvas, and
        // the level is the highest one allowed.
        var options = LaunchOptions.Parse(["--level", "1000000", "--safe-area", "1000,200", "--banner", "1079"], out var game);
        Assert.NotNull(options);
        Assert.Equal(999_999, game.Level);
        Assert.Equal(1079, options.BannerInset);
    }

    [Fact]
    public void A_screenshot_path_that_can_never_be_written_is_refused_before_the_run()
    {
        // The random part of the name keeps runs at the same time out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "spindle-shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var file = Path.Combine(folder, "a-file");
            File.WriteAllText(file, "x");
            using var log = Log.Capture();

            // The parent of this path is a file, so no folder can be made there; the next path is
            // itself a folder.
            Assert.Null(ScreenshotTarget.Check(Path.Combine(file, "shot.png")));
            Assert.Null(ScreenshotTarget.Check(folder));
            Assert.Equal(2, log.Errors.Count(e => e.StartsWith("--screenshot ", StringComparison.Ordinal)));

            // A writable path passes, and the run must then really write it.
            var target = ScreenshotTarget.Check(Path.Combine(folder, "new", "shot.png"));
            Assert.NotNull(target);
            // Shows two things: the check created the missing folder, since listing it would
            // otherwise throw, and it left no trial file behind.
            Assert.Empty(Directory.GetFiles(Path.Combine(folder, "new")));
            Assert.False(target.WasWritten());
            File.WriteAllText(target.Path, "png");
            Assert.True(target.WasWritten());

            // An older picture left at the path is not this run's.
            File.SetLastWriteTimeUtc(target.Path, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            // The file already exists at this second check, so WasWritten must look for a write
            // made after the check and not just for a file.
            var again = ScreenshotTarget.Check(target.Path)!;
            Assert.False(again.WasWritten());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
