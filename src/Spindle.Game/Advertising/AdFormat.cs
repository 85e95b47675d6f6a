/*
 * Numbers the formats in the block order of AdSettings.activeNetwork.
 */
namespace Spindle.Game.Advertising;

public enum AdFormat
{
    AppOpen = 0,
    Interstitial = 1,
    Reward = 2,
    Banner = 3,
}
