using Quorvel.Engine.Core;

namespace Quorvel.Engine.Net;

/// <summary>
/// One download of text or bytes. Progress moves while it runs; it becomes done at the start of a frame on the
/// main thread, with either its content or an error text. A routine can yield it to wait for it.
/// </summary>
public sealed class DownloadRequest : IWait
{
    private readonly TaskCompletionSource completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool finished;
    private volatile float progress;
    private byte[]? bytes;
    private string? text;

    internal DownloadRequest(string url) { Url = url; }

    public string Url { get; }

    /// <summary>0 to 1; 1 once done. Without a known length it stays 0 until the end.</summary>
    public float Progress => IsDone ? 1f : progress;

    /// <summary>Set on the main thread at the start of the frame after the transfer ended.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Null on success; otherwise what went wrong ("HTTP 404 Not Found", "timed out after 5 s", ...).</summary>
    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;
    public int StatusCode { get; private set; }
    public byte[] Bytes => bytes ?? Array.Empty<byte>();

    /// <summary>The content as UTF-8 text.</summary>
    public string Text => text ??= bytes is null ? "" : System.Text.Encoding.UTF8.GetString(bytes);

    /// <summary>Completes when the transfer has ended (on a worker thread; the request becomes done next frame).</summary>
    public Task Transfer => completion.Task;

    bool IWait.KeepWaiting => !IsDone;

    /// <summary>Called on the main thread when the request becomes done.</summary>
    public event Action<DownloadRequest>? Completed;

    private string? pendingError;
    private byte[]? pendingBytes;

    internal void ReportProgress(float value) => progress = Math.Clamp(value, 0f, 1f);

    internal void Finish(int status, byte[]? content, string? error)
    {
        StatusCode = status;
        pendingBytes = content;
        pendingError = error;
        finished = true;
        completion.TrySetResult();
    }

    internal bool TryComplete(Host host)
    {
        if (!finished) return false;
        bytes = pendingBytes;
        Error = pendingError;
        IsDone = true;
        try { Completed?.Invoke(this); }
        catch (Exception e) { host.ReportException(e, $"download completion of {Url}"); }
        return true;
    }
}
