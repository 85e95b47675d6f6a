/*
 * Runs the network time coroutine against a request double that keeps each callback until the test
 * calls it, so the wait can be watched frame by frame. Ask starts the coroutine on a new object,
 * and the body and error it reports are collected in answers. The address and the request sender
 * are read from TolvoState.Current, so the constructor puts the double there once the field
 * initializer has created the host.
 */
using System.Collections;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Scenes;
using TolvoEngine.Extensions;
using TolvoEngine.Runtime;

namespace TolvoEngine.Tests.Extensions;

public class TimeExtensionTests
{
    private sealed class HeldRequests : IWebRequests
    {
        public List<(string Url, float TimeOut, Action<WebResult> Done)> Sent { get; } = new();

        /// <summary>
        /// Only records the call. The coroutine goes on waiting until a test invokes the stored
        /// Done.
        /// </summary>
        public void Get(string url, float timeoutSeconds, Action<WebResult> onDone) => Sent.Add((url, timeoutSeconds, onDone));
    }

    private sealed class Runner : Component
    {
    }

    private readonly GameHost host = GameHost.Create();
    private readonly HeldRequests requests = new();
    private readonly List<(string Body, string Error)> answers = new();

    public TimeExtensionTests() => TolvoState.Current.WebRequests = requests;

    private void Ask() => new GameObject("runner").AddComponent<Runner>().StartCoroutine(TimeExtension.GetNetTime((b, e) => answers.Add((b, e))));

    [Fact]
    public void WithoutAnAddressNothingIsSent()
    {
        Ask();
        host.RunFrames(3);
        Assert.Empty(requests.Sent);
        Assert.Equal(("", "The time service address is not set."), Assert.Single(answers));
    }

    [Fact]
    public void OnlyAnHttpsAddressIsAsked()
    {
        TolvoState.Current.TimeServiceAddress = "http://time.example.com";
        Ask();
        // No frame has run yet: the refusal comes in the coroutine's first step, inside
        // StartCoroutine.
        Assert.Empty(requests.Sent);
        Assert.Contains("https", Assert.Single(answers).Error);
    }

    [Theory]
    [InlineData(true, "{\"now\":1}", "{\"now\":1}", "")]
    [InlineData(false, null, "", "Timed out after 5 s")]
    public void TheAnswerComesBackWhenTheRequestEnds(bool success, string? body, string expectedBody, string expectedError)
    {
        // The slash at the end must not be doubled when the path is added.
        TolvoState.Current.TimeServiceAddress = "https://time.example.com/";
        using var log = Log.Capture();
        Ask();
        var sent = Assert.Single(requests.Sent);
        Assert.Equal("https://time.example.com/TimeAPI/GetCurrentTime", sent.Url);
        Assert.Equal(5f, sent.TimeOut);
        Assert.Contains(sent.Url, log.Messages);
        host.RunFrames(3);
        Assert.Empty(answers);

        // The callback only hands over the result; the coroutine picks it up by the next step and
        // then reports.
        sent.Done(success ? new WebResult(true, 200, body, null) : WebResult.Failed(expectedError));
        host.Step();
        Assert.Equal((expectedBody, expectedError), Assert.Single(answers));
    }

    [Fact]
    public void UnixSecondsBecomeLocalTime()
    {
        var local = TimeExtension.UnixTimeStampToDateTime(86400.5);
        Assert.Equal(DateTimeKind.Local, local.Kind);
        // One day and half a second after the epoch. Comparing in UTC keeps the test independent
        // of the machine's time zone.
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, 500, DateTimeKind.Utc), local.ToUniversalTime());
    }
}
