namespace Spindle.Game.Storage;

/// <summary>What reading one stored object found.</summary>
public enum StoredReadStatus
{
    /// <summary>Nothing is stored under the key.</summary>
    Missing,
    /// <summary>Read whole.</summary>
    Read,
    /// <summary>Read, but some values could not be used and hold fresh ones instead.</summary>
    ReadWithLosses,
    /// <summary>Nothing of it could be used.</summary>
    Unreadable,
}

/// <summary>One stored object as read: the value (none unless read), the stored text and why it failed.</summary>
public readonly record struct StoredRead<T>(StoredReadStatus Status, T? Value, string Text, string? Problem, int Lost)
    where T : class;
