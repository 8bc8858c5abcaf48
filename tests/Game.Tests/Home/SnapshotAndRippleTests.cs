/*
 * Covers the two things a press on the home screen can leave behind: a saved picture and a ripple
 * on the water. File names are checked as a pure function; the capture, share and save path runs
 * through the real buttons, and its state is read from ScreenShotControl and the time scale. The
 * ripple test reads the slots of ScreenClickRipple on the main camera, after stepping the host so
 * that it takes in each tap.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Home;
using Quorvel.Game.Tests.App;

namespace Quorvel.Game.Tests.Home;

public class SnapshotAndRippleTests
{
    /// <summary>
    /// Month, day, minute and second are single digits, so the expected name also proves the zero
    /// padding.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 5, 9);

    /// <summary>
    /// With no custom name, the prefix is the folder that holds the data folder:
    /// "/opt/apps/quorvel/Data" gives "quorvel". A path without such a parent, or an empty one,
    /// gives "Snapshot". Parts that are null are left out along with their underscore.
    /// </summary>
    [Theory]
    [InlineData("", "/opt/apps/quorvel/Data", "Main Camera", true, "1280x720", ScreenShotControl.FileType.PNG, "quorvel_Main Camera_2026-03-04-12-05-09_1280x720.png")]
    [InlineData("Shot", "/opt/apps/quorvel/Data", null, false, null, ScreenShotControl.FileType.JPG, "Shot.jpg")]
    [InlineData("", "/opt/apps/quorvel/Data", "CameraName", false, "-x-", ScreenShotControl.FileType.PNG, "quorvel_CameraName_-x-.png")]
    [InlineData("", "Data", null, false, null, ScreenShotControl.FileType.PNG, "Snapshot.png")]
    [InlineData("", "", null, false, null, ScreenShotControl.FileType.PNG, "Snapshot.png")]
    public void TheFileNameIsBuiltFromItsParts(string custom, string dataPath, string? camera, bool date, string? resolution,
        ScreenShotControl.FileType type, string expected) =>
        Assert.Equal(expected, ScreenShotControl.BuildFileName(custom, dataPath, camera, date ? Noon : null, resolution, type));

    [Fact]
    public void ACaptureFreezesTheSceneUntilSavedAndTheFileLandsInTheDataFolder()
    {
        using var f = new HomeFixture();
        f.Host.Step(2);
        Assert.Equal([Application.PersistentDataPath], ScreenShotPath.persistentDataPaths);
        MenuTestKit.TapOn(f.Host, "CameraButton");
        var shot = UIOutDoor.instance!.ScreenShot!;
        Assert.True(shot.IsPreviewOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.NotNull(shot.TextureShot!.Texture);
        string path = shot.tempPath!;
        Assert.Equal(Application.PersistentDataPath, Path.GetDirectoryName(path));
        // The time stamp is four digits followed by five groups of two, and the size comes last.
        Assert.Matches(@"_Main Camera_\d{4}(-\d\d){5}_\d+x\d+\.png$", path);

        // Sharing keeps the preview open with the scene running; saving writes the PNG and closes it.
        MenuTestKit.TapOn(f.Host, "ShareShotButton");
        Assert.True(shot.IsPreviewOpen);
        Assert.Equal(1f, Time.TimeScale);
        var share = (DesktopShareSheet)PlatformServices.ShareSheet;
        Assert.EndsWith(".png", share.LastFiles[^1]);
        Assert.Contains("market://details?id=", share.Shares[^1].Text);
        MenuTestKit.TapOn(f.Host, "SaveButton");
        Assert.False(shot.IsPreviewOpen);
        // Decoding the file proves that a whole PNG was written, and the alpha check that its
        // first pixel is opaque.
        var saved = Texture2D.FromPng(File.ReadAllBytes(path))!;
        Assert.True(saved.Width > 0 && saved.GetPixel(0, 0).A > 0.99f);
    }

    [Fact]
    public void AFailedCaptureLeavesTheSceneRunningAndThePanelsWorking()
    {
        using var f = new HomeFixture();
        f.Host.Step(2);
        var shot = UIOutDoor.instance!.ScreenShot!;
        Camera.Main!.GameObject.SetActive(false);        // no camera to capture
        // The control holds its own camera reference, so it must be cleared too before the capture
        // has nothing to use.
        shot.CurrentCamera = null;
        shot.CaptureRenderTexture();
        Assert.False(shot.IsTakeShot || shot.IsPreviewOpen);
        // A capture that stopped time before it failed would leave the scene frozen with no
        // preview to close.
        Assert.Equal(1f, Time.TimeScale);
        UIOutDoor.instance.ShowQualityPanel();
        Assert.True(UIOutDoor.instance.QualityPanel!.ActiveSelf);
    }

    [Fact]
    public void TapsOnTheWaterFillTheThreeRippleSlotsInTurnAndTapsOnButtonsStartNone()
    {
        using var f = new HomeFixture();
        f.PastEntry();
        var ripples = Camera.Main!.GetComponent<ScreenClickRipple>()!;
        var size = Host.Current.Input.ScreenSize;
        Vector2[] taps = [new(300f, 300f), new(700f, 250f), new(900f, 420f), new(640f, 500f)];
        foreach (var tap in taps)
        {
            f.Host.Input.Tap(tap);
            f.Host.Step(2);
        }
        // Four taps fill slots 0, 1, 2 and then 0 again, so the next slot is 1.
        Assert.Equal(1, ripples.m_CurrentRippleClick);
        // Slot 0 therefore holds the fourth tap, stored as a fraction of the screen size, while
        // slot 1 still holds the second.
        Assert.Equal((taps[3].X / size.X, taps[3].Y / size.Y), (ripples.m_RippleClick[0].MouseX, ripples.m_RippleClick[0].MouseY));
        Assert.Equal(taps[1].X / size.X, ripples.m_RippleClick[1].MouseX);
        Assert.True(ripples.AnyRunning);

        f.Host.RunFor(1f);
        MenuTestKit.TapOn(f.Host, "Action1");
        // The index moves on with each ripple, so an unchanged 1 means that the button press
        // started none.
        Assert.Equal(1, ripples.m_CurrentRippleClick);
    }
}
