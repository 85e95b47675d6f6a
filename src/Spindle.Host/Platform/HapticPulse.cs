/*
 * Pulse kinds that Haptics passes on to the IHaptics device.
 */
namespace Spindle.Host.Platform;

public enum HapticPulse : byte
{
    Selection,
    Warning,
    Success,
}
