/*
 * Value equality lets MemoryPrefsStore.Set recognise an unchanged write.
 */
namespace Spindle.Host.Prefs;

internal readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? String);
