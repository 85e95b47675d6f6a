/*
 * Runs HttpWebRequests against a small local server and checks that outcomes arrive as one
 * WebResult through the posting callback. A test starts the server with a canned reply, calls Get,
 * then has PostedResults wait for the posted action and run it on the test's thread, which fills
 * the results list. PostedResults stands in for the main thread's queue, so results stays empty
 * until WaitAndDrain. Failures of any tested kind come back as a result with Success false and are
 * not thrown.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Platform;

namespace Spindle.Host.Tests.Platform;

public sealed class HttpWebRequestsTests : IDisposable
{
    private readonly PostedResults posted = new();
    private readonly List<WebResult> results = new();

    public HttpWebRequestsTests() => HostState.Begin();

    public void Dispose() => posted.Dispose();

    [Fact]
    public void Success_gives_the_body_on_the_main_thread_once()
    {
        // Using declarations are disposed in reverse order, so the client goes before the server
        // it talks to.
        using var server = new LocalHttpServer(_ => LocalHttpServer.Ok("2025-06-01T12:00:00Z"));
        using var web = new HttpWebRequests(posted.Post);

        web.Get(server.BaseAddress + "/time", 2f, results.Add);
        Assert.Empty(results); // nothing runs before the main thread drains the queue
        Assert.True(posted.WaitAndDrain());

        var result = Assert.Single(results);
        Assert.True(result.Success);
        Assert.Equal(200, result.StatusCode);
        Assert.Equal("2025-06-01T12:00:00Z", result.Text);
        Assert.Equal("/time", server.LastPath);
        // Counting the posts as well as the results shows that a single completion was queued for
        // the one request.
        Assert.Equal(1, posted.Posts);
    }

    [Theory]
    [InlineData("404 Not Found", 404)]
    [InlineData("503 Service Unavailable", 503)]
    public void Error_status_is_a_failure_with_its_code(string status, int code)
    {
        // The reply has a body, but a failed status must keep the code and drop the text, which is
        // why Text is expected to be null.
        using var server = new LocalHttpServer(_ => LocalHttpServer.Ok("nope", status));
        using var web = new HttpWebRequests(posted.Post);

        web.Get(server.BaseAddress + "/time", 2f, results.Add);
        Assert.True(posted.WaitAndDrain());

        var result = Assert.Single(results);
        Assert.False(result.Success);
        Assert.Equal(code, result.StatusCode);
        Assert.Null(result.Text);
    }

    [Fact]
    public void A_silent_server_times_out()
    {
        // A null reply leaves the request unanswered, so the 0.2 s limit is what ends it. The
        // error text repeats that limit.
        using var server = new LocalHttpServer(_ => null);
        using var web = new HttpWebRequests(posted.Post);

        web.Get(server.BaseAddress + "/time", 0.2f, results.Add);
        Assert.True(posted.WaitAndDrain());

        var result = Assert.Single(results);
        Assert.False(result.Success);
        Assert.Equal("Timed out after 0.2 s", result.Error);
    }

    /// <summary>
    /// One reply has no valid status line, and the other is empty.
    /// </summary>
    [Theory]
    [InlineData("garbage that is not http\r\n\r\n")]
    [InlineData("")]
    public void A_broken_reply_is_a_failure(string reply)
    {
        using var server = new LocalHttpServer(_ => reply);
        using var web = new HttpWebRequests(posted.Post);

        web.Get(server.BaseAddress + "/time", 2f, results.Add);
        Assert.True(posted.WaitAndDrain());

        Assert.False(Assert.Single(results).Success);
    }

    [Fact]
    public void No_server_is_a_failure()
    {
        using var web = new HttpWebRequests(posted.Post);

        // The port comes from ClosedPort, so the connection itself fails. No HTTP status is
        // checked here, only that there is an error text.
        web.Get("http://127.0.0.1:" + LocalHttpServer.ClosedPort() + "/time", 2f, results.Add);
        Assert.True(posted.WaitAndDrain());

        var result = Assert.Single(results);
        Assert.False(result.Success);
        Assert.False(string.IsNullOrEmpty(result.Error));
    }

    [Fact]
    public void A_body_over_the_limit_is_refused()
    {
        // Each 'x' is one byte, so the body is exactly one byte over the limit.
        using var server = new LocalHttpServer(_ => LocalHttpServer.Ok(new string('x', HttpWebRequests.MAX_RESPONSE_BYTES + 1)));
        using var web = new HttpWebRequests(posted.Post);

        web.Get(server.BaseAddress + "/time", 3f, results.Add);
        Assert.True(posted.WaitAndDrain());

        Assert.False(Assert.Single(results).Success);
    }

    /// <summary>
    /// The rows cover text that is no URL, a scheme other than HTTP, a zero timeout and NaN. NaN
    /// makes every ordinary comparison false, so a plain "timeout &lt;= 0" check would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("not a url", 1f)]
    [InlineData("file:///etc/passwd", 1f)]
    [InlineData("http://127.0.0.1/time", 0f)]
    [InlineData("http://127.0.0.1/time", float.NaN)]
    public void Bad_arguments_fail_through_the_queue_and_never_throw(string url, float timeout)
    {
        using var web = new HttpWebRequests(posted.Post);

        web.Get(url, timeout, results.Add);
        Assert.True(posted.WaitAndDrain());

        Assert.False(Assert.Single(results).Success);
        // Even a request rejected for its arguments goes through the queue once, so callers handle
        // a single path.
        Assert.Equal(1, posted.Posts);
    }
}
