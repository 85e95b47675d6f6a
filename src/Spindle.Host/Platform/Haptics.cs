namespace Spindle.Host.Platform;

/// <summary>Short vibration pulses; nothing plays while <see cref="Enabled"/> is off (the game's vibration setting).</summary>
public static class Haptics
{
    private static IHaptics? device;

    public static IHaptics Device
    {
        get => device ??= new RecordingHaptics();
        set => device = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool Enabled { get; set; } = true;

    public static void Selection() => Play(HapticPulse.Selection);

    public static void Warning() => Play(HapticPulse.Warning);

    public static void Success() => Play(HapticPulse.Success);

    public static void Play(HapticPulse pulse)
    {
        if (Enabled)
            Device.Play(pulse);
    }

    internal static void Reset()
    {
        device = null;
        Enabled = true;
    }
}
