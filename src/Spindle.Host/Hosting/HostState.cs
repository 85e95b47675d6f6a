using System.Collections.Concurrent;
using Spindle.Host.Audio;
using Spindle.Host.Input;
using Spindle.Host.Platform;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.UI;

namespace Spindle.Host.Hosting;

/// <summary>
/// Everything one run of the host keeps between frames: the scenes, time, input, the renderers and
/// cameras, the main-thread queue, audio, the platform services, and one state object per library or
/// game service (<see cref="Get{T}"/>). Making a new host makes a new one, so a run starts from its
/// constructors rather than from hand-written resets. The engine's static entry points (<c>Time</c>,
/// <c>SceneManager</c>, <c>GameInput</c>…) are one-line forwarders to <see cref="Current"/>.
/// </summary>
public sealed class HostState
{
    private static HostState current = new();

    private object?[] services = new object?[16];

    /// <summary>The state of the running host, or of the harness that drives the game without one.</summary>
    public static HostState Current => current;

    /// <summary>Makes a fresh state current (a new host does; so does a harness that steps the rules without one).</summary>
    public static HostState Begin() => current = new HostState();

    internal GameHost? Host;
    internal HostRuntime? Runtime;
    internal IComponentLifetimeListener? LifetimeListener;
    internal int MainThreadId = Environment.CurrentManagedThreadId;

    internal Time.State Time = new();
    internal readonly World World = new();
    internal readonly ConcurrentQueue<Action> MainThread = new();
    internal readonly GameInput.State Input = new();
    internal EventSystem? EventSystem;
    internal readonly Screen.State Screen = new();
    internal readonly RenderRegistry.State Renderers = new();
    internal readonly List<Camera> Cameras = new();
    internal readonly Canvas.State Canvases = new();
    internal readonly LayoutRebuilder.State Layout = new();
    internal IRenderBackend Backend = new NullRenderBackend();
    internal AudioSystem Audio = new(new NullAudioBackend());
    internal readonly AudioListener.State Listener = new();
    internal readonly List<IUnobservedSource> UnobservedFailures = new();
    internal readonly StoredPrefs.State Prefs = new();
    internal readonly PlatformServices Platform = new();

    /// <summary>
    /// The state object of type <typeparamref name="T"/> for this run, made by its constructor on first use.
    /// A library or game service keeps its mutable state in such a class and reaches it through its static
    /// entry points, so each new host starts it afresh.
    /// </summary>
    public T Get<T>() where T : class, new()
    {
        var index = Slot<T>.Index;
        if (index >= services.Length)
            Array.Resize(ref services, Math.Max(index + 1, services.Length * 2));
        return services[index] as T ?? Make<T>(index);
    }

    private T Make<T>(int index) where T : class, new()
    {
        var made = new T();
        services[index] = made;
        return made;
    }

    /// <summary>The harness's way to start the clock over inside a run (frame 0, scale 1).</summary>
    internal void RestartClock() => Time = new Time.State();

    internal sealed class PlatformServices
    {
        public INetworkStatus? Network;
        public IUrlOpener? Browser;
        public IDeviceInfo? DeviceInfo;
        // Made with the run, so the first pulse, which comes in play, makes nothing.
        public IHaptics? Haptics = new RecordingHaptics();
        public bool HapticsEnabled = true;
        public IRandom? Random;
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref nextSlot) - 1;
    }

    // Slots are numbered once per state type for the whole process; the states themselves are per run.
    private static int nextSlot;
}
