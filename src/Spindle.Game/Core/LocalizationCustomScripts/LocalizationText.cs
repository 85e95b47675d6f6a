using Spindle.Host.Diagnostics;
using Spindle.Host.Localization;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Core.LocalizationCustomScripts;

/// <summary>
/// A text that shows one string-table entry: it listens to the entry while enabled and writes every
/// string it is handed (at once, on a locale change, on a refresh) into itself.
/// </summary>
public class LocalizationText : TextComponent
{
    public LocalizedString? m_StringReference = new();

    /// <summary>The older way of giving format arguments; the reference's own arguments replace it.</summary>
    public List<object> m_FormatArguments = new();

    private LocalizedString.ChangeHandler? m_ChangeHandler;

    // The handler is made with the text (and with each copy), so showing a text for the first time mid-level allocates nothing.
    public LocalizationText() => m_ChangeHandler = UpdateString;

    public LocalizedString? StringReference
    {
        get => m_StringReference;
        set
        {
            ClearChangeHandler();
            m_StringReference = value;
            if (IsActiveAndEnabled)
                RegisterChangeHandler();
        }
    }

    public void SetTable(string tableName)
    {
        StringReference ??= new LocalizedString();
        m_StringReference!.TableName = tableName;
    }

    public void SetEntry(string entryName)
    {
        StringReference ??= new LocalizedString();
        m_StringReference!.EntryName = entryName;
    }

    public void RefreshString() => m_StringReference?.RefreshString();

    protected virtual void UpdateString(string value) => SetText(value);

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterChangeHandler();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearChangeHandler();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearChangeHandler();
    }

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // Each copy listens to a reference of its own, with a handler of its own.
        m_ChangeHandler = UpdateString;
        if (((LocalizationText)source).m_StringReference is { } reference)
        {
            m_StringReference = new LocalizedString(reference.TableName, reference.EntryName)
            {
                Arguments = reference.Arguments is null ? null : new List<object>(reference.Arguments),
            };
        }
    }

    public void RegisterChangeHandler()
    {
        if (m_StringReference is null)
            return;
        if (m_FormatArguments.Count > 0)
        {
            m_StringReference.Arguments = new List<object>(m_FormatArguments);
            Log.Warning($"LocalizationText on {Name}: the format-arguments list is deprecated; give the string reference its own arguments instead");
        }
        m_ChangeHandler ??= UpdateString;
        // Subscribing twice would hand every string over twice.
        m_StringReference.StringChanged -= m_ChangeHandler;
        m_StringReference.StringChanged += m_ChangeHandler;
    }

    public void ClearChangeHandler()
    {
        if (m_StringReference is not null && m_ChangeHandler is not null)
            m_StringReference.StringChanged -= m_ChangeHandler;
    }
}
