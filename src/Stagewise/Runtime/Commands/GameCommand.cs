using Stagewise.Elements;
using Stagewise.Loading;

namespace Stagewise.Commands;

/// <summary>
/// The only way to open, load and close elements. Nothing is queued here: the caller decorates the
/// command with the builders and queues it with <see cref="Command.Build"/>.
/// </summary>
public static class GameCommand
{
    public static readonly Type UIElementType = typeof(UIFlowElement);

    public static AddCommand Add<T>() where T : StagewiseElement => Add(typeof(T));

    public static AddCommand Add(Type type) => UIFlowElement.IsUIElement(type) ? new AddUICommand(type) : new AddStagewiseCommand(type);

    public static LoadCommand Load<T>() where T : UIFlowElement => Load(typeof(T));

    public static LoadCommand Load(Type type) => new(type);

    public static ReleaseCommand Release<T>() where T : StagewiseElement => Release(typeof(T));

    public static ReleaseCommand Release(Type type) => UIFlowElement.IsUIElement(type) ? new ReleaseUIElementCommand(type) : new ReleaseElementCommand(type);

    /// <summary>Shows loading screen <paramref name="i"/>; none before the loading holder has started.</summary>
    public static BaseLoadingTypeController? LoadingOn(int i) => LoadingController.isInitialization ? LoadingController.instance?.LoadingOn(i) : null;

    public static BaseLoadingTypeController? LoadingOff(int i) => LoadingController.isInitialization ? LoadingController.instance?.LoadingOff(i) : null;

    public static BaseLoadingTypeController? Get(int i) => LoadingController.isInitialization ? LoadingController.instance?.Get(i) : null;

    public static void LockFlow() => StagewiseRuntimeController.SetLock(true);

    public static void UnlockFlow() => StagewiseRuntimeController.SetLock(false);

    public static void EnableKeyBack() => StagewiseRuntimeController.SetDisableKeyBack(false);

    public static void DisableKeyBack() => StagewiseRuntimeController.SetDisableKeyBack(true);
}
