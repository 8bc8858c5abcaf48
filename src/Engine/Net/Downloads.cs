using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;

namespace Quorvel.Engine.Net;

/// <summary>
/// Downloads of text and bytes for a host: HttpClient with a timeout and a size limit (settings "net.timeout" in
/// seconds and "net.max_bytes"). Endpoints are settings too ("net.endpoint." + name); an empty endpoint means
/// offline, which logs and skips. Transfers run on worker threads and finish on the main thread.
/// </summary>
public sealed class Downloads : IEngineSystem, IDisposable
{
    public const float DefaultTimeoutSeconds = 15f;
    public const long DefaultMaxBytes = 16 * 1024 * 1024;
    /// <summary>Longer timeouts are cut to this; a day is longer than anyone waits for a picture.</summary>
    public const float MaxTimeoutSeconds = 24 * 3600;
    private readonly Host host;
    private readonly HttpClient client;
    private readonly CancellationTokenSource shutdown = new();
    private readonly List<DownloadRequest> running = new();

    private Downloads(Host host)
    {
        this.host = host;
        client = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        var settings = PlatformSettings.For(host);
        TimeoutSeconds = settings.GetFloat("net.timeout", DefaultTimeoutSeconds);
        if (!IsUsableTimeout(TimeoutSeconds))
        {
            host.Log.Warning($"Downloads: setting net.timeout {TimeoutSeconds} is not a positive number of seconds; using {DefaultTimeoutSeconds}.");
            TimeoutSeconds = DefaultTimeoutSeconds;
        }
        float maxBytes = settings.GetFloat("net.max_bytes", DefaultMaxBytes);
        MaxBytes = maxBytes >= 0 ? (long)Math.Min(maxBytes, Array.MaxLength) : DefaultMaxBytes;
    }

    private static bool IsUsableTimeout(float seconds) => float.IsFinite(seconds) && seconds > 0;

    public static Downloads For(Host host)
    {
        var system = host.Get<Downloads>();
        if (system is not null) return system;
        system = new Downloads(host);
        host.AddSystem(system);
        return system;
    }

    public int Order => -800;
    /// <summary>Seconds a transfer may take; a request made while it is not a positive number fails at once.</summary>
    public float TimeoutSeconds { get; set; }

    /// <summary>Largest content accepted; at most what one array holds.</summary>
    public long MaxBytes { get; set; }
    public int Running => running.Count;

    /// <summary>The address of a named endpoint, or empty when offline.</summary>
    public string Endpoint(string name) => PlatformSettings.For(host).Get("net.endpoint." + name).Trim();

    /// <summary>Downloads from a named endpoint followed by a path; offline when the endpoint is empty.</summary>
    public DownloadRequest FromEndpoint(string endpointName, string path = "")
    {
        var root = Endpoint(endpointName);
        if (root.Length == 0)
        {
            host.Log.Info($"Download skipped: endpoint {endpointName} is not set (offline).");
            return Failed(path, "offline");
        }
        return Get(root + path);
    }

    public DownloadRequest Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return Failed(url, "not an http or https address");
        var request = new DownloadRequest(url);
        running.Add(request);
        _ = Task.Run(() => Transfer(request, uri));
        return request;
    }

    private DownloadRequest Failed(string url, string error)
    {
        var request = new DownloadRequest(url);
        request.Finish(0, null, error);
        running.Add(request);
        return request;
    }

    // Every path out of here finishes the request: a request left unfinished would be waited for for ever.
    private async Task Transfer(DownloadRequest request, Uri uri)
    {
        float timeout = TimeoutSeconds;
        long limit = Math.Min(MaxBytes, Array.MaxLength);
        if (!IsUsableTimeout(timeout))
        {
            request.Finish(0, null, $"bad timeout: {timeout} s");
            return;
        }
        timeout = Math.Min(timeout, MaxTimeoutSeconds);
        int status = 0;
        try
        {
            using var cts = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token);
            cts.CancelAfter(TimeSpan.FromSeconds(timeout));
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                request.Finish(status, null, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
                return;
            }
            long? length = response.Content.Headers.ContentLength;
            if (length > limit)
            {
                request.Finish(status, null, $"too large: {length} bytes, the limit is {limit}");
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            // The announced length only sizes the first buffer, and never beyond a megabyte: it may be a lie.
            using var memory = new MemoryStream((int)Math.Clamp(length ?? 0, 16 * 1024, 1024 * 1024));
            var buffer = new byte[16 * 1024];
            int n;
            while ((n = await stream.ReadAsync(buffer, cts.Token).ConfigureAwait(false)) > 0)
            {
                if (memory.Length + n > limit)
                {
                    request.Finish(status, null, $"too large: more than {limit} bytes");
                    return;
                }
                memory.Write(buffer, 0, n);
                if (length is > 0) request.ReportProgress((float)memory.Length / length.Value);
            }
            request.Finish(status, memory.ToArray(), null);
        }
        catch (OperationCanceledException)
        {
            request.Finish(status, null, shutdown.IsCancellationRequested ? "cancelled" : $"timed out after {timeout:0.##} s");
        }
        catch (Exception e)
        {
            request.Finish(status, null, e.Message);
        }
    }

    public void BeginFrame()
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].TryComplete(host)) running.RemoveAt(i--);
    }

    public void Shutdown() => Dispose();

    public void Dispose()
    {
        shutdown.Cancel();
        client.Dispose();
    }
}
