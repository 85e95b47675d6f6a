using System.Globalization;

namespace Spindle.Host.Platform;

/// <summary>
/// Web GETs over HttpClient. Each request ends in exactly one result, posted to the main thread:
/// the body on a success status, otherwise the reason (status, network error or time-out).
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    /// <summary>Bodies larger than this are refused rather than buffered.</summary>
    public const int MAX_RESPONSE_BYTES = 1 << 20;

    private readonly HttpClient client;
    private readonly Action<Action> post;

    public HttpWebRequests()
        : this(MainThreadQueue.Post)
    {
    }

    /// <param name="post">Hands the finished result to the main thread; <see cref="MainThreadQueue.Post"/> in the game.</param>
    public HttpWebRequests(Action<Action> post, HttpMessageHandler? handler = null)
    {
        this.post = post ?? throw new ArgumentNullException(nameof(post));
        client = handler is null ? new HttpClient() : new HttpClient(handler);
        // Each request carries its own time-out instead.
        client.Timeout = Timeout.InfiniteTimeSpan;
        client.MaxResponseContentBufferSize = MAX_RESPONSE_BYTES;
    }

    public void Get(string url, float timeoutSeconds, Action<WebResult> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(onDone, WebResult.Failed("Not a web address: " + url));
            return;
        }
        if (!float.IsFinite(timeoutSeconds) || timeoutSeconds <= 0f)
        {
            Finish(onDone, WebResult.Failed("The time-out must be a positive number of seconds"));
            return;
        }
        _ = Run(uri, timeoutSeconds, onDone);
    }

    public void Dispose() => client.Dispose();

    private async Task Run(Uri uri, float timeoutSeconds, Action<WebResult> onDone)
    {
        WebResult result;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            var text = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            result = response.IsSuccessStatusCode
                ? new WebResult(true, code, text, null)
                : WebResult.Failed("HTTP " + code.ToString(CultureInfo.InvariantCulture), code);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            result = WebResult.Failed("Timed out after " + timeoutSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception e)
        {
            result = WebResult.Failed(e.Message);
        }
        Finish(onDone, result);
    }

    private void Finish(Action<WebResult> onDone, WebResult result) => post(() => onDone(result));
}
