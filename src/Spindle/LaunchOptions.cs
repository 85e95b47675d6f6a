/*
 * Turns the command line into two results: the returned DesktopOptions, which hold the window and
 * run settings, and GameFlags, which hold what to start or preview in the game. One pass over the
 * arguments matches each flag together with its value, and a value that does not fit makes the
 * flag fall through to the refusal. Range checks that concern one flag happen where it is read,
 * and checks across flags wait until the loop is done. Every refusal logs one line and returns
 * null, which the program turns into exit code 2.
 */
using System.Globalization;
using Spindle.Host.Diagnostics;
using Spindle.Host.Rendering;
using Spindle.Host.Sdl;

namespace Spindle;

/// <summary>The executable's command line.</summary>
public static class LaunchOptions
{
    public const string USAGE = "usage: Spindle [--frames N] [--screenshot FILE] [--headless] [--safe-area TOP,BOTTOM] [--banner PIXELS] [--level N] [--level-test N] [--show-debug code|panel|ads] [--autoplay] [--taps X,Y;X,Y...|auto] [--seed N] [--stop-at-end FRAMES] [--test-scene] [--offline] [--show-ad interstitial|reward|app-open] [--buy PRODUCT] [--buy-answer buy|cancel] [--show-popup NAME] [--show-level-popup NAME] [--verbose]";

    /// <summary>Reads the flags; null (after one log line) when they are not understood.</summary>
    public static DesktopOptions? Parse(string[] args) => Parse(args, out _);

    /// <summary>The highest level number a launch can start at (the game's levels go on without end).</summary>
    public const int MAX_LEVEL = 1_000_000;

    /// <summary>Reads the flags with the game's own; null (after one log line) when they are not understood.</summary>
    public static DesktopOptions? Parse(string[] args, out GameFlags game)
    {
        var options = new DesktopOptions();
        // Assigned before anything can be refused, so the caller gets an object even with a null
        // result; it may then be only partly filled.
        game = new GameFlags();
        for (var i = 0; i < args.Length; i++)
        {
            var flag = args[i];
            // Null when the flag is the last argument. The guards below then fail, so a trailing
            // "--frames" ends in the default case.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            // Flags without a value use continue and so skip the extra step at the loop's end;
            // flags with one use break to reach it.
            switch (flag)
            {
                case "--headless":
                    options.Headless = true;
                    continue;
                case "--test-scene":
                    game.TestScene = true;
                    continue;
                case "--autoplay":
                    game.AutoPlay = true;
                    continue;
                case "--offline":
                    game.Offline = true;
                    continue;
                case "--verbose":
                    // Takes effect at once and for the whole process, even if a later flag is
                    // refused.
                    Log.VerboseEnabled = true;
                    continue;
                case "--show-ad" when AdPreview.ParseFormat(value) is { } format:
                    game.ShowAd = format;
                    break;
                case "--show-popup" when PopupPreview.ParseName(value) is { } popup:
                    game.ShowPopup = popup;
                    break;
                case "--show-level-popup" when LevelPopupPreview.ParseName(value) is { } levelPopup:
                    game.ShowLevelPopup = levelPopup;
                    break;
                case "--level" when TryInt(value, out var level):
                    if (level < 1 || level > MAX_LEVEL)
                        return Refuse($"--level {level} is out of range: levels run from 1 to {MAX_LEVEL}.");
                    // Levels count from 1 on the command line but from 0 in the flags: "--level 1"
                    // stores 0. The number for --level-test is stored as given.
                    game.Level = level - 1;
                    break;
                case "--show-debug" when DebugPreview.IsTool(value):
                    game.ShowDebug = value;
                    break;
                case "--level-test" when TryInt(value, out var asset):
                    if (asset < 1)
                        return Refuse($"--level-test {asset} is out of range: level assets are numbered from 1.");
                    game.LevelTest = asset;
                    break;
                case "--buy" when !string.IsNullOrWhiteSpace(value):
                    game.Buy = value.Trim();
                    break;
                case "--buy-answer" when value is "buy" or "cancel":
                    // Without this flag the answer stays null, which shows the store's sheet in
                    // the window and becomes a cancel in a headless run.
                    game.BuyAnswer = value == "buy";
                    break;
                case "--taps" when TapScript.Parse(value) is { } taps:
                    game.Taps = taps;
                    // TapScript.Parse gives an empty list only for "auto"; separators alone give
                    // null and are refused.
                    game.AutoTaps = taps.Length == 0;
                    break;
                case "--seed" when TryInt(value, out var seed):
                    game.Seed = seed;
                    break;
                case "--stop-at-end" when TryInt(value, out var after) && after >= 0:
                    game.StopAfterEnd = after;
                    break;
                case "--frames" when TryInt(value, out var frames) && frames >= 0:
                    // Zero is accepted; a headless run then takes its default of 60 frames.
                    options.Frames = frames;
                    break;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    options.ScreenshotPath = value;
                    break;
                case "--banner" when TryInt(value, out var banner) && banner >= 0:
                    if (banner >= Screen.REFERENCE_HEIGHT)
                        return Refuse($"--banner {banner} is taller than the {Screen.REFERENCE_HEIGHT}-pixel canvas: give 0 to {Screen.REFERENCE_HEIGHT - 1}.");
                    options.BannerInset = banner;
                    break;
                case "--safe-area" when TryPair(value, out var top, out var bottom):
                    // Added as long because two large int values would wrap to a negative sum and
                    // pass: 2147483647 twice gives -2.
                    if ((long)top + bottom >= Screen.REFERENCE_HEIGHT)
                        return Refuse($"--safe-area {top},{bottom} leaves nothing of the {Screen.REFERENCE_HEIGHT}-pixel canvas: top and bottom together must be below {Screen.REFERENCE_HEIGHT}.");
                    options.SafeAreaTop = top;
                    options.SafeAreaBottom = bottom;
                    break;
                default:
                    return Refuse($"Unknown or incomplete option \"{flag}\". {USAGE}");
            }
            // Steps over the value just used, so it is not read as a flag.
            i++;
        }
        // Checked after the loop because the two flags come in either order and each may fit
        // alone: insets of 60% and a banner of 50% do not fit together.
        if ((long)options.SafeAreaTop + options.SafeAreaBottom + options.BannerInset >= Screen.REFERENCE_HEIGHT)
            return Refuse($"--safe-area and --banner together leave nothing of the {Screen.REFERENCE_HEIGHT}-pixel canvas.");
        if (options.Headless && options.ScreenshotPath is not null)
            return Refuse("--screenshot needs the window: it cannot be taken with --headless.");
        return options;
    }

    /// <summary>
    /// The result is always null; the return type lets a caller log and leave in one statement.
    /// </summary>
    private static DesktopOptions? Refuse(string message)
    {
        Log.Error(message);
        return null;
    }

    /// <summary>
    /// Null, text that is no number and values beyond int all give false. A sign and surrounding
    /// spaces are allowed, thousands separators are not.
    /// </summary>
    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool TryPair(string? text, out int first, out int second)
    {
        first = second = 0;
        if (text is null)
            return false;
        var comma = text.IndexOf(',');
        // A missing or leading comma fails here. "40,20" gives 40 and 20, while "1,2,3" fails
        // because "2,3" is no integer.
        return comma > 0
            && TryInt(text[..comma], out first) && first >= 0
            && TryInt(text[(comma + 1)..], out second) && second >= 0;
    }
}
