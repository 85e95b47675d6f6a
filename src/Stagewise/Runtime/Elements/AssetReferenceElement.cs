using System.Text.Json.Serialization;
using Spindle.Host.Assets;
using Spindle.Host.Scenes;
using Stagewise.Commands;

namespace Stagewise.Elements;

/// <summary>
/// Where an element comes from in the asset catalogue: an object template or a scene, by key. Tracks
/// the catalogue operation in progress and a scene unload, during which commands wait.
/// </summary>
public sealed class AssetReferenceElement
{
    public string key = string.Empty;
    public bool isScene;

    [JsonIgnore]
    public bool isReleasing;

    private AssetHandle? operation;
    private AssetHandle<SceneInstance>? sceneHandle;

    public AssetReferenceElement()
    {
    }

    public AssetReferenceElement(string key, bool isScene = false)
    {
        this.key = key;
        this.isScene = isScene;
    }

    public bool IsScene() => isScene;

    /// <summary>No catalogue operation in progress and not releasing.</summary>
    public bool IsReady() => operation is not { IsDone: false } && !isReleasing;

    public bool IsBusy() => !IsReady();

    /// <summary>Still holds a loaded scene (its instance object may be gone).</summary>
    public bool IsValid() => sceneHandle is { IsValid: true, Result.Scene.IsLoaded: true };

    /// <summary>The catalogue operation last started.</summary>
    public AssetHandle? Operation => operation is { IsValid: true } ? operation : null;

    /// <summary>Creates the add command's instance: instantiates the template or loads the scene additively.</summary>
    public void LoadInstanceHandle(AddCommand command)
    {
        if (!isScene)
        {
            InstantiateTemplate(StagewiseRuntimeController.TemplateElementContainer(command.IsUserInterface), command.HandleReferenceTemplate);
            return;
        }
        var activeHandle = command.activeHandle;
        var load = Catalogue.LoadSceneAsync(key, LoadSceneMode.Additive, activateOnLoad: activeHandle is null, priority: 100);
        operation = load;
        load.Completed += done =>
        {
            if (done.Status != AssetStatus.Succeeded)
            {
                Catalogue.Release(done);
                command.OnLoadResult(null);
                activeHandle?.OnHandleLoadFailed();
                return;
            }
            sceneHandle = done;
            if (activeHandle is null)
                command.HandleReferenceTemplate(PlaceHandle(done.Result!.Scene!, command));
            else
                activeHandle.OnHandleLoadCompleted(done.Result!, null);
        };
    }

    /// <summary>Instantiates the template under <paramref name="parent"/>, keeping its local placement; none on failure.</summary>
    public void InstantiateTemplate(Transform? parent, Action<GameObject?> completed)
    {
        var copy = Catalogue.InstantiateAsync(key, parent, worldPositionStays: false);
        operation = copy;
        copy.Completed += done =>
        {
            if (done.Status == AssetStatus.Succeeded)
            {
                completed(done.Result);
                return;
            }
            Catalogue.Release(done);
            completed(null);
        };
    }

    /// <summary>Lets a scene that loaded held back activate; its instance object is placed once it has.</summary>
    internal void ActivateHeldScene(ReferenceActiveHandle handle)
    {
        var instance = handle.resultInstance!;
        instance.ActivateAsync().Completed += done =>
        {
            if (done.Scene is null)
            {
                handle.command.OnLoadResult(null);
                return;
            }
            handle.OnActivated(instance, PlaceHandle(done.Scene, handle.command));
        };
    }

    private static GameObject PlaceHandle(Scene scene, AddCommand command)
    {
        var handle = SceneElementHandle.Create(command.ReleaseMode());
        SceneManager.MoveGameObjectToScene(handle, scene);
        return handle;
    }

    /// <summary>Releases an instance: a template's copy at once, a scene by unloading it.</summary>
    public void ReleaseHandleTemplate(GameObject instance, IReleaseCompleted completed)
    {
        if (!isScene)
        {
            if (!Catalogue.ReleaseInstance(instance))
                GameObject.Destroy(instance);
            completed.UnloadCompleted(true);
            return;
        }
        var loaded = sceneHandle;
        if (loaded is null || !IsValid())
        {
            // Nothing of the scene is left to unload: the element is gone all the same.
            GameObject.Destroy(instance);
            sceneHandle = null;
            completed.UnloadCompleted(true);
            return;
        }
        isReleasing = true;
        Catalogue.UnloadSceneAsync(loaded).Completed += done =>
        {
            if (done.Status == AssetStatus.Succeeded)
            {
                sceneHandle = null;
                operation = null;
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
