/*
 * Runs requests with extreme timeouts, size limits and server answers, and checks that each ends
 * with the text or the expected error. The constructor sets up one route for each kind of answer,
 * and the theory combines them with the settings. The transfer runs apart from the frames, so the
 * test first waits for it and then steps the host to make the request done.
 */
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Net;

namespace Quorvel.Engine.Tests.Net;

/// <summary>Requests with settings or answers that once left them unfinished for ever: each one must end.</summary>
public sealed class DownloadLimitTests : IDisposable
{
    private readonly LocalHttpServer server = new();
    private readonly HeadlessHost host = new();

    public DownloadLimitTests()
    {
        server.Text("/small", "hello");
        server.Route("/to-file", r => { r.Redirect("file:///etc/passwd"); r.Close(); return Task.CompletedTask; });
        // Declares more bytes than an int can hold (2,147,483,647) and writes no body, so the
        // refusal must come from the declared length.
        server.Route("/huge", r => { r.ContentLength64 = 3_000_000_000; r.Abort(); return Task.CompletedTask; });
        server.Route("/never", _ => Task.Delay(Timeout.Infinite));
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A null error means that the request must succeed, so 1e9 seconds is accepted while infinity
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("to-file", 5f, 16_000_000L, "Invalid URI")]   // the redirect is refused, not followed
    [InlineData("never", float.NaN, 16_000_000L, "bad timeout")]
    [InlineData("never", -1f, 16_000_000L, "bad timeout")]
    [InlineData("never", 0f, 16_000_000L, "bad timeout")]
    [InlineData("small", 1e9f, 16_000_000L, null)]
    [InlineData("small", float.PositiveInfinity, 16_000_000L, "bad timeout")]
    [InlineData("small", 5f, 5_000_000_000L, null)]
    [InlineData("huge", 5f, 5_000_000_000L, "too large: 3000000000 bytes")]
    [InlineData("huge", 5f, long.MaxValue, "too large")]
    public void Every_request_ends(string path, float timeoutSeconds, long maxBytes, string? error)
    {
        var downloads = Downloads.For(host);
        downloads.TimeoutSeconds = timeoutSeconds;
        downloads.MaxBytes = maxBytes;
        var request = downloads.Get(server.BaseUrl + path);
        Assert.True(request.Transfer.Wait(TimeSpan.FromSeconds(10)), "the request never ended");
        host.Step();
        Assert.True(request.IsDone);
        if (error is null) Assert.Equal("hello", request.Text);
        else Assert.Contains(error, request.Error);
    }
}
