using System.Diagnostics;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Platform;

/// <summary>
/// Logs every address. Only with <see cref="LaunchAllowed"/> (or SPINDLE_OPEN_URLS=1) does it start
/// xdg-open, with the address as its single argument and no shell; only http and https addresses.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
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
