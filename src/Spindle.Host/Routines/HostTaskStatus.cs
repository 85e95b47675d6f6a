/*
 * Separates Pending from three final states; IsCompleted is true for all three.
 */
namespace Spindle.Host.Routines;

public enum HostTaskStatus : byte
{
    Pending,
    Succeeded,
    Faulted,
    Canceled,
}
