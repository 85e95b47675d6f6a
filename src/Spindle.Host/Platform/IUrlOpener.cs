namespace Spindle.Host.Platform;

public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/> outside the game; false when it was refused or failed.</summary>
    bool Open(string url);
}
