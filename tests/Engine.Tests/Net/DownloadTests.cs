/*
 * Covers the ordinary course of a download: success, HTTP errors, size limits, timeouts and
 * addresses that never start a transfer. Each test gets its own local server and host, both
 * released in Dispose. A transfer proceeds in real time, but its request becomes done only when
 * the host runs a frame, so tests wait first and step second. Finish wraps that sequence for
 * requests that do transfer, while the offline and bad-address cases need just a step.
 */
using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Net;
using Quorvel.Engine.Platform;

namespace Quorvel.Engine.Tests.Net;

public class DownloadTests : IDisposable
{
    private readonly LocalHttpServer server = new();
    private readonly HeadlessHost host = new();

    public DownloadTests()
    {
        server.Text("/adsMore.json", """{"Version": 3, "games": [{"name": "A", "pkg": "com.a.b", "icon": "a.png"}]}""");
        server.Route("/image/big.png", r => LocalHttpServer.Send(r, new byte[5000]));
        // Same body without a declared length, so the size limit has to be noticed while the bytes
        // arrive and not from a header.
        server.Route("/image/big-chunked.png", r => LocalHttpServer.Send(r, new byte[5000], chunked: true));
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>Waits for the transfer on its worker thread, then runs the frame that makes it done.</summary>
    private void Finish(DownloadRequest request)
    {
        Assert.True(request.Transfer.Wait(TimeSpan.FromSeconds(10)), "transfer did not end");
        // The transfer has ended but no frame has run, so the request must still count as
        // unfinished; a Step made before Finish could break this check.
        Assert.False(request.IsDone);
        host.Step();
        Assert.True(request.IsDone);
    }

    private sealed class Waiter : Behaviour
    {
        public string? Got;
        /// <summary>
        /// Yielding the request suspends the routine until it is done; only then are Error and Text
        /// read.
        /// </summary>
        public IEnumerator Fetch(DownloadRequest r) { yield return r; Got = r.Error ?? r.Text; }
    }

    [Fact]
    public void Text_arrives_on_the_main_thread_and_a_routine_can_wait_for_it()
    {
        // BaseUrl ends with a slash and serves as the endpoint to which the file name is added.
        PlatformServices.Settings.Set("net.endpoint.more", server.BaseUrl);
        var request = Downloads.For(host).FromEndpoint("more", "adsMore.json");
        var waiter = new GameObject("w").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.Fetch(request));
        int completions = 0;
        request.Completed += _ => completions++;
        Finish(request);
        // One more frame gives the routine time to resume, and would show a Completed event that
        // fires a second time.
        host.Step();
        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(1, completions);
        Assert.Equal(request.Text, waiter.Got);
        var json = JsonValue.Parse(request.Text);
        Assert.Equal(3, json["Version"].AsInt());
        Assert.Equal("com.a.b", json["games"][0]["pkg"].AsString());
        Assert.Equal(1, json["games"].Count);
    }

    [Theory]
    [InlineData("missing.json", "HTTP 404")]
    [InlineData("image/big.png", "too large")]
    [InlineData("image/big-chunked.png", "too large")]
    public void Failures_end_with_an_error_text(string path, string expected)
    {
        var downloads = Downloads.For(host);
        // The limit is well below the 5000 bytes of both images, while the missing file fails by
        // its status.
        downloads.MaxBytes = 1000;
        downloads.TimeoutSeconds = 5f;
        var request = downloads.Get(server.BaseUrl + path);
        Finish(request);
        Assert.False(request.Succeeded);
        Assert.Contains(expected, request.Error);
        // A failed download leaves no partial data behind.
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        // Connections are taken by the system's queue and never answered.
        var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            // The listener was opened on port 0, so the system chose the number and it can be read
            // only after Start.
            int port = ((System.Net.IPEndPoint)silent.LocalEndpoint).Port;
            var downloads = Downloads.For(host);
            downloads.TimeoutSeconds = 2f;
            var request = downloads.Get($"http://127.0.0.1:{port}/adsMore.json");
            // After 1 of the 2 seconds the transfer must still be running, which proves that the
            // later error comes from the timeout and not from a refused connection.
            Assert.False(request.Transfer.Wait(TimeSpan.FromSeconds(1)), "ended before its timeout");
            Finish(request);
            Assert.Equal("timed out after 2 s", request.Error);
            Assert.Empty(request.Bytes);
        }
        finally { silent.Stop(); }
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_endpoint_is_offline_and_skips(string endpoint)
    {
        PlatformServices.Settings.Set("net.endpoint.promo", endpoint);
        // A blank setting, spaces included, means offline: the request ends with an error after
        // one step, with no transfer to wait for.
        var request = Downloads.For(host).FromEndpoint("promo", "adsFull.json");
        host.Step();
        Assert.True(request.IsDone);
        Assert.Equal("offline", request.Error);
        Assert.True(host.Log.Contains("endpoint promo is not set (offline)"));
    }

    [Fact]
    public void Addresses_that_are_not_http_fail_without_a_transfer()
    {
        var request = Downloads.For(host).Get("file:///etc/passwd");
        // The scheme is rejected before any transfer, so a step without a wait is enough.
        host.Step();
        Assert.Equal("not an http or https address", request.Error);
    }
}
