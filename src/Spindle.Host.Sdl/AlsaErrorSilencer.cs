using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Spindle.Host.Sdl;

/// <summary>
/// Keeps ALSA's own error lines off stderr while the audio device is probed on Linux: on a machine
/// without a sound card it prints dozens, where one line of ours says it.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int> setHandler;

    public static void Silence() => Set(&Quiet);

    /// <summary>Back to ALSA's default reporting.</summary>
    public static void Restore() => Set(null);

    private static void Set(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler)
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (setHandler == null)
        {
            if (!NativeLibrary.TryLoad("libasound.so.2", out var lib) || !NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var fn))
                return;
            setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)fn;
        }
        setHandler(handler);
    }

    // ALSA's handler is variadic; ignoring the extra arguments is safe on the System V ABI.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Quiet(nint file, int line, nint function, int error, nint format)
    {
    }
}
