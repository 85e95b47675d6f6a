using Spindle.Host.Hosting;

namespace Spindle.Host.Platform;

/// <summary>Opens web pages (store page, privacy and terms pages) outside the game.</summary>
public static class Browser
{
    private static IUrlOpener? opener { get => HostState.Current.Platform.Browser; set => HostState.Current.Platform.Browser = value; }

    public static IUrlOpener Opener
    {
        get => opener ??= new DesktopUrlOpener();
        set => opener = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool OpenUrl(string url) => Opener.Open(url);
}
