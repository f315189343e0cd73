/*
 * Serves the remote settings tests a real HTTP answer from this machine. The constructor finds a
 * free port, opens the listener and starts Serve in the background, which accepts requests until
 * Dispose closes the listener. Status, Body and Delay are read when a request is answered, so a
 * test sets them before it fetches.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wheelhouse.Tests.Services;

/// <summary>An HTTP server on 127.0.0.1 that answers every request with one status and body, after an optional delay.</summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly CancellationTokenSource stop = new();

    public string Url { get; }
    public int Status { get; set; } = 200;
    public string Body { get; set; } = "{}";
    public TimeSpan Delay { get; set; }
    /// <summary>
    /// A field and not a property, because Interlocked.Increment needs a reference to it. A request
    /// is counted on arrival, before any delay.
    /// </summary>
    public int Requests;

    public LocalHttpServer()
    {
        // HttpListener needs a definite port, so a throwaway socket on port 0 lets the system pick
        // one and frees it again.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/config.json";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes this pending wait throw, which is how the loop normally
            // ends.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            Interlocked.Increment(ref Requests);
            // Answering on a task of its own keeps a delayed response from blocking the next
            // request.
            _ = Task.Run(async () =>
            {
                try
                {
                    if (Delay > TimeSpan.Zero) await Task.Delay(Delay, stop.Token);
                    var bytes = Encoding.UTF8.GetBytes(Body);
                    context.Response.StatusCode = Status;
                    context.Response.ContentType = "application/json";
                    await context.Response.OutputStream.WriteAsync(bytes, stop.Token);
                    context.Response.Close();
                }
                catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException) { }
            });
        }
    }

    public void Dispose()
    {
        // Cancelling first cuts short answers still waiting in their delay. The token source is
        // never disposed, so a second Dispose, as in the cache test, does no harm.
        stop.Cancel();
        listener.Close();
    }
}
