using Spindle.Host.Diagnostics;

namespace Spindle.Host.Platform;

/// <summary>The desktop's haptics: no motor, so each pulse is kept in <see cref="Played"/> and logged.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticPulse> played = new();

    public IReadOnlyList<HapticPulse> Played => played;

    public void Play(HapticPulse pulse)
    {
        played.Add(pulse);
        Log.Info($"Haptic: {pulse}");
    }
}
