namespace Spindle.Host.Assets;

/// <summary>A packaged binary file (picture, sound) that a backend reads itself: only its key and full path.</summary>
public sealed class AssetFile
{
    public AssetFile(string key, string path)
    {
        Key = key;
        Path = path;
    }

    public string Key { get; }

    public string Path { get; }
}
