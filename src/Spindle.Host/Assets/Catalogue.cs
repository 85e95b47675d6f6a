using Spindle.Host.Routines;
using Spindle.Host.Scenes;

namespace Spindle.Host.Assets;

/// <summary>
/// The asset catalogue: assets, texts, templates and scenes by key, asynchronously. Keys name files
/// under the assets folder (JSON data assets, texts; pictures and sounds as <see cref="AssetFile"/>
/// paths), objects and templates registered in code, or scenes registered with the scene manager.
/// Every operation completes on a later frame (one asked for by another's completion, in that same pass);
/// a missing key fails there with one log line.
/// </summary>
public static class Catalogue
{
    /// <summary>
    /// How many operations completions may ask for within one frame's pass and still run in it; past that
    /// they wait for the next frame, so a completion that asks again each time cannot hold the frame.
    /// </summary>
    public const int MAX_CHAINED_PER_PASS = 64;

    internal static CatalogueSystem System => HostRuntime.Current.Catalogue;

    /// <summary>Starts the catalogue; fails when the assets folder is missing.</summary>
    public static AssetHandle<string> Initialize() => System.Initialize();

    /// <summary>Registers a template that <see cref="InstantiateAsync"/> copies (and <see cref="LoadAssetAsync{T}"/> returns).</summary>
    public static void RegisterTemplate(string key, GameObject template) => System.Register(key, template);

    /// <summary>Registers a template made by <paramref name="build"/> the first time anything asks for it (a heavy one that start-up need not wait for).</summary>
    public static void RegisterTemplate(string key, Func<GameObject> build) => System.RegisterLazy(key, build);

    /// <summary>Registers an object that loads by key instead of a file.</summary>
    public static void RegisterAsset(string key, object asset) => System.Register(key, asset);

    public static bool Unregister(string key) => System.Unregister(key);

    /// <summary>Loads the asset under <paramref name="key"/>; loads of one key share one object until all are released.</summary>
    public static AssetHandle<T> LoadAssetAsync<T>(string key) => System.LoadAsset<T>(key);

    public static AssetHandle<TextAsset> LoadTextAsync(string key) => System.LoadAsset<TextAsset>(key);

    /// <summary>Copies the template under <paramref name="key"/> under <paramref name="parent"/>.</summary>
    public static AssetHandle<GameObject> InstantiateAsync(string key, Transform? parent = null, bool worldPositionStays = false) =>
        System.Instantiate(key, parent, worldPositionStays);

    /// <summary>
    /// Loads the scene registered as <paramref name="key"/>. Without <paramref name="activateOnLoad"/> it
    /// succeeds once loaded and waits for <see cref="SceneInstance.ActivateAsync"/>. Loads run one after
    /// another in the order asked, whatever <paramref name="priority"/> says.
    /// </summary>
    public static AssetHandle<SceneInstance> LoadSceneAsync(string key, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true, int priority = 100) =>
        System.LoadScene(key, mode, activateOnLoad);

    /// <summary>Unloads a scene loaded through the catalogue; its load handle is released with it.</summary>
    public static AssetHandle<SceneInstance> UnloadSceneAsync(AssetHandle<SceneInstance> handle) => System.UnloadScene(handle);

    /// <summary>Releases an operation: shared assets drop a count, instantiated copies are destroyed, scenes unload.</summary>
    public static void Release(AssetHandle? handle)
    {
        if (handle is not null)
            System.Release(handle);
    }

    /// <summary>Destroys a copy the catalogue made; false (nothing done) for any other object.</summary>
    public static bool ReleaseInstance(GameObject? instance) => System.ReleaseInstance(instance);
}
