/*
 * Lists the user properties. USER_PROPERTIES sends the member name itself, so renaming one renames
 * the property in analytics.
 */
namespace Spindle.Game.PerformanceTracker;

public enum USER_PROPERTIES_TYPE
{
    unlock_level = 0,
    hard_currency_current = 1,
    soft_currency_current = 2,
    monet_iap = 3,
    status_internet = 4,
    monet_reward_impression = 5,
    monet_inter_impression = 6,
    device_ram = 7,
    device_chip = 8,
    device_capacity = 9,
    device_dpi = 10,
    monet_iap_value = 11,
}
