using System.Runtime.InteropServices;

namespace Spindle.Host.Raylib;

/// <summary>
/// Checks that an X display can be opened before raylib tries: raylib's window set-up crashes the
/// process, instead of failing, when there is none.
/// </summary>
internal static unsafe class DisplayProbe
{
    public static bool CanOpenWindow(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux())
            return true;
        // libX11 stays loaded: GLFW loads it again at once, and unloading X libraries is not safe.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "libX11.so.6 is not installed";
            return false;
        }
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            reason = "libX11.so.6 has no XOpenDisplay";
            return false;
        }
        var display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (display == 0)
        {
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            reason = string.IsNullOrEmpty(name) ? "DISPLAY is not set" : $"display \"{name}\" cannot be opened";
            return false;
        }
        ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
        return true;
    }
}
