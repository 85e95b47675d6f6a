using System.Numerics;
using Spindle.Game.Boot.Loading;
using Spindle.Game.Boot.RemoteSettings;
using Spindle.Game.Economic;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.Scenes;
using Spindle.Game.UI.Toast;
using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise;
using Stagewise.Loading;

namespace Spindle.Game.Boot;

/// <summary>
/// The manager scene, loaded beside the boot scene: the flow runtime, the loading screens, the game
/// manager and the loading screen's conductor with its two steps. The runtime and the loading screens
/// live across scenes; the rest stays with this scene, which is never unloaded.
/// </summary>
public static class ManagerScene
{
    public const string NAME = "Manager";
    public const string TEXT_SETTINGS_KEY = "Text Settings";

    /// <summary>
    /// Bar units per second of the progress loading screen. The loading steps and the level's own steps set
    /// its target; the bar only has to be seen filling, so it keeps up with them and is not waited on.
    /// </summary>
    public const float LOADING_BAR_SPEED = 1.6f;

    public static void Build(GameContext context, BootOptions options)
    {
        BuildFlow(context);

        var storage = context.Storage;
        var economy = context.Economy;
        // Paid orders wait until the record is read and verified: a grant made before would be lost.
        IAPController.DeliveryGate = () => storage.IsExits;
        var dialog = options.PurchaseDialog ?? PurchaseDialog.Create();
        IAPController.StoreFactory = config => new LocalTestStore(config, dialog, Application.PersistentDataPath);

        var service = options.RemoteSettings ?? new SimulatedRemoteSettings(RemoteSettingsFile.Read(Application.PersistentDataPath));
        LocalDataLoader local;
        RemoteDataLoader remote;
        new Node("Game Manager")
        {
            // The loaders first: the conductor below names them.
            Children =
            [
                new Node("Local Data Loader")
                {
                    Components = [local = new LocalDataLoader { gameStorage = storage, clockTimeOut = LocalDataLoader.DEFAULT_CLOCK_TIME_OUT, OnLoaded = economy.SetPurchaseData }],
                },
                new Node("Remote Data Loader")
                {
                    Components = [remote = new RemoteDataLoader { gameRemote = storage.RemoteData, service = service, timeout = RemoteDataLoader.DEFAULT_TIMEOUT }],
                },
            ],
            Components =
            [
                new GameManager { gameStorage = storage },
                new GameLoadingHandle
                {
                    importantData = [local, remote],
                    levelIndex = context.LevelIndex,
                    startLevel = options.StartLevel,
                    playLevelFirst = options.PlayLevelFirst,
                },
            ],
        }.Build();
    }

    /// <summary>The flow runtime, the loading screens and the toasts: kept across scenes.</summary>
    public static void BuildFlow(GameContext context)
    {
        LoadingHolder.Build();
        BuildRuntime();
        ToastCanvas.Build(context.Audio.Cue("refuse"));
    }

    private static void BuildRuntime()
    {
        var go = new GameObject("Stagewise");
        go.SetActive(false);
        var runtime = go.AddComponent<StagewiseRuntimeController>();
        runtime.elementContainer = new GameObject("Elements").Transform;
        runtime.uiElementContainer = new GameObject("UI Elements").Transform;
        GameObject.DontDestroyOnLoad(runtime.elementContainer.GameObject);
        GameObject.DontDestroyOnLoad(runtime.uiElementContainer.GameObject);
        go.SetActive(true);
    }
}

/// <summary>What a launch asks of the start-up.</summary>
public sealed record BootOptions
{
    /// <summary>A level to open first, whatever the launch (the command line's --level); none: the usual first screen.</summary>
    public int? StartLevel { get; init; }

    /// <summary>Level play opens first on every launch, on the saved level (auto play and tap scripts have nothing to do on the menu).</summary>
    public bool PlayLevelFirst { get; init; }

    /// <summary>The remote-settings service; none: the desktop's simulated one, from its file.</summary>
    public IRemoteSettingsService? RemoteSettings { get; init; }

    /// <summary>Who answers the local store's purchase sheet; none: the sheet in the window.</summary>
    public IPurchaseDialog? PurchaseDialog { get; init; }
}
