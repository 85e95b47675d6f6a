using System.Globalization;

namespace Spindle.Host.Storage;

/// <summary>
/// The game's own small files in the user-data folder (preferences, level-info blocks): written whole
/// through a temporary file that is flushed and renamed over the old one, so a kill or a full disk
/// leaves the last complete file; read without ever blocking on something that is not a plain file;
/// set aside under a dated name when they cannot be used, never deleted.
/// </summary>
public static class DataFile
{
    public const string TEMP_SUFFIX = ".tmp";
    public const string ASIDE_MARK = ".corrupt-";

    public enum ReadStatus
    {
        /// <summary>Nothing at the path.</summary>
        Missing,
        /// <summary>The bytes were read.</summary>
        Read,
        /// <summary>
        /// Empty, or not a plain file: FIFOs and devices report a size of 0 and opening one can wait for
        /// ever, so an entry of size 0 is never opened. The game never writes an empty file.
        /// </summary>
        Empty,
        /// <summary>The file system refused (see the problem text).</summary>
        Failed,
    }

    public static string TempPath(string path) => path + TEMP_SUFFIX;

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>, creating its folder; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var temp = TempPath(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Reads the whole file when it is a non-empty plain file; never blocks on a FIFO or device.</summary>
    public static ReadStatus TryRead(string path, out byte[] bytes, out string? problem)
    {
        bytes = [];
        problem = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                if (!Directory.Exists(path))
                    return ReadStatus.Missing;
                problem = "a folder, not a file";
                return ReadStatus.Failed;
            }
            if (info.Length == 0)
            {
                problem = "empty or not a plain file";
                return ReadStatus.Empty;
            }
            bytes = File.ReadAllBytes(path);
            return ReadStatus.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return ReadStatus.Failed;
        }
    }

    /// <summary>
    /// A temporary file left by a write that never reached its rename: the main file (if any) is the
    /// last complete one, so the leftover goes. True when there was one.
    /// </summary>
    public static bool DropUnfinishedWrite(string path)
    {
        var temp = TempPath(path);
        if (!File.Exists(temp))
            return false;
        TryDelete(temp);
        return true;
    }

    /// <summary>Renames the file to "{path}.corrupt-{time}"; the new path, or null with the reason.</summary>
    public static string? MoveAside(string path, out string? error) => Aside(path, copy: false, out error);

    /// <summary>Copies the file to "{path}.corrupt-{time}", leaving it in place; the copy's path, or null with the reason.</summary>
    public static string? CopyAside(string path, out string? error) => Aside(path, copy: true, out error);

    /// <summary>
    /// Writes <paramref name="bytes"/> (a value that could not be used, kept for whoever can mend it) to
    /// "{path}.corrupt-{time}", never over an earlier copy; the copy's path, or null with the reason.
    /// </summary>
    public static string? WriteAside(string path, ReadOnlySpan<byte> bytes, out string? error)
    {
        error = null;
        var aside = AsidePath(path);
        try
        {
            var folder = Path.GetDirectoryName(aside);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    private static string AsidePath(string path)
    {
        // The name records when the file was found broken: wall-clock time, through the clock seam.
        var stamp = TimeProvider.System.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + ASIDE_MARK + stamp;
        for (var n = 1; File.Exists(aside); n++)
            aside = path + ASIDE_MARK + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return aside;
    }

    private static string? Aside(string path, bool copy, out string? error)
    {
        error = null;
        var aside = AsidePath(path);
        try
        {
            if (copy)
                File.Copy(path, aside);
            else
                File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next write replaces it.
        }
    }
}
