using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Spindle.Host.Testing;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for tests. <see cref="Respond"/> gets the request path and gives the
/// raw reply, or null to keep the connection open without answering until the server is disposed.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private int requests;

    public LocalHttpServer(Func<string, string?> respond)
    {
        Respond = respond;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public Func<string, string?> Respond { get; set; }

    public int Port { get; }

    public string BaseAddress => "http://127.0.0.1:" + Port;

    public int Requests => Volatile.Read(ref requests);

    public string? LastPath { get; private set; }

    public static string Ok(string body, string status = "200 OK") =>
        $"HTTP/1.1 {status}\r\nContent-Type: text/plain\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    /// <summary>A port on which nothing listens: taken from a listener that is closed at once.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[1024];
                while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, stop.Token);
                    if (read == 0)
                        return;
                    head.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                var path = head.ToString().Split(' ')[1];
                LastPath = path;
                Interlocked.Increment(ref requests);
                var reply = Respond(path);
                if (reply is null)
                {
                    // Hold the connection without answering, as a stalled service would.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                await stream.WriteAsync(Encoding.UTF8.GetBytes(reply), stop.Token);
            }
            catch (Exception)
            {
                // The client went away or the server stopped.
            }
        }
    }
}
