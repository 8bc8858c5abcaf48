/*
 * Drives the home scene through HomeFixture and checks two water effects: the splash and ripple
 * made when the creature crosses the surface, and the wet-lens spray laid over the view. Both
 * tests step the host with a fixed frame time, so a number of frames stands for a known length of
 * time. State is read back from live scene objects, the voice's audio source and the lens pass,
 * since the effects have no result of their own to return.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Water;
using Quorvel.Game.Home;

namespace Quorvel.Game.Tests.Home;

public class WaterEffectTests
{
    [Fact]
    public void EachTimeTheCreatureBreaksTheSurfaceItSplashesAndLeavesARipple()
    {
        using var f = new HomeFixture(seed: 14, frameTime: 0.05f);
        f.PastEntry();
        var water = GameObject.FindObjectOfType<OrvWater2>()!;
        Assert.True(Shader.IsKeywordEnabled(WaterShading.DisplacementOn) && !Shader.IsKeywordEnabled(WaterShading.DisplacementOff));
        Assert.True(Shader.IsKeywordEnabled(WaterShading.EdgeBlendOn) && !Shader.IsKeywordEnabled(WaterShading.EdgeBlendOff));
        Assert.NotEqual(default, water.WaterMaterial!.GetVector(WaterShading.LightDirectionName));

        // A leap takes the head out through the surface and back in: two crossings in quick succession.
        var ripples = new HashSet<SurfaceRipple>();
        int splashes = 0, mostAtOnce = 0;
        var voice = f.Controller.AudioSet!;
        f.Ai.EnterJump();
        Assert.True(f.Host.RunUntil(() =>
        {
            int before = ripples.Count;
            var now = GameObject.FindObjectsOfType<SurfaceRipple>();
            // The set keeps a ripple seen in many frames as one entry, so its growth in a frame
            // means a new crossing.
            foreach (var r in now) ripples.Add(r);
            mostAtOnce = Math.Max(mostAtOnce, now.Length);
            // A splash counts in the frame that brings a new ripple, and the clip must be within
            // its first 0.1 s (two frames here). A clip still running on from the first crossing
            // would fail the second count.
            if (ripples.Count > before && ReferenceEquals(voice.Clip, water.Largesplash) && voice.IsPlaying && voice.Time < 0.1f) splashes++;
            return f.Ai.CurrentState != PlayerAI.ActionState.Jump;
        }, 600));
        Assert.Equal(2, ripples.Count);
        Assert.Equal(2, mostAtOnce);
        Assert.Equal(2, splashes); // the clip starts again at the second crossing
        foreach (var r in ripples)
            Assert.Equal(water.Transform.Position.Y + 0.01f, r.Transform.Position.Y, 3);
        f.Host.RunFor(OrvWater2.RippleLife + 0.1f);
        Assert.Empty(GameObject.FindObjectsOfType<SurfaceRipple>());
    }

    /// <summary>Spray lists and timings as a scene might give them: (normals, masks, drying time, rundown speed).</summary>
    [Theory]
    [InlineData(10, 10, 1.5f, 10f, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 0 })]
    [InlineData(10, 4, 1.5f, 10f, new[] { 0, 1, 2, 0 })] // fewer masks: only frames that have both
    [InlineData(0, 0, 1.5f, 10f, new int[0])]
    [InlineData(10, 10, 0f, 10f, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 0 })] // dries at once
    [InlineData(10, 10, 1.5f, 0f, new[] { 0 })] // no rundown: the first frame stays
    public void TheWetLensRunsItsSprayOnceDriesAndHidesAfterThreeSeconds(int normals, int masks, float drying, float rundown, int[] shown)
    {
        using var f = new HomeFixture(seed: 15, frameTime: 0.02f);
        f.Host.Step();
        var lensObject = f.Ai.AirLen!;
        var lens = lensObject.GetComponent<AirLen>()!;
        lens.sprayFrames = LensSpray.Normals.Take(normals).ToList();
        lens.sprayFramesCutout = LensSpray.Cutouts.Take(masks).ToList();
        lens.dryingTime = drying;
        lens.rundownSpeed = rundown;
        var pass = lens.airLensMaterial!;
        var seen = new List<int>();
        int lastIndex = -1;
        // Notes a texture when the frame index has changed, as its place in Normals; with empty
        // lists no texture is set and nothing is noted.
        void Record()
        {
            if (lens.sprayFrameIndex == lastIndex) return;
            lastIndex = lens.sprayFrameIndex;
            if (pass.Textures.GetValueOrDefault(LensSpray.NormalName) is Texture2D t) seen.Add(LensSpray.Normals.IndexOf(t));
        }
        // Textures left in the pass by an earlier use would otherwise be noted as shown.
        pass.Textures.Clear();
        lensObject.SetActive(true);
        Assert.True(pass.Enabled);
        var refraction = new List<float>();
        // 149 frames of 0.02 s make 2.98 s, just short of the three seconds; the two steps after
        // the loop pass them.
        for (int i = 0; i < 149; i++)
        {
            Record();
            f.Host.Step();
            Record();
            refraction.Add(pass.Floats[LensSpray.RefractionName]);
        }
        // With n usable frames the spray shows 0 to n - 2 and ends on 0: four masks give 0, 1, 2,
        // 0.
        Assert.Equal(shown, seen);
        Assert.All(refraction, r => Assert.InRange(r, 0f, 1f)); // never NaN
        // Entry i is taken after i + 1 steps, so this one lies about a frame before the wet time
        // runs out.
        Assert.Equal(1f, refraction[(int)(lens.wetTime / 0.02f) - 2]);
        Assert.Equal(0f, refraction[^1], 3);
        Assert.True(lensObject.ActiveSelf);
        f.Host.Step(2);
        Assert.False(lensObject.ActiveSelf);
        Assert.False(pass.Enabled);
    }
}
