using System.Net.NetworkInformation;
using Spindle.Host.Platform;

namespace Spindle.Game.Core.GameUtilities.Clock;

/// <summary>The game's time source: server-corrected once started, the device's time before that.</summary>
public static class Clock
{
    private static bool m_IsInitialization;
    private static IClock? m_Clock;
    private static IWebRequests? webRequests;

    /// <summary>Base address of the time service (https). Empty: the game runs on device time, as offline.</summary>
    public static string ServiceAddress { get; set; } = string.Empty;

    public static IWebRequests WebRequests
    {
        get => webRequests ??= new HttpWebRequests();
        set => webRequests = value;
    }

    public static Func<bool> IsNetworkReachable { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>The running server clock, for the host loop to update each frame; null before start.</summary>
    public static ServerClock? Server => m_Clock as ServerClock;

    public static DateTime UtcNow => m_IsInitialization && m_Clock is not null ? m_Clock.UtcNow : DeviceTime.GetUtcNow().UtcDateTime;

    public static DateTime Now => m_IsInitialization && m_Clock is not null ? m_Clock.Now : DeviceTime.GetLocalNow().LocalDateTime;

    internal static TimeProvider DeviceTime { get; set; } = TimeProvider.System;

    /// <summary>Starts the server clock; <paramref name="completed"/> runs once, after its first fix.</summary>
    public static void Initialization(Action? completed, int timeOut)
    {
        (m_Clock as ServerClock)?.Stop();
        var clock = new ServerClock(ServiceAddress, WebRequests, IsNetworkReachable, DeviceTime);
        m_Clock = clock;
        m_IsInitialization = true;
        clock.Get(completed, timeOut);
    }

    /// <summary>Back to not started (tests).</summary>
    internal static void Reset()
    {
        (m_Clock as ServerClock)?.Stop();
        m_Clock = null;
        m_IsInitialization = false;
        ServiceAddress = string.Empty;
        IsNetworkReachable = NetworkInterface.GetIsNetworkAvailable;
        DeviceTime = TimeProvider.System;
        ServerClock.ResetShared();
    }
}
