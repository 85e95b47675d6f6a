using System.Collections;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform;
using TolvoEngine.Runtime;

namespace TolvoEngine.Extensions;

/// <summary>Unix times and the request to the time service.</summary>
public static class TimeExtension
{
    public const string TIME_PATH = "/TimeAPI/GetCurrentTime";

    public const float TIME_OUT_SECONDS = 5f;

    /// <summary>1970-01-01 00:00:00 UTC plus <paramref name="seconds"/>, in local time.</summary>
    public static DateTime UnixTimeStampToDateTime(double seconds) =>
        DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime();

    /// <summary>
    /// A routine that asks the time service (<see cref="TolvoState.TimeServiceAddress"/>, HTTPS) for
    /// the current time and ends by calling <paramref name="callback"/>(body, "") or ("", error).
    /// Without an address nothing is sent and the callback gets the reason.
    /// </summary>
    public static IEnumerator GetNetTime(Action<string, string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var state = TolvoState.Current;
        var address = state.TimeServiceAddress;
        if (string.IsNullOrWhiteSpace(address))
        {
            callback(string.Empty, "The time service address is not set.");
            yield break;
        }
        var url = address.TrimEnd('/') + TIME_PATH;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            callback(string.Empty, "The time service address must be an https address: " + address);
            yield break;
        }
        Log.Info(url);
        WebResult? result = null;
        var requests = state.WebRequests ??= new HttpWebRequests();
        requests.Get(url, TIME_OUT_SECONDS, r => result = r);
        while (result is null)
            yield return null;
        var done = result.Value;
        if (done.Success)
            callback(done.Text ?? string.Empty, string.Empty);
        else
            callback(string.Empty, done.Error ?? "The time request failed.");
    }
}
