namespace Spindle.Host.Platform;

/// <summary>Opens web pages (store page, privacy and terms pages) outside the game.</summary>
public static class Browser
{
    private static IUrlOpener? opener;

    public static IUrlOpener Opener
    {
        get => opener ??= new DesktopUrlOpener();
        set => opener = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool OpenUrl(string url) => Opener.Open(url);

    internal static void Reset() => opener = null;
}
