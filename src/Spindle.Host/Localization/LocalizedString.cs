using Spindle.Host.Hosting;

namespace Spindle.Host.Localization;

/// <summary>
/// A reference to one entry of a string table, with optional format arguments ({0}, {1}…). Whoever
/// listens to <see cref="StringChanged"/> is handed the text when it subscribes (at once, or when the
/// table has loaded), again when the locale changes, and on <see cref="RefreshString"/>.
/// </summary>
public sealed class LocalizedString
{
    public delegate void ChangeHandler(string value);

    private ChangeHandler? handlers;
    private string tableName;
    private string entryName;

    public LocalizedString()
        : this(string.Empty, string.Empty)
    {
    }

    public LocalizedString(string table, string entry)
    {
        tableName = table ?? string.Empty;
        entryName = entry ?? string.Empty;
    }

    /// <summary>The table's name ("UI").</summary>
    public string TableName
    {
        get => tableName;
        set => Change(ref tableName, value);
    }

    /// <summary>The entry's key.</summary>
    public string EntryName
    {
        get => entryName;
        set => Change(ref entryName, value);
    }

    /// <summary>Format arguments; after changing them call <see cref="RefreshString"/>.</summary>
    public IList<object>? Arguments { get; set; }

    public bool IsEmpty => entryName.Length == 0;

    public bool HasChangeHandler => handlers is not null;

    private static LocalizationState state => HostState.Current.Get<LocalizationState>();

    public event ChangeHandler StringChanged
    {
        add
        {
            var first = handlers is null;
            handlers += value;
            if (first)
                state.Register(this);
            // A new listener hears the current text at once when the table is in.
            if (!IsEmpty && state.TryResolve(this, out var text))
                value(text);
        }
        remove
        {
            handlers -= value;
            if (handlers is null)
                state.Unregister(this);
        }
    }

    /// <summary>Hands every listener the text again (when the table is in; otherwise when it has loaded).</summary>
    public void RefreshString() => Deliver();

    /// <summary>The text now, in the selected locale.</summary>
    public string GetLocalizedString() => state.Resolve(tableName, entryName, Arguments);

    internal void Deliver()
    {
        if (handlers is null || IsEmpty)
            return;
        if (state.TryResolve(this, out var text))
            handlers?.Invoke(text);
    }

    private void Change(ref string field, string? value)
    {
        value ??= string.Empty;
        if (field == value)
            return;
        field = value;
        Deliver();
    }

    public override string ToString() => $"{tableName}/{entryName}";
}
