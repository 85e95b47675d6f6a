namespace Spindle.Host.Assets;

/// <summary>Raised when a failed catalogue operation is awaited.</summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string key, string message)
        : base(message) => Key = key;

    public string Key { get; }
}
