namespace Stagewise.Elements;

/// <summary>What an add does when the element's instance is already active.</summary>
public enum ElementActiveMode
{
    /// <summary>Refuse with a warning.</summary>
    SINGLETON = 0,

    /// <summary>Deactivate and activate again (a UI element moves to the top).</summary>
    RE_ACTIVE = 1,

    /// <summary>Open another instance from the same template.</summary>
    MULTI_INSTANCE = 2,
}
