using Spindle.Host.Diagnostics;

namespace Spindle;

/// <summary>
/// Where <c>--screenshot</c> writes: checked before the window opens, so a path that can never be
/// written fails at once, and checked again after the run, so a picture that was not written is never
/// reported as success, whatever the window's backend did.
/// </summary>
public sealed class ScreenshotTarget
{
    private readonly DateTime? before;

    private ScreenshotTarget(string path)
    {
        Path = path;
        before = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null;
    }

    public string Path { get; }

    /// <summary>The target when its folder can be made and written to; null after one log line otherwise.</summary>
    public static ScreenshotTarget? Check(string path)
    {
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
            if (Directory.Exists(full))
                return Refuse(path, "it is a folder");
            var folder = System.IO.Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            var probe = System.IO.Path.Combine(folder, "." + System.IO.Path.GetFileName(full) + "." + Environment.ProcessId + ".probe");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse(path, e.Message);
        }
        return new ScreenshotTarget(full);
    }

    /// <summary>True when the run wrote the picture; otherwise one log line.</summary>
    public bool WasWritten()
    {
        if (File.Exists(Path) && File.GetLastWriteTimeUtc(Path) != before)
            return true;
        Log.Error($"The screenshot was not written: {Path}");
        return false;
    }

    private static ScreenshotTarget? Refuse(string path, string reason)
    {
        Log.Error($"--screenshot {path} cannot be written: {reason}");
        return null;
    }
}
