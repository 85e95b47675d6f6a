using Spindle.Host.Diagnostics;

namespace Spindle.Host.Platform;

/// <summary>
/// The desktop's haptics: no motor, so the last <see cref="CAPACITY"/> pulses are kept in a ring (a long
/// session does not grow) and each is logged only when the log is verbose.
/// </summary>
public sealed class RecordingHaptics : IHaptics
{
    public const int CAPACITY = 256;

    private readonly HapticPulse[] ring = new HapticPulse[CAPACITY];
    private long total;

    /// <summary>Every pulse since this device was made, kept or not.</summary>
    public long Total => total;

    /// <summary>The kept pulses, oldest first (a copy).</summary>
    public IReadOnlyList<HapticPulse> Played
    {
        get
        {
            var kept = (int)Math.Min(total, CAPACITY);
            var result = new HapticPulse[kept];
            for (var i = 0; i < kept; i++)
                result[i] = ring[(total - kept + i) % CAPACITY];
            return result;
        }
    }

    public void Play(HapticPulse pulse)
    {
        ring[total % CAPACITY] = pulse;
        total++;
        if (Log.VerboseEnabled)
            Log.Verbose($"Haptic: {pulse}");
    }
}
