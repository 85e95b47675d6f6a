using System.Globalization;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform;
using Spindle.Host.Timing;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.Core.GameUtilities.Clock;

/// <summary>
/// Time from the game's time service, advanced by the device's real time between fixes so that
/// changing the device clock does not move it. Falls back to device time when the service cannot be
/// reached and keeps retrying until it answers. The host calls <see cref="Update"/> once per frame.
/// </summary>
public sealed class ServerClock : IClock
{
    public const string k_Url = "/time";
    public const float RETRY_SECONDS = 15f;
    public const string NAME = "Server Clock";

    private const int MAX_LOGGED_REPLY = 64;

    private static Action? callbackOnGetDataServer { get => GameState.Current.CallbackOnGetDataServer; set => GameState.Current.CallbackOnGetDataServer = value; }

    private readonly string? url;
    private readonly IWebRequests webRequests;
    private readonly Func<bool> isNetworkReachable;
    private readonly TimeProvider deviceTime;

    private DateTime timeInit;
    private DateTime timeUtcInit;
    private double timeSinceStartup;
    private bool hasFix;

    private Step step;
    private int routine;
    private int timeOut;
    private float retryWait;
    private Action? completed;

    public ServerClock(string? serviceAddress, IWebRequests webRequests, Func<bool> isNetworkReachable, TimeProvider? deviceTime = null)
    {
        this.webRequests = webRequests;
        this.isNetworkReachable = isNetworkReachable;
        this.deviceTime = deviceTime ?? TimeProvider.System;
        url = EndpointOf(serviceAddress);
    }

    private enum Step
    {
        Stopped,
        FirstRequest,
        WaitingToRetry,
        Retrying,
        Done,
    }

    /// <summary>The last fix came from the time service.</summary>
    public static bool IsServerTime { get => GameState.Current.IsServerTime; private set => GameState.Current.IsServerTime = value; }

    /// <summary>One-shot listeners told when a fix from the time service is taken.</summary>
    public static event Action CallbackOnGetDataServer
    {
        add => callbackOnGetDataServer += value;
        remove => callbackOnGetDataServer -= value;
    }

    public string Name => NAME;

    public DateTime Now => hasFix ? timeInit.AddSeconds(SinceFix) : ToLocal(deviceTime.GetUtcNow().UtcDateTime);

    public DateTime UtcNow => hasFix ? timeUtcInit.AddSeconds(SinceFix) : deviceTime.GetUtcNow().UtcDateTime;

    private double SinceFix => Time.RealtimeSinceStartup - timeSinceStartup;

    private bool CanRequest => url is not null && isNetworkReachable();

    /// <summary>Calls <paramref name="completed"/> once, after the first fix (service or device).</summary>
    public void Get(Action? completed, int timeOut)
    {
        if (IsServerTime)
        {
            completed?.Invoke();
            return;
        }
        Stop();
        routine++;
        this.completed = completed;
        this.timeOut = timeOut;
        if (!CanRequest)
        {
            FallBackToDevice();
            return;
        }
        step = Step.FirstRequest;
        Send();
    }

    /// <summary>Takes a fix from the service's reply: one date-time, read as UTC.</summary>
    public bool SetTime(string text)
    {
        if (!DateTime.TryParse(text.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
        {
            var shown = text.Length > MAX_LOGGED_REPLY ? text[..MAX_LOGGED_REPLY] + "…" : text;
            Log.Exception(new FormatException("Server time reply is not a date-time: \"" + shown + "\""));
            return false;
        }
        utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        timeUtcInit = utc;
        timeInit = ToLocal(utc);
        timeSinceStartup = Time.RealtimeSinceStartup;
        hasFix = true;
        IsServerTime = true;

        var listeners = callbackOnGetDataServer;
        callbackOnGetDataServer = null;
        Notify(listeners);
        return true;
    }

    public void Update()
    {
        if (step != Step.WaitingToRetry)
            return;
        retryWait -= Time.DeltaTime;
        if (retryWait > 0f)
            return;
        if (!CanRequest)
        {
            retryWait = RETRY_SECONDS;
            return;
        }
        step = Step.Retrying;
        Send();
    }

    /// <summary>Ends the time routine; a request still under way is ignored when it finishes.</summary>
    public void Stop()
    {
        routine++;
        step = Step.Stopped;
    }

    private void Send()
    {
        var sent = routine;
        webRequests.Get(url!, timeOut, result => OnResult(sent, result));
    }

    private void OnResult(int sent, WebResult result)
    {
        if (sent != routine || (step != Step.FirstRequest && step != Step.Retrying))
            return;
        var fixedByService = result.Success && result.Text is not null && SetTime(result.Text);
        if (step == Step.FirstRequest)
        {
            if (fixedByService)
            {
                step = Step.Done;
                Complete();
            }
            else
            {
                FallBackToDevice();
            }
            return;
        }
        if (fixedByService)
        {
            step = Step.Done;
        }
        else
        {
            step = Step.WaitingToRetry;
            retryWait = RETRY_SECONDS;
        }
    }

    private void FallBackToDevice()
    {
        var now = deviceTime.GetUtcNow();
        timeUtcInit = now.UtcDateTime;
        timeInit = ToLocal(now.UtcDateTime);
        timeSinceStartup = Time.RealtimeSinceStartup;
        hasFix = true;
        step = Step.WaitingToRetry;
        retryWait = RETRY_SECONDS;
        Complete();
    }

    private DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, deviceTime.LocalTimeZone), DateTimeKind.Local);

    private void Complete()
    {
        var done = completed;
        completed = null;
        Notify(done);
    }

    private static void Notify(Action? listeners)
    {
        try
        {
            listeners?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// The service must be HTTPS: its answer decides days and lives. Plain HTTP is accepted only on
    /// this machine (development and tests). Anything else leaves the clock on device time.
    /// </summary>
    private static string? EndpointOf(string? serviceAddress)
    {
        if (string.IsNullOrWhiteSpace(serviceAddress))
            return null;
        if (!Uri.TryCreate(serviceAddress.Trim(), UriKind.Absolute, out var uri)
            || !(uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)))
        {
            Log.Error("Server Clock: the time service address must be an https address; using device time: " + serviceAddress);
            return null;
        }
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + k_Url;
    }
}
