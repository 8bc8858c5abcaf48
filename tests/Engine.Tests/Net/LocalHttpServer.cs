/*
 * Serves canned answers over a real loopback connection, so download code can be tested without a
 * network. The constructor picks a port, starts the listener and runs Serve in the background;
 * tests then add routes and send requests to BaseUrl. Serve hands each request to its own task,
 * which counts the hit, looks up the handler and lets it write and close the response. Routes and
 * hit counts are shared between test threads and request tasks, so each dictionary is locked while
 * it is used.
 */
using System.Net;
using System.Net.Sockets;

namespace Quorvel.Engine.Tests.Net;

/// <summary>
/// A small HTTP server on 127.0.0.1 with canned routes and a count of requests per path, for the download tests
/// (the game's tests compile it too).
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, Func<HttpListenerResponse, Task>> routes = new();
    private readonly Dictionary<string, int> hits = new();
    private readonly Task loop;

    public LocalHttpServer()
    {
        int port = FreePort();
        // The listener requires a prefix that ends with a slash, so callers append paths without a
        // leading one.
        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        // Must come before Serve starts, since its loop ends at once if the listener is not
        // listening.
        listener.Start();
        loop = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>
    /// A later call for the same path replaces the earlier handler. The handler has to close the
    /// response itself, or the client keeps waiting.
    /// </summary>
    public LocalHttpServer Route(string path, Func<HttpListenerResponse, Task> handler)
    {
        lock (routes) routes[path] = handler;
        return this;
    }

    /// <summary>Answers a path with a bare status code (404, 500, ...).</summary>
    public LocalHttpServer Status(string path, int code) => Route(path, r => { r.StatusCode = code; r.Close(); return Task.CompletedTask; });

    public LocalHttpServer Bytes(string path, byte[] body) => Route(path, r => Send(r, body));

    /// <summary>Requests that reached a path so far.</summary>
    public int Hits(string path)
    {
        lock (hits) return hits.GetValueOrDefault(path);
    }

    /// <summary>Answers every path that has no route of its own.</summary>
    public LocalHttpServer Fallback(Func<HttpListenerResponse, Task> handler) => Route(AnyPath, handler);

    /// <summary>
    /// A request path begins with a slash, so this key cannot clash with a real one.
    /// </summary>
    private const string AnyPath = "*";

    public LocalHttpServer Text(string path, string body) => Route(path, r => Send(r, System.Text.Encoding.UTF8.GetBytes(body)));

    public static async Task Send(HttpListenerResponse r, byte[] body, bool chunked = false)
    {
        // The framing must be chosen before the first write, which sends the headers.
        if (chunked) r.SendChunked = true; else r.ContentLength64 = body.Length;
        await r.OutputStream.WriteAsync(body);
        r.Close();
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Stopping the listener makes the pending wait throw, and that is how the loop ends on
            // Dispose.
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Not awaited, so a handler that never completes does not hold up other requests.
            _ = Task.Run(async () =>
            {
                Func<HttpListenerResponse, Task>? handler;
                var path = context.Request.Url!.AbsolutePath;
                // Counted before the route lookup, so requests answered with 404 are included.
                lock (hits) hits[path] = hits.GetValueOrDefault(path) + 1;
                lock (routes)
                    if (!routes.TryGetValue(path, out handler)) routes.TryGetValue(AnyPath, out handler);
                try
                {
                    if (handler is null) { context.Response.StatusCode = 404; context.Response.Close(); }
                    else await handler(context.Response);
                }
                catch (Exception) { /* the client went away */ }
            });
        }
    }

    /// <summary>
    /// Binding to port 0 lets the system choose a free port; it is released again so that the HTTP
    /// listener can take that number.
    /// </summary>
    private static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        // The loop has been told to end by the calls above; the wait is bounded so that Dispose
        // cannot hang. Handlers still running are not waited for.
        loop.Wait(TimeSpan.FromSeconds(2));
    }
}
