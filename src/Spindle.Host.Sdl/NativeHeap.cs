using System.Runtime.InteropServices;

namespace Spindle.Host.Sdl;

/// <summary>
/// The C heap's behaviour for our pattern of use on Linux (glibc): the decoded atlases (megabytes each)
/// are freed as soon as they are uploaded, so they are given memory of their own that goes back to the
/// system when freed, instead of the heap keeping the holes they leave; and once every texture is in,
/// what the heap still holds free is handed back. Elsewhere, or with another C library, nothing is done.
/// </summary>
internal static unsafe class NativeHeap
{
    // glibc's mallopt parameter for the size from which a block gets a mapping of its own.
    private const int MMAP_THRESHOLD_OPTION = -3;

    // Blocks from this size on: bigger than any of our per-frame buffers, far smaller than an atlas.
    private const int OWN_MAPPING_FROM = 128 * 1024;

    private static delegate* unmanaged[Cdecl]<int, int, int> mallopt;
    private static delegate* unmanaged[Cdecl]<nuint, int> mallocTrim;
    private static bool resolved;

    /// <summary>Before the first texture: large blocks get their own mapping (the threshold no longer drifts up).</summary>
    public static void Configure()
    {
        if (Resolve() && mallopt != null)
            mallopt(MMAP_THRESHOLD_OPTION, OWN_MAPPING_FROM);
    }

    /// <summary>After a batch of uploads: the free memory at the heap's top and in its holes goes back to the system.</summary>
    public static void Trim()
    {
        if (Resolve() && mallocTrim != null)
            mallocTrim(0);
    }

    private static bool Resolve()
    {
        if (resolved)
            return mallopt != null || mallocTrim != null;
        resolved = true;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return false;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var set))
            mallopt = (delegate* unmanaged[Cdecl]<int, int, int>)set;
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
            mallocTrim = (delegate* unmanaged[Cdecl]<nuint, int>)trim;
        return mallopt != null || mallocTrim != null;
    }
}
