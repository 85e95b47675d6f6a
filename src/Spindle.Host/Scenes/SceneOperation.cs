namespace Spindle.Host.Scenes;

/// <summary>
/// A scene load or unload in progress. A load reaches 0.9 on a later frame and then waits while
/// <see cref="AllowSceneActivation"/> is false; it completes at the end of the frame it activates in.
/// </summary>
public sealed class SceneOperation
{
    private Action<SceneOperation>? completed;

    internal SceneOperation(string sceneName, LoadSceneMode mode, bool isUnload)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool IsUnload { get; }

    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>The scene this operation made or removed; null until known, or when it failed.</summary>
    public Scene? Scene { get; internal set; }

    public string? Error { get; private set; }

    internal int FramesSeen { get; set; }

    /// <summary>Runs when the operation is done; at once when it already is.</summary>
    public event Action<SceneOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    internal void Complete(string? error)
    {
        if (IsDone)
            return;
        Error = error;
        Progress = 1f;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
