using Spindle.Host.Scenes;

namespace Spindle.Host.Assets;

/// <summary>A scene loaded through the catalogue; one loaded without activation waits for <see cref="ActivateAsync"/>.</summary>
public sealed class SceneInstance
{
    private readonly SceneOperation operation;

    internal SceneInstance(SceneOperation operation) => this.operation = operation;

    /// <summary>The loaded scene; null until it has been activated.</summary>
    public Scene? Scene => operation.Scene;

    public bool IsActivated => operation.IsDone;

    /// <summary>Lets the scene activate; the operation completes at the end of the frame it does.</summary>
    public SceneOperation ActivateAsync()
    {
        operation.AllowSceneActivation = true;
        return operation;
    }
}
