/*
 * Fills the type parameter where a task has no result; all values are equal, so equality and hash
 * code are constants.
 */
namespace Spindle.Host.Routines;

/// <summary>The result of a task that has none.</summary>
public readonly struct HostUnit : IEquatable<HostUnit>
{
    public static readonly HostUnit Value;

    public bool Equals(HostUnit other) => true;

    public override bool Equals(object? obj) => obj is HostUnit;

    public override int GetHashCode() => 0;

    public static bool operator ==(HostUnit left, HostUnit right) => true;

    public static bool operator !=(HostUnit left, HostUnit right) => false;
}
