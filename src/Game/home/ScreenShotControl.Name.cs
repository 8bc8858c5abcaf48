using System.Globalization;

namespace Quorvel.Game.Home;

public sealed partial class ScreenShotControl
{
    /// <summary>The base name when the data path has no install folder to name it after.</summary>
    public const string FallbackBaseName = "Snapshot";

    /// <summary>The file name: base, camera, time stamp and resolution as switched on, and the extension.</summary>
    public string getFileName(int camID)
    {
        _ = camID;
        var camera = CurrentCamera;
        string? cameraName = camera is null ? null : camera.Name;
        return BuildFileName(customName, DataPath, includeCamName ? cameraName ?? "CameraName" : null,
            includeDate ? DateTime.Now : null, includeResolution ? getResolution() : null, fileType);
    }

    public string getResolution()
    {
        var camera = CurrentCamera;
        if (camera is null) return "-x-";
        int w = camera.PixelWidth, h = camera.PixelHeight;
        return captureMethod == CaptureMethod.RenderTexture
            ? $"{(int)(renderSizeMultiplier * w)}x{(int)(renderSizeMultiplier * h)}"
            : $"{captureSizeMultiplier * w}x{captureSizeMultiplier * h}";
    }

    public static string BuildFileName(string customName, string dataPath, string? cameraName, DateTime? stamp, string? resolution, FileType type)
    {
        string name = customName.Length > 0 ? customName : InstallFolderName(dataPath);
        if (cameraName is not null) name += "_" + cameraName;
        if (stamp is { } when) name += "_" + when.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        if (resolution is not null) name += "_" + resolution;
        return name + (type == FileType.JPG ? ".jpg" : ".png");
    }

    /// <summary>The second-to-last part of the data path split at "/"; a path without one names no folder.</summary>
    public static string InstallFolderName(string dataPath)
    {
        var parts = (dataPath ?? "").Replace('\\', '/').Split('/');
        string folder = parts.Length >= 2 ? parts[^2] : "";
        return folder.Length > 0 ? folder : FallbackBaseName;
    }
}
