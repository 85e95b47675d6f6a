using Spindle.Host.Platform;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.Core.GameUtilities.Clock;

/// <summary>The game's time source: server-corrected once started, the device's time before that.</summary>
public static class Clock
{
    private static bool m_IsInitialization { get => GameState.Current.ClockStarted; set => GameState.Current.ClockStarted = value; }
    private static IClock? m_Clock { get => GameState.Current.Clock; set => GameState.Current.Clock = value; }
    private static IWebRequests? webRequests { get => GameState.Current.WebRequests; set => GameState.Current.WebRequests = value; }

    /// <summary>Base address of the time service (https). Empty: the game runs on device time, as offline.</summary>
    public static string ServiceAddress { get => GameState.Current.ServiceAddress; set => GameState.Current.ServiceAddress = value; }

    public static IWebRequests WebRequests
    {
        get => webRequests ??= new HttpWebRequests();
        set => webRequests = value;
    }

    public static Func<bool> IsNetworkReachable { get => GameState.Current.IsNetworkReachable; set => GameState.Current.IsNetworkReachable = value; }

    /// <summary>The running server clock, for the host loop to update each frame; null before start.</summary>
    public static ServerClock? Server => m_Clock as ServerClock;

    public static DateTime UtcNow => m_IsInitialization && m_Clock is not null ? m_Clock.UtcNow : DeviceTime.GetUtcNow().UtcDateTime;

    public static DateTime Now => m_IsInitialization && m_Clock is not null ? m_Clock.Now : DeviceTime.GetLocalNow().LocalDateTime;

    internal static TimeProvider DeviceTime { get => GameState.Current.DeviceTime; set => GameState.Current.DeviceTime = value; }

    /// <summary>Starts the server clock; <paramref name="completed"/> runs once, after its first fix.</summary>
    public static void Initialization(Action? completed, int timeOut)
    {
        (m_Clock as ServerClock)?.Stop();
        var clock = new ServerClock(ServiceAddress, WebRequests, IsNetworkReachable, DeviceTime);
        m_Clock = clock;
        m_IsInitialization = true;
        clock.Get(completed, timeOut);
    }

    /// <summary>Stops asking the time service (the run is over).</summary>
    internal static void Stop() => (m_Clock as ServerClock)?.Stop();
}
