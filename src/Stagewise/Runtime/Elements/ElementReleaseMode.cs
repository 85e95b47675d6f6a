namespace Stagewise.Elements;

/// <summary>What a release does with the element's instance.</summary>
public enum ElementReleaseMode
{
    /// <summary>Release the instance or unload the scene.</summary>
    RELEASE_ON_CLOSE = 0,

    /// <summary>The same, then drop every subscription of the element type.</summary>
    RELEASE_ON_CLOSE_INCLUDE_CALLBACK = 1,

    /// <summary>Only deactivate; the instance is kept for the next opening.</summary>
    NONE_RELEASE = 2,
}
