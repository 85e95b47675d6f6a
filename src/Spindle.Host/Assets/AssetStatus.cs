/*
 * Outcome of a catalogue operation, where None means it is still pending.
 */
namespace Spindle.Host.Assets;

public enum AssetStatus : byte
{
    None,
    Succeeded,
    Failed,
}
