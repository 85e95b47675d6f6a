namespace Stagewise.Commands;

/// <summary>Told by an element's reference when its instance has been released (or the release failed).</summary>
public interface IReleaseCompleted
{
    void UnloadCompleted(bool isSuccess);
}
