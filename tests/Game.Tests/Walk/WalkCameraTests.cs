/*
 * Tests how MixingCameraBlend moves CameraValue between 20, the follow view, and 0, the dive view,
 * and passes it to the CameraMixer as two weights. A bare creature with a root child stands in for
 * the animal: its height and the root's pitch decide which view is wanted.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Tests.Walk;

public sealed class WalkCameraTests
{
    /// <summary>
    /// The value falls by 0.5 a frame: 20 frames give 10, 40 give 0, and the 41st must not go
    /// below.
    /// </summary>
    [Theory]
    [InlineData(-100f, 35f, 40, 0f)]    // diving above the depth limit: the dive view in 40 frames, and no further
    [InlineData(-100f, 35f, 41, 0f)]
    [InlineData(-100f, 35f, 20, 10f)]
    [InlineData(-170f, 35f, 40, 20f)]   // below the limit the follow view stays
    [InlineData(-100f, 5f, 40, 20f)]    // level swimming stays on the follow view
    public void TheCameraEasesIntoTheDiveViewOverFortyFrames(float height, float noseDown, int frames, float value)
    {
        using var host = GameTestHost.Create();
        host.Scenes.Register("Rig", _ => { });
        host.LoadScene("Rig");
        var creature = new GameObject("Creature");
        creature.Transform.Position = new Vector3(0f, height, 0f);
        var root = new GameObject("root");
        root.Transform.SetParent(creature.Transform, false);
        var rig = new GameObject("Camera rig");
        var mixer = rig.AddComponent<CameraMixer>();
        var blend = rig.AddComponent<MixingCameraBlend>();
        (blend.followTarget, blend.rootAnle) = (creature.Transform, root.Transform);
        // One level frame first, so the blend starts from 20 before the nose drops.
        host.Step();
        root.Transform.LocalRotation = Rotations.Euler(noseDown, 0f, 0f);
        host.Step(frames);
        Assert.Equal(value, blend.CameraValue);
        // The weights share a total of 20, so halfway through both are 10.
        Assert.Equal((value, 20f - value), (mixer.GetWeight(0), mixer.GetWeight(1)));
    }
}
