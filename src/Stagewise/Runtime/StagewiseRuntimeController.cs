using System.Globalization;
using System.Collections;
using Spindle.Host.Assets;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Internal;
using Stagewise.Components;
using Stagewise.Loading;

namespace Stagewise;

/// <summary>
/// Runs the queued flow commands one at a time, in queue order, once per frame, after the manager asset
/// has loaded. While a command runs the input shield is up; on idle frames the back key goes to the
/// top UI element. One per process: a second copy destroys itself.
/// </summary>
public sealed class StagewiseRuntimeController : Component
{
    private const int LOAD_ATTEMPTS = 3;
    private const float RETRY_DELAY = 1f;

    // Waits are immutable, so one serves every yield.
    private static readonly WaitForSeconds retryWait = new(RETRY_DELAY);

    private static Queue<Command> commands => FlowState.Current.Commands;
    private static StagewiseRuntimeController? instance { get => FlowState.Current.Runtime; set => FlowState.Current.Runtime = value; }
    private static bool isLock { get => FlowState.Current.IsLock; set => FlowState.Current.IsLock = value; }
    private static bool disableKeyBack { get => FlowState.Current.DisableKeyBack; set => FlowState.Current.DisableKeyBack = value; }
    private static Action<float>? onBannerUpdate { get => FlowState.Current.OnBannerUpdate; set => FlowState.Current.OnBannerUpdate = value; }
    internal static bool updateBanner { get => FlowState.Current.UpdateBanner; set => FlowState.Current.UpdateBanner = value; }

    public bool dontDestroyOnLoad = true;
    public Transform? elementContainer;
    public Transform? uiElementContainer;
    private StagewiseManager? manager;
    private Command? current;
    private bool isActive;

    /// <summary>The published runtime; none before one exists or once it is destroyed.</summary>
    public static StagewiseRuntimeController? Instance => instance is { IsAlive: true } ? instance : null;

    public bool IsActive => isActive;

    public Command? Current => current;

    public static bool IsLock => isLock;

    public static bool IsKeyBackDisabled => disableKeyBack;

    public static int QueuedCount => commands.Count;

    internal static event Action<float> OnBannerUpdate
    {
        add => onBannerUpdate += value;
        remove => onBannerUpdate -= value;
    }

    public static void AddCommand(Command command) => commands.Enqueue(command);

    public static StagewiseManager? Manager() => Instance?.manager;

    public static ElementCollection? GetElements() => Manager()?.elementCollection;

    public static Transform? TemplateElementContainer(bool isUI)
    {
        var runtime = Instance;
        if (runtime is null)
            return null;
        return isUI ? runtime.uiElementContainer : runtime.elementContainer;
    }

    /// <summary>Makes <paramref name="command"/> current at once (the replaced command is dropped) and prepares it.</summary>
    public static void OverriderCommand(Command command)
    {
        var runtime = Instance;
        if (runtime is null)
            return;
        runtime.current = command;
        command.PreUpdate();
    }

    public static Command[] GetInfo(out Command? current)
    {
        current = Instance?.current;
        return commands.ToArray();
    }

    public static void SetLock(bool value) => isLock = value;

    public static void SetDisableKeyBack(bool value) => disableKeyBack = value;

    protected override void Awake()
    {
        if (Instance is not null && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        if (dontDestroyOnLoad)
            GameObject.DontDestroyOnLoad(GameObject);
        LoadManager(LOAD_ATTEMPTS);
    }

    private void LoadManager(int attempts)
    {
        if (attempts <= 0)
            return;
        var key = PackagePath.ManagerPath(PackagePath.PathType.ProjectPath);
        Catalogue.LoadAssetAsync<StagewiseManager>(key).Completed += handle => OnManagerLoaded(handle, attempts, key);
    }

    private void OnManagerLoaded(AssetHandle<StagewiseManager> handle, int attempts, string key)
    {
        if (!IsAlive)
            return;
        if (handle.Status == AssetStatus.Succeeded && handle.Result is { } loaded)
        {
            manager = loaded;
            LoadingController.instance?.SetUpShieldSortingOrder(loaded.loadingShieldSortingOrder);
            isActive = true;
            return;
        }
        ErrorHandle.LogError(string.Format(CultureInfo.InvariantCulture, "[{0}] Load Stage Wise Manager fail at path {1}", attempts, key));
        Catalogue.Release(handle);
        StartCoroutine(RetryLoad(attempts - 1));
    }

    private IEnumerator RetryLoad(int attempts)
    {
        yield return retryWait;
        LoadManager(attempts);
    }

    protected override void Update()
    {
        if (!isActive)
            return;
        if (!CommandHandle())
        {
            LoadingController.EnableTransparent();
            return;
        }
        LoadingController.DisableTransparent();
        KeyBackHandle();
    }

    /// <summary>Advances the current command or starts the next; true when the flow is idle.</summary>
    private bool CommandHandle()
    {
        if (current is not null)
        {
            current.Update();
            if (!current.IsRelease)
                return false;
            FinishCurrent();
        }
        if (isLock || commands.Count == 0)
            return true;
        current = commands.Dequeue();
        current.PreUpdate();
        return false;
    }

    /// <summary>
    /// Runs the finish hook of the current command and clears it. A failing hook is logged and the
    /// command is dropped all the same, so the queue goes on with the next one.
    /// </summary>
    private void FinishCurrent()
    {
        var finished = current!;
        current = null;
        try
        {
            finished.OnRelease();
        }
        catch (Exception e)
        {
            ErrorHandle.LogException(e, string.Format(CultureInfo.InvariantCulture, ErrorHandle.LOG_FORMAT, "Finish hook failed: " + finished));
        }
    }

    private static void KeyBackHandle()
    {
        if (!BackKey.IsPressed() || disableKeyBack || isLock || LoadingController.IsShow())
            return;
        UIElementsRuntimeManager.OnKeyBack();
    }

    protected override void LateUpdate()
    {
        if (instance != this || !updateBanner)
            return;
        updateBanner = false;
        onBannerUpdate?.Invoke(FlowBannerController.CurrentBannerHeight);
    }

    protected override void OnDestroy()
    {
        isActive = false;
        if (instance == this)
            instance = null;
        StopAllCoroutines();
    }
}
