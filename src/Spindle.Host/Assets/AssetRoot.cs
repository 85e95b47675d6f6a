namespace Spindle.Host.Assets;

/// <summary>Where the game's packaged files are: the assets folder copied next to the executable.</summary>
public static class AssetRoot
{
    private static string? path;

    public static string Path
    {
        get => path ??= Find();
        set => path = value;
    }

    /// <summary>Full path of a packaged file by its key, or null when the key would leave the assets folder.</summary>
    public static string? Resolve(string key)
    {
        if (string.IsNullOrEmpty(key) || System.IO.Path.IsPathRooted(key))
            return null;
        var root = System.IO.Path.GetFullPath(Path);
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, key));
        var prefix = root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? root : root + System.IO.Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    private static string Find()
    {
        var next = System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(next))
            return next;
        // Running from a source checkout without a build copy: walk up to the repository's assets folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(System.IO.Path.Combine(dir.FullName, "Spindle.slnx")))
                return candidate;
        }
        return next;
    }
}
