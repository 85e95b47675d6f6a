using System.Text.Json.Serialization;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Internal;

namespace Stagewise.Elements;

/// <summary>
/// Where an element comes from: an object template in the asset catalogue (by key), or a scene (by
/// name) loaded additively. Tracks the load or unload in progress, during which commands wait.
/// </summary>
public sealed class AssetReferenceElement
{
    public string key = string.Empty;
    public bool isScene;

    [JsonIgnore]
    public bool isReleasing;

    private bool operationInProgress;
    private SceneOperation? sceneOperation;
    private Scene? loadedScene;

    public AssetReferenceElement()
    {
    }

    public AssetReferenceElement(string key, bool isScene = false)
    {
        this.key = key;
        this.isScene = isScene;
    }

    public bool IsScene() => isScene;

    /// <summary>No load in progress and not releasing.</summary>
    public bool IsReady() => !operationInProgress && !isReleasing;

    /// <summary>A load or unload of this reference is still running.</summary>
    public bool IsBusy() => !IsReady();

    /// <summary>Still holds a loaded scene (its instance object may be gone).</summary>
    public bool IsValid() => loadedScene is { IsLoaded: true };

    /// <summary>The scene load last started, for progress reports.</summary>
    public SceneOperation? Operation => sceneOperation;

    /// <summary>Creates the add command's instance: instantiates the template or loads the scene.</summary>
    public void LoadInstanceHandle(AddCommand command)
    {
        if (!isScene)
        {
            InstantiateTemplate(StagewiseRuntimeController.TemplateElementContainer(command.IsUserInterface), command.HandleReferenceTemplate);
            return;
        }
        var operation = SceneManager.LoadSceneAsync(key, LoadSceneMode.Additive);
        var handle = command.activeHandle;
        operationInProgress = true;
        sceneOperation = operation;
        if (handle is null)
        {
            operation.Completed += done => OnSceneLoaded(done, command);
            return;
        }
        operation.AllowSceneActivation = false;
        operation.Completed += done =>
        {
            if (done.Error is null)
                return;
            SceneLoadFailed();
            command.OnLoadResult(null);
            handle.OnHandleLoadFailed();
        };
    }

    /// <summary>Instantiates the template under <paramref name="parent"/>, keeping its local placement.</summary>
    public void InstantiateTemplate(Transform? parent, Action<GameObject?> completed)
    {
        var catalogue = FlowCatalogue.Current;
        if (catalogue is null)
        {
            ErrorHandle.LogError("No asset catalogue to instantiate " + key);
            completed(null);
            return;
        }
        operationInProgress = true;
        catalogue.InstantiateAsync(key, parent, instance =>
        {
            operationInProgress = false;
            completed(instance);
        });
    }

    /// <summary>
    /// A scene held back by an activation handle has finished loading when its operation waits at 0.9;
    /// the handle hears it once.
    /// </summary>
    internal void PollHeldLoad(ReferenceActiveHandle handle)
    {
        var operation = sceneOperation;
        if (operation is null || operation.IsDone || operation.AllowSceneActivation || handle.status != ActiveHandleStatus.None)
            return;
        if (operation.Progress >= 0.9f)
            handle.OnHandleLoadCompleted(operation, null);
    }

    /// <summary>Lets a held scene activate; its instance object is placed once it has.</summary>
    internal void ActivateHeldScene(ReferenceActiveHandle handle)
    {
        var operation = handle.resultInstance!;
        operation.Completed += done =>
        {
            if (done.Scene is null)
            {
                SceneLoadFailed();
                handle.command.OnLoadResult(null);
                return;
            }
            handle.OnActivated(done, PlaceHandle(done, handle.command));
        };
        operation.AllowSceneActivation = true;
    }

    private void OnSceneLoaded(SceneOperation done, AddCommand command)
    {
        if (done.Scene is null)
        {
            SceneLoadFailed();
            command.OnLoadResult(null);
            return;
        }
        command.HandleReferenceTemplate(PlaceHandle(done, command));
    }

    private GameObject PlaceHandle(SceneOperation done, AddCommand command)
    {
        operationInProgress = false;
        loadedScene = done.Scene;
        var handle = SceneElementHandle.Create(command.ReleaseMode());
        SceneManager.MoveGameObjectToScene(handle, done.Scene!);
        return handle;
    }

    private void SceneLoadFailed()
    {
        operationInProgress = false;
        sceneOperation = null;
        loadedScene = null;
    }

    /// <summary>Releases an instance: a template's copy at once, a scene by unloading it.</summary>
    public void ReleaseHandleTemplate(GameObject instance, IReleaseCompleted completed)
    {
        if (!isScene)
        {
            if (FlowCatalogue.Current?.ReleaseInstance(instance) != true)
                GameObject.Destroy(instance);
            completed.UnloadCompleted(true);
            return;
        }
        var scene = instance.Scene ?? loadedScene;
        if (scene is null || !scene.IsLoaded)
        {
            loadedScene = null;
            GameObject.Destroy(instance);
            completed.UnloadCompleted(true);
            return;
        }
        isReleasing = true;
        SceneManager.UnloadSceneAsync(scene).Completed += done =>
        {
            if (done.Error is null)
            {
                loadedScene = null;
                sceneOperation = null;
                completed.UnloadCompleted(true);
                isReleasing = false;
                return;
            }
            isReleasing = false;
            completed.UnloadCompleted(false);
        };
    }

    public override string ToString() => (isScene ? "scene " : "template ") + key;
}
