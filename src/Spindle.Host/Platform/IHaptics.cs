/*
 * Plays pulses for Haptics, which checks its Enabled flag before calling.
 */
namespace Spindle.Host.Platform;

public interface IHaptics
{
    void Play(HapticPulse pulse);
}
