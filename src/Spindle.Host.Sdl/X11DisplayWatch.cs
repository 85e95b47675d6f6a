using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Spindle.Host.Sdl;

/// <summary>
/// Takes the X server's going away (the display closed, the session ended) before Xlib's own
/// handler, which ends the process on the spot: the host's shutdown runs first, so the game saves.
/// Xlib calls this from inside whichever call found the connection gone, on the main thread, and
/// ends the process when it returns; the handler therefore exits itself.
/// </summary>
internal static unsafe class X11DisplayWatch
{
    // Xlib keeps one handler per process; so does this.
    private static Action? lost;

    /// <summary>Runs <paramref name="onLost"/> when the display goes; false where there is no Xlib to ask.</summary>
    public static bool Install(Action onLost)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set))
            return false;
        lost = onLost;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)set)(&OnIoError);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnIoError(nint display)
    {
        var handler = Interlocked.Exchange(ref lost, null);
        try
        {
            handler?.Invoke();
        }
        finally
        {
            Environment.Exit(DesktopHost.DISPLAY_LOST_EXIT_CODE);
        }
        return 0;
    }
}
