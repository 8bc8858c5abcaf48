using Quorvel.Engine.Core;

namespace Quorvel.Engine.Platform;

/// <summary>What the app hands the share sheet: subject, text, an optional picture file and the chooser's title.</summary>
public sealed record ShareRequest(string Subject, string Text, string ChooserTitle, string? PicturePath = null);

public interface IShareSheet
{
    void Share(ShareRequest request);
}

/// <summary>
/// The desktop's share sheet: writes the text (and a copy of the picture) into "shared" in the data folder, logs
/// it and shows a toast.
/// </summary>
public sealed class DesktopShareSheet(string dataFolder, Log log, Notices notices) : IShareSheet
{
    public const string FolderName = "shared";
    private readonly List<ShareRequest> shares = new();
    private int counter;

    public IReadOnlyList<ShareRequest> Shares => shares;
    public string Folder => Path.Combine(dataFolder, FolderName);

    /// <summary>The files written by the last share (text, then picture).</summary>
    public IReadOnlyList<string> LastFiles { get; private set; } = Array.Empty<string>();

    public void Share(ShareRequest request)
    {
        shares.Add(request);
        var files = new List<string>();
        try
        {
            Directory.CreateDirectory(Folder);
            string stem = $"share-{DateTime.Now:yyyyMMdd-HHmmss}-{++counter:D3}";
            var textPath = Path.Combine(Folder, stem + ".txt");
            File.WriteAllText(textPath, $"Chooser: {request.ChooserTitle}\nSubject: {request.Subject}\n\n{request.Text}\n");
            files.Add(textPath);
            if (!string.IsNullOrEmpty(request.PicturePath))
            {
                if (File.Exists(request.PicturePath))
                {
                    var given = Path.GetExtension(request.PicturePath).ToLowerInvariant();
                    var ext = given is ".png" or ".jpg" or ".jpeg" ? given : ".bin";
                    var picturePath = Path.Combine(Folder, stem + ext);
                    File.Copy(request.PicturePath, picturePath, overwrite: true);
                    files.Add(picturePath);
                }
                else log.Warning($"Share: picture {request.PicturePath} is missing; shared the text only.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Share: could not write to {Folder}: {e.Message}");
        }
        LastFiles = files;
        log.Info($"Share via \"{request.ChooserTitle}\": {request.Subject} ({files.Count} file(s))");
        notices.Show($"Shared: {request.Subject}");
    }
}
