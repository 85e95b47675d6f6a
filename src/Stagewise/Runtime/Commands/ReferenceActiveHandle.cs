using System.Globalization;
using Spindle.Host.Assets;
using Spindle.Host.Scenes;
using Stagewise.Elements;

namespace Stagewise.Commands;

/// <summary>
/// Holds back a scene element that has loaded: the scene activates (and the add command goes on)
/// only when the holder calls <see cref="ActiveScene"/>.
/// </summary>
public class ReferenceActiveHandle
{
    public AssetReferenceElement? reference;
    public readonly AddCommand command;
    public ActiveHandleStatus status = ActiveHandleStatus.None;

    /// <summary>The loaded scene, waiting to activate.</summary>
    public SceneInstance? resultInstance;

    /// <summary>The element's instance object, placed in the scene once it has activated.</summary>
    public GameObject? elementHandle;

    private Action<SceneInstance>? onCompleted;
    private Action<ActiveHandleStatus>? onLoadResult;

    public ReferenceActiveHandle(AddCommand command)
    {
        this.command = command;
    }

    /// <summary>Told once the scene has activated.</summary>
    public event Action<SceneInstance> OnCompleted
    {
        add => onCompleted += value;
        remove => onCompleted -= value;
    }

    /// <summary>Told when the load has succeeded (the scene waits) or failed.</summary>
    public event Action<ActiveHandleStatus> OnLoadResult
    {
        add => onLoadResult += value;
        remove => onLoadResult -= value;
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[Status:{0}] [Scene:{1}] [Handle:{2}] ", status, resultInstance?.Scene?.Name, elementHandle?.Name)
        + string.Format(CultureInfo.InvariantCulture, "[OnCompeted:{0}.{1}] [OnLoadResult:{2}.{3}]", onCompleted?.Target, onCompleted?.Method.Name, onLoadResult?.Target, onLoadResult?.Method.Name);

    /// <summary>Starts the activation of a scene that has loaded; false when the load had not succeeded.</summary>
    public virtual bool ActiveScene()
    {
        if (status != ActiveHandleStatus.Succeeded || resultInstance is null)
            return false;
        reference!.ActivateHeldScene(this);
        return true;
    }

    public void SetReference(AssetReferenceElement value) => reference = value;

    public void OnHandleLoadCompleted(SceneInstance sceneInstance, GameObject? elementHandleObject)
    {
        resultInstance = sceneInstance;
        elementHandle = elementHandleObject;
        status = ActiveHandleStatus.Succeeded;
        onLoadResult?.Invoke(ActiveHandleStatus.Succeeded);
    }

    public void OnHandleLoadFailed()
    {
        status = ActiveHandleStatus.Failed;
        onLoadResult?.Invoke(ActiveHandleStatus.Failed);
    }

    /// <summary>The scene has activated: the holder hears it first, then the add command goes on.</summary>
    internal void OnActivated(SceneInstance scene, GameObject instance)
    {
        elementHandle = instance;
        var completed = onCompleted;
        onCompleted = null;
        completed?.Invoke(scene);
        command.HandleReferenceTemplate(instance);
    }

    public float Progress()
    {
        var operation = reference?.Operation;
        if (operation is null)
            return 0f;
        return operation.IsDone ? 1f : operation.PercentComplete;
    }

    public bool IsDone() => reference is not null && !reference.IsBusy();
}
