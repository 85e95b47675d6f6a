/*
 * Tells which field of a PrefValue carries the data.
 */
namespace Spindle.Host.Prefs;

internal enum PrefKind : byte
{
    Int,
    Float,
    String,
}
