namespace Spindle.Host.Hosting;

/// <summary>Facts about the running application and where it may write its files.</summary>
public static class Application
{
    private static string? persistentDataPath;

    public const string PRODUCT_NAME = "Spindle";

    public static string Version => "1.0.0";

    /// <summary>
    /// The user-data folder: $XDG_DATA_HOME/Spindle or ~/.local/share/Spindle. Tests point it at a temp folder.
    /// </summary>
    public static string PersistentDataPath
    {
        get => persistentDataPath ??= DefaultDataPath();
        set => persistentDataPath = value;
    }

    public static bool IsFocused => GameHost.Current?.HasFocus ?? true;

    public static void Quit() => GameHost.Current?.RequestQuit();

    private static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, PRODUCT_NAME);
    }
}
