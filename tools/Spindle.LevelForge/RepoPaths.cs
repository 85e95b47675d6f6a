namespace Spindle.LevelForge;

/// <summary>Where the repository's asset folder is, seen from the tool or a test.</summary>
public static class RepoPaths
{
    public const string LEVEL_FOLDER = "LevelData";
    public const string INFO_FOLDER = "Assets/___Assets/LevelInfo";

    /// <summary>The source checkout's assets folder (the committed files), found by walking up to the solution.</summary>
    public static string FindAssets()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Spindle.slnx")))
                    return Path.Combine(dir.FullName, "assets");
            }
        }
        throw new DirectoryNotFoundException("no Spindle.slnx above the current folder or the tool; pass --assets DIR");
    }

    public static string LevelFile(string assets, int address) => Path.Combine(assets, LEVEL_FOLDER, $"Level_{address}.asset");

    public static string InfoFile(string assets, int block) => Path.Combine(assets, INFO_FOLDER, $"{block}.txt");
}
