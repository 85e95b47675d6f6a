using System.Numerics;
using Spindle.Game.Elements;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.Tweening;
using Spindle.Host.UI.Text;
using Stagewise.Commands;

namespace Spindle.Game.Boot;

/// <summary>
/// The boot scene's one component: prepares the host (frame rate, vertical sync, tween capacity), starts
/// the asset catalogue, installs the text settings, loads the manager scene beside it, opens the loading
/// element through the flow and unloads the boot scene once that element exists. A failure in the first
/// three steps stops start-up where it is.
/// </summary>
public sealed class InitializationLoader : Component
{
    public const int BOOT_SCENE_INDEX = 0;
    public const int MANAGER_LOAD_PRIORITY = 100;

    public string managerPath = ManagerScene.NAME;
    public string textSettingsPath = ManagerScene.TEXT_SETTINGS_KEY;
    public int targetFrameRate = 60;

    /// <summary>x: tweens, y: sequences.</summary>
    public Vector2 maxTweenerCount = new(100, 25);

    /// <summary>
    /// Before the first scene loads: the host's task loop runs the game's tasks and routines after every
    /// update and at the end of every frame (our stand-in for the task library's frame-loop timings).
    /// </summary>
    public static void InitTaskLoop(GameHost host) => HostRuntime.Install(host);

    protected override void Start()
    {
        Time.VSyncCount = 0;
        Time.TargetFrameRate = targetFrameRate;
        Catalogue.Initialize().Completed += OnCatalogueReady;
        Tweens.SetCapacity((int)maxTweenerCount.X, (int)maxTweenerCount.Y);
        Tweens.Init();
    }

    private void OnCatalogueReady(AssetHandle handle)
    {
        if (handle.Status == AssetStatus.Succeeded)
        {
            LoadTextSetting();
            return;
        }
        Log.Error("Load Fail");
        Catalogue.Release(handle);
    }

    private void LoadTextSetting() => Catalogue.LoadAssetAsync<TextSettings>(textSettingsPath).Completed += OnTextSettingsLoaded;

    private void OnTextSettingsLoaded(AssetHandle<TextSettings> handle)
    {
        if (handle.Status != AssetStatus.Succeeded || handle.Result is null)
        {
            Catalogue.Release(handle);
            return;
        }
        TextSettingsInstaller.settings = handle.Result;
        LoadManager();
    }

    private void LoadManager() =>
        Catalogue.LoadSceneAsync(managerPath, LoadSceneMode.Additive, activateOnLoad: true, priority: MANAGER_LOAD_PRIORITY).Completed += OnManagerSceneLoaded;

    private void OnManagerSceneLoaded(AssetHandle<SceneInstance> handle)
    {
        if (handle.Status != AssetStatus.Succeeded)
        {
            Catalogue.Release(handle);
            return;
        }
        OnLoadDone();
    }

    private static void OnLoadDone() => GameCommand.Add<GameLoadingElement>().OnCompleted(OnLoadingElementAdded).Build();

    private static void OnLoadingElementAdded(GameObject? element)
    {
        if (element is null)
            return;
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.BuildIndex == BOOT_SCENE_INDEX)
            {
                SceneManager.UnloadSceneAsync(scene);
                return;
            }
        }
    }
}
