namespace Spindle.Host.Platform;

/// <summary>Outcome of a web request: success with the status and body text, or a failure with its reason.</summary>
public readonly record struct WebResult(bool Success, int StatusCode, string? Text, string? Error)
{
    public static WebResult Failed(string error, int statusCode = 0) => new(false, statusCode, null, error);
}

public interface IWebRequests
{
    /// <summary>
    /// GETs <paramref name="url"/>; <paramref name="onDone"/> runs on the main thread (through
    /// <see cref="MainThreadQueue"/>) exactly once, with a failure after <paramref name="timeoutSeconds"/>.
    /// </summary>
    void Get(string url, float timeoutSeconds, Action<WebResult> onDone);
}
