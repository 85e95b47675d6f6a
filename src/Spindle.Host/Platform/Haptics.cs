/*
 * Sends pulses to one replaceable IHaptics device, kept with the on/off flag in the current
 * HostState. The named shorthands go through Play, which applies the flag. Device falls back to a
 * RecordingHaptics when none has been set.
 */
using Spindle.Host.Hosting;

namespace Spindle.Host.Platform;

/// <summary>Short vibration pulses; nothing plays while <see cref="Enabled"/> is off (the game's vibration setting).</summary>
public static class Haptics
{
    private static IHaptics? device { get => HostState.Current.Platform.Haptics; set => HostState.Current.Platform.Haptics = value; }

    public static IHaptics Device
    {
        get => device ??= new RecordingHaptics();
        set => device = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool Enabled { get => HostState.Current.Platform.HapticsEnabled; set => HostState.Current.Platform.HapticsEnabled = value; }

    public static void Selection() => Play(HapticPulse.Selection);

    public static void Warning() => Play(HapticPulse.Warning);

    public static void Success() => Play(HapticPulse.Success);

    public static void Play(HapticPulse pulse)
    {
        // Tested before Device is read, so a muted pulse does not create the fallback device.
        if (Enabled)
            Device.Play(pulse);
    }
}
