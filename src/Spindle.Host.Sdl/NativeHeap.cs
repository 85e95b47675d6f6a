using System.Runtime.InteropServices;

namespace Spindle.Host.Sdl;

/// <summary>
/// The C heap's behaviour for our pattern of use on Linux (glibc), in two modes. While textures load,
/// the decoded atlases (megabytes each) are freed as soon as they are uploaded, so large blocks get
/// memory of their own that goes back to the system when freed, instead of the heap keeping the holes
/// they leave. Once every texture is in, what the heap holds free is handed back and large blocks come
/// from the heap again: the software renderer takes and frees blocks of a megabyte or more every frame,
/// and mapping them afresh each time costs a page fault per page on every frame (a fifth of the frame's
/// submission). The heap is handed back again now and then (<see cref="Trim"/>). Elsewhere, or with
/// another C library, nothing is done.
/// </summary>
internal static unsafe class NativeHeap
{
    // glibc's mallopt parameters.
    private const int TRIM_THRESHOLD_OPTION = -1;
    private const int MMAP_THRESHOLD_OPTION = -3;

    // While loading: bigger than any per-frame buffer of ours, far smaller than an atlas.
    private const int LOADING_OWN_MAPPING_FROM = 128 * 1024;

    // In play: glibc's largest threshold, with the top of the heap kept up to twice that between trims,
    // as glibc's own adaptive setting does for the largest block it has seen freed.
    private const int PLAY_OWN_MAPPING_FROM = 32 * 1024 * 1024;

    private static delegate* unmanaged[Cdecl]<int, int, int> mallopt;
    private static delegate* unmanaged[Cdecl]<nuint, int> mallocTrim;
    private static bool resolved;
    private static bool loading;

    /// <summary>Textures are on their way and large blocks get their own mapping (where the C library lets us choose).</summary>
    internal static bool IsLoading => loading;

    /// <summary>Textures are about to be decoded: large blocks get their own mapping.</summary>
    public static void BeginLoading()
    {
        if (loading || !Resolve() || mallopt == null)
            return;
        loading = true;
        mallopt(MMAP_THRESHOLD_OPTION, LOADING_OWN_MAPPING_FROM);
        mallopt(TRIM_THRESHOLD_OPTION, 2 * LOADING_OWN_MAPPING_FROM);
    }

    /// <summary>Every texture is in: the free memory goes back to the system and large blocks are kept for reuse.</summary>
    public static void EndLoading()
    {
        Trim();
        if (!loading || mallopt == null)
            return;
        loading = false;
        mallopt(MMAP_THRESHOLD_OPTION, PLAY_OWN_MAPPING_FROM);
        mallopt(TRIM_THRESHOLD_OPTION, 2 * PLAY_OWN_MAPPING_FROM);
    }

    /// <summary>The free memory at the heap's top and in its holes goes back to the system.</summary>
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
