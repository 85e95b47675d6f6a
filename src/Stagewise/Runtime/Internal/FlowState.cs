using Spindle.Host.Hosting;
using Spindle.Host.Rendering;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Loading;
using Stagewise.Observer;

namespace Stagewise.Internal;

/// <summary>
/// The flow framework's state for one run of the host: the command queue and its lock, the open
/// elements, the callback objects, the banner inset, the loading holder and the UI camera. The
/// framework's static entry points forward here; a new host makes a new one, so nothing is reset by hand.
/// </summary>
public sealed class FlowState
{
    /// <summary>The flow state of the running host.</summary>
    public static FlowState Current => HostState.Current.Get<FlowState>();

    // The runtime controller: its queue, the published instance, the input lock and the banner hook.
    internal readonly Queue<Command> Commands = new(5);
    internal StagewiseRuntimeController? Runtime;
    internal bool IsLock;
    internal bool DisableKeyBack;
    internal Action<float>? OnBannerUpdate;
    internal bool UpdateBanner;

    // Open elements, in opening order; the UI ones as a stack.
    internal readonly List<StagewiseElement> Elements = new();
    internal readonly List<UIFlowElement> UIElements = new();

    // One callback object per element type.
    internal readonly Dictionary<Type, ElementCallbackEvent> CallbackEvents = new();

    // The bottom banner as the ad layer reports it.
    // Guards the banner's three values: the ad layer sets the height on its SDK's thread.
    internal readonly object BannerGate = new();
    internal bool IsShowBanner;
    internal int BannerHeight;
    internal int CurrentBannerHeight;

    // The loading holder and its input shield.
    internal LoadingController? Loading;
    internal bool LoadingInitialized;
    internal int LoadingControllerCount;
    internal bool ShieldEnabled;

    internal Camera? UICamera;

    /// <summary>Where the back key is read instead of the host's (tests).</summary>
    internal Func<bool>? BackKeySource;
}
