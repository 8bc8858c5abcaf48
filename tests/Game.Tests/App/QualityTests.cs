/*
 * Checks how a quality level from 1 to 3 turns into shadow settings, camera effects and a frame
 * rate, and how the toggles of the quality panel pick that level. Tests load the home scene
 * through a fixture, step two frames so that the stored level is applied, and then read the result
 * from the global quality settings and the main camera.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;
using Quorvel.Game.Tests.Home;

namespace Quorvel.Game.Tests.App;

public class QualityTests
{
    /// <summary>
    /// Gathers what a level can change into one tuple, so a single comparison covers it. The camera
    /// must carry all three effects, or the lookup fails on null.
    /// </summary>
    private static (ShadowQuality, ShadowResolution, bool, bool, bool, int) Now(Camera camera) =>
        (QualitySettings.Shadows, QualitySettings.ShadowResolution, camera.GetComponent<BloomEffect>()!.Enabled,
            camera.GetComponent<FxaaEffect>()!.Enabled, camera.GetComponent<ColorCurvesEffect>()!.Enabled, QualitySettings.TargetFrameRate);

    [Theory]
    [InlineData(1, ShadowQuality.Disable, ShadowResolution.VeryHigh, false, false, false, 30)]
    [InlineData(2, ShadowQuality.All, ShadowResolution.Low, false, false, true, 45)]
    [InlineData(3, ShadowQuality.All, ShadowResolution.High, true, true, true, 60)]
    public void EachLevelSetsShadowsEffectsAndFrameRate(int level, ShadowQuality shadows, ShadowResolution resolution, bool bloom, bool fxaa, bool colour, int fps)
    {
        using var f = new HomeFixture();
        f.Host.Step(2);
        var camera = Camera.Main!;
        // Level 1 therefore expects VeryHigh, the value set here, while levels 2 and 3 must
        // overwrite it.
        QualitySettings.ShadowResolution = ShadowResolution.VeryHigh;   // Low leaves the resolution as it finds it
        camera.GetComponent<QualitySet>()!.SetQuality(level);
        Assert.Equal((shadows, resolution, bloom, fxaa, colour, fps), Now(camera));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void ALevelOutsideTheTableChangesNothingAndSwitchesNoToggle(int level)
    {
        // Starts from level 3, where all three effects are on and the rate is 60, so a fall back
        // to another level would be visible.
        using var f = new HomeFixture(before: _ => PlayerPrefsKey.GameQualityLevel = 3);
        f.Host.Step(2);
        var camera = Camera.Main!;
        var high = Now(camera);
        camera.GetComponent<QualitySet>()!.SetQuality(level);
        Assert.Equal(high, Now(camera));

        // The second half stores the bad level before the scene loads, to see what the panel makes
        // of it: with no matching level, no toggle is on.
        using var stored = new HomeFixture(before: _ => PlayerPrefsKey.GameQualityLevel = level);
        stored.Host.Step(2);
        UIOutDoor().ShowQualityPanel();
        stored.Host.Step(2);
        Assert.All(GameObject.FindObjectOfType<UIQuality>()!.Toggles, t => Assert.False(t.IsOn));
    }

    private static Quorvel.Game.Home.UIOutDoor UIOutDoor() => Quorvel.Game.Home.UIOutDoor.instance!;

    [Fact]
    public void AFreshInstallRunsLowAndTheMediumTogglePicksMedium()
    {
        using var f = new HomeFixture();
        f.Host.Step(2);
        var camera = Camera.Main!;
        // The shadow resolution is left out because level 1 does not set it.
        Assert.Equal((ShadowQuality.Disable, false, false, false, 30),
            (QualitySettings.Shadows, camera.GetComponent<BloomEffect>()!.Enabled, camera.GetComponent<FxaaEffect>()!.Enabled,
                camera.GetComponent<ColorCurvesEffect>()!.Enabled, QualitySettings.TargetFrameRate));
        UIOutDoor().ShowQualityPanel();
        f.Host.Step(2);
        var ui = GameObject.FindObjectOfType<UIQuality>()!;
        Assert.True(ui.Toggles[0].IsOn);
        // Switching Medium on also switches Low off, so the panel gets a change from both toggles
        // and must act only on the one that is on.
        MenuTestKit.TapOn(f.Host, "Medium");
        Assert.Equal(2, PlayerPrefsKey.GameQualityLevel);
        Assert.False(ui.Toggles[0].IsOn);
        // The Low toggle reported switching off too; an off toggle picks nothing.
        ui.OnToggleChanged(ui.Toggles[0]);
        Assert.Equal(2, PlayerPrefsKey.GameQualityLevel);
        Assert.Equal((ShadowQuality.All, ShadowResolution.Low, 45), (QualitySettings.Shadows, QualitySettings.ShadowResolution, QualitySettings.TargetFrameRate));
    }

    /// <summary>
    /// A name that is not in the table falls back to level 1, as Ultra shows.
    /// </summary>
    [Theory]
    [InlineData("Low", 1)]
    [InlineData("Medium", 2)]
    [InlineData("High", 3)]
    [InlineData("Ultra", 1)]
    public void AToggleSelectsTheLevelOfItsName(string name, int level) => Assert.Equal(level, UIQuality.LevelOf(name));
}
