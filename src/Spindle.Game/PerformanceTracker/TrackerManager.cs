using Spindle.Host.Diagnostics;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.PerformanceTracker;

/// <summary>
/// The front door to analytics. Nothing is sent until the service is reported ready; what is logged
/// before that is dropped, not queued.
/// </summary>
public static class TrackerManager
{
    private static IAnalyticsSink? sink { get => GameState.Current.AnalyticsSink; set => GameState.Current.AnalyticsSink = value; }

    public static bool IsReady { get => GameState.Current.TrackerReady; private set => GameState.Current.TrackerReady = value; }

    /// <summary>
    /// Where records go; the JSON-lines file in the user-data folder unless set. Paid impressions reach it
    /// on an ad SDK's thread, so the first use makes only one, whichever thread comes first.
    /// </summary>
    public static IAnalyticsSink Sink
    {
        get => sink ?? Interlocked.CompareExchange(ref GameState.Current.AnalyticsSink, new JsonLinesAnalyticsSink(JsonLinesAnalyticsSink.DefaultFolder()), null) ?? sink!;
        set => sink = value;
    }

    /// <summary>One-shot readiness notification; a handler added after it never runs.</summary>
    public static event Action OnTrackerReady
    {
        add
        {
            Action? seen;
            do
            {
                seen = Volatile.Read(ref GameState.Current.OnTrackerReady);
                if (IsReady)
                    return;
            }
            while (Interlocked.CompareExchange(ref GameState.Current.OnTrackerReady, seen + value, seen) != seen);
        }
        remove
        {
            Action? seen;
            do
            {
                seen = Volatile.Read(ref GameState.Current.OnTrackerReady);
            }
            while (Interlocked.CompareExchange(ref GameState.Current.OnTrackerReady, seen - value, seen) != seen);
        }
    }

    public static void LogEvent<T>(T record) where T : IParametersConvert
    {
        if (!IsReady)
            return;
        var parameters = record.ToParameters(out var eventName);
        Send(eventName, parameters);
    }

    public static void SetUserProperties<T>(T record) where T : IUserPropertiesConvert
    {
        if (!IsReady)
            return;
        record.ToUserProperty(out var name, out var value);
        try
        {
            Sink.SetUserProperty(name, value);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public static void LogEventML(string eventName)
    {
        if (IsReady)
            Send(eventName, null);
    }

    public static void LogEventTracker(string eventName)
    {
        if (IsReady)
            Send(eventName, null);
    }

    public static void NotifyTrackerReadyEvent()
    {
        IsReady = true;
        var handlers = Interlocked.Exchange(ref GameState.Current.OnTrackerReady, null);
        if (handlers is null)
            return;
        // One at a time: a failing handler must not keep the ones after it from ever running.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }


    private static void Send(string eventName, AnalyticsParameter[]? parameters)
    {
        try
        {
            if (parameters is null || parameters.Length == 0)
                Sink.LogEvent(eventName);
            else
                Sink.LogEvent(eventName, parameters);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static void SetDeviceUserId() => Sink.SetUserId(Spindle.Host.Platform.DeviceInfo.InstallId);
}
