using System.Diagnostics;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Platform;

/// <summary>
/// Logs every address. Only with <see cref="LaunchAllowed"/> (or SPINDLE_OPEN_URLS=1) does it hand
/// the address on: to the window backend's opener when one is given, else to xdg-open, with the
/// address as its single argument and no shell; only http and https addresses.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Func<string, bool>? launch;

    public DesktopUrlOpener()
    {
    }

    /// <param name="launch">Opens a checked address (the window backend's); false when it failed.</param>
    public DesktopUrlOpener(Func<string, bool> launch) => this.launch = launch;

    public bool LaunchAllowed { get; set; } = Environment.GetEnvironmentVariable("SPINDLE_OPEN_URLS") == "1";

    public bool Open(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning($"Open URL refused (only http and https addresses open): {url}");
            return false;
        }
        Log.Info($"Open URL: {url}");
        if (!LaunchAllowed)
            return true;
        if (launch is not null)
        {
            if (launch(url))
                return true;
            Log.Error($"Open URL failed for {url}.");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Open URL failed for {url}: {e.Message}");
            return false;
        }
    }

    internal static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
