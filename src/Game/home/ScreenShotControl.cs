using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Home;

/// <summary>
/// The home screen's camera button: renders the main camera (with its image effects) into a picture, pauses the
/// scene and shows the picture in a preview whose buttons save it, share it or close it. Whatever happens during a
/// capture, the scene runs again unless the preview is open; the more-games button hidden for the capture comes
/// back when the preview goes.
/// </summary>
public sealed partial class ScreenShotControl : Behaviour
{
    public enum FileType { PNG = 0, JPG = 1 }
    public enum CaptureMethod { CaptureScreenshot = 0, RenderTexture = 1, Cutout = 2 }

    /// <summary>The picture used when one of the camera's size cannot be made.</summary>
    public const int FallbackWidth = 400, FallbackHeight = 240;

    public float renderSizeMultiplier = 1f;
    public int captureSizeMultiplier = 1;
    public string customName = "";
    public string customDirectory = "";
    public bool applicationPath = true;
    public bool includeCamName = true;
    public bool includeDate = true;
    public bool includeResolution = true;
    public FileType fileType = FileType.PNG;
    public CaptureMethod captureMethod = CaptureMethod.CaptureScreenshot;
    public Camera? CurrentCamera;
    public byte[]? tempBytes;
    public string? tempPath;
    public Texture2D? tempTexture;
    public GameObject? ScreenShotPanel;
    public RawImage? TextureShot;
    public PlayerAniController? PlayerSet;
    public bool IsTakeShot;

    /// <summary>The promotion pages, whose more-games button the capture hides.</summary>
    public IHomeOffers? Offers;

    /// <summary>The app's install data path; the default file name is its install folder's name.</summary>
    public string DataPath = Path.Combine(AppContext.BaseDirectory.TrimEnd('/', '\\'), "Data");

    public bool IsPreviewOpen => ScreenShotPanel.IsAlive() && ScreenShotPanel!.ActiveSelf;

    /// <summary>The camera button.</summary>
    public void CaptureRenderTexture()
    {
        if (IsTakeShot || IsPreviewOpen) return;
        Offers?.HideMoreGamesButton();
        if (!CurrentCamera.IsAlive()) CurrentCamera = Camera.Main;
        IsTakeShot = true;
        Time.TimeScale = 0f;
        bool shown = false;
        try { shown = Capture(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Debug.LogWarning("Snapshot: the capture failed: " + e.Message);
        }
        finally
        {
            IsTakeShot = false;
            if (!shown)
            {
                Time.TimeScale = 1f;
                Offers?.ShowMoreGamesButton();
            }
        }
    }

    private bool Capture()
    {
        var camera = CurrentCamera;
        if (camera is null)
        {
            Debug.LogWarning("Snapshot: no camera to capture.");
            return false;
        }
        tempPath = Path.Combine(checkSaveDirectory(), getFileName(0));
        int w = (int)(renderSizeMultiplier * camera.PixelWidth), h = (int)(renderSizeMultiplier * camera.PixelHeight);
        if (w <= 0 || h <= 0) (w, h) = (FallbackWidth, FallbackHeight);
        var target = new RenderTarget(w, h, 24);
        var previous = camera.TargetTexture;
        var picture = new Texture2D(1, 1) { Name = "Snapshot" };
        try
        {
            camera.TargetTexture = target;
            camera.Render();
            target.ReadPixels(picture);
        }
        finally
        {
            camera.TargetTexture = previous;
            target.Release();
        }
        // The picture is opaque, as the screen is: see-through things drawn into it leave no holes in it.
        var pixels = picture.Pixels;
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        picture.Apply();
        tempBytes = picture.EncodeToPng();
        if (TextureShot.IsAlive()) TextureShot!.Texture = picture;
        ScreenShotPanel?.SetActive(true);
        tempTexture = picture;
        return ScreenShotPanel.IsAlive();
    }

    /// <summary>The save folder: the first usable persistent folder, made when missing.</summary>
    public string checkSaveDirectory()
    {
        string folder = ScreenShotPath.persistentDataPath ?? Engine.Platform.Application.PersistentDataPath;
        Directory.CreateDirectory(folder);
        return folder;
    }

    public void SaveScreenShot()
    {
        Time.TimeScale = 1f;
        if (tempBytes is not null && tempPath is not null)
        {
            try
            {
                File.WriteAllBytes(tempPath, tempBytes);
                Debug.Log("Snapshot saved: " + tempPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Snapshot: could not save {tempPath}: {e.Message}");
            }
        }
        ScreenShotPanel?.SetActive(false);
        Offers?.ShowMoreGamesButton();
    }

    /// <summary>Shares the picture with the share text; the preview stays open.</summary>
    public void ShareTexture()
    {
        Time.TimeScale = 1f;
        string? picture = null;
        if (tempBytes is not null)
        {
            try
            {
                picture = Path.Combine(Path.GetTempPath(), $"quorvel-snapshot-{Environment.ProcessId}.png");
                File.WriteAllBytes(picture, tempBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning("Snapshot: could not hand the picture to the share sheet: " + e.Message);
                picture = null;
            }
        }
        HomeShare.Open(picture);
    }

    public void CloseScreenShot()
    {
        Time.TimeScale = 1f;
        tempBytes = null;
        ScreenShotPanel?.SetActive(false);
        Offers?.ShowMoreGamesButton();
    }
}
