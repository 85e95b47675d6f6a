using System.Runtime;
using Spindle.Host.Diagnostics;

namespace Spindle;

/// <summary>
/// The runtime's multi-core JIT for start-up: each launch records which methods it compiled, in
/// "startup.jitprofile" in the user-data folder, and the next launch compiles them ahead on spare cores
/// while the main thread opens the window and sets the game up.
/// </summary>
public static class StartupJit
{
    public const string PROFILE = "startup.jitprofile";

    /// <summary>Starts recording (and, from the profile a launch before left, compiling ahead) in <paramref name="folder"/>; one warning when it cannot be made.</summary>
    public static void Start(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only start-up's speed depends on it.
            Log.Warning($"Start-up profile not kept: {folder} cannot be made ({e.Message})");
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(PROFILE);
    }
}
