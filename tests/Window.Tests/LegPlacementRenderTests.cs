/*
 * Stands a four-legged creature on a tilted slab and measures how far each sole is from the slab's
 * top face once 400 frames have let it settle. Build makes the whole stage in code: ground,
 * camera, manager, light and creature. The test keeps the creature that Build returns through the
 * scene's registration callback. SlopeHeight gives the expected ground height by plain
 * trigonometry, so Build has to keep the slab's top face passing through the world's origin.
 */
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Xunit.Abstractions;
using Color = Quorvel.Engine.Rendering.Color;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class LegPlacementRenderTests(ITestOutputHelper output)
{
    private const string Stage = "SlopeStage";
    /// <summary>
    /// Degrees. Both the ground's rotation and SlopeHeight use it, so the drawn slope and the
    /// expected heights change together. At z = 2 the ground is 2 × tan 14°, about 0.5, high.
    /// </summary>
    private const float Slope = 14f;

    /// <summary>Height of the slope's top face under a point.</summary>
    private static float SlopeHeight(Vector3 at) => at.Z * MathF.Tan(Slope * Scalar.Deg2Rad);

    /// <summary>
    /// A four-legged creature stands across a slope, drawn from the side: after it settles, every foot's sole rests on
    /// the ground, the uphill feet lifted by their bent knees. The picture is kept beside the other shots.
    /// </summary>
    [Theory]
    [InlineData("gorv")]
    [InlineData("tric")]
    public void AFourLeggedCreatureStandsOnASlopeWithAllFourFeetOnTheGround(string rig)
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            GameApp.Prepare(host, Edition.Quorvel);
            shared? creature = null;
            // The callback runs when the scene is built, so creature is still null until the
            // switch below has taken effect.
            host.Scenes.Register(Stage, _ => creature = Build(rig));
            host.Scenes.SwitchNow(Stage);
            string png = WindowHost.ShotPath($"slope-{rig}.png");
            host.Run(maxFrames: 400, screenshotPath: png);
            Assert.Equal(0, host.ExceptionCount);
            var row = SpeciesTable.Get(rig);
            var r = creature!.GetComponent<SpeciesRig>()!;
            // Within an eighth of the hip's height, and the breathing crouch lowers the body by up to a quarter of its depth.
            float s = creature.Transform.LocalScale.X;
            // Both parts grow with the creature's scale. With scale 1, a hip height of 1 and a
            // crouch depth of 0.2 the limit is 0.12 + 0.05 = 0.17.
            float tolerance = s * SpeciesClips.HipHeight(SpeciesSkeleton.For(row)) * 0.12f + s * SpeciesRig.CrouchDepth(row) * 0.25f;
            foreach (var name in new[] { "Right_Hand", "Left_Hand", "Right_Foot", "Left_Foot" })
            {
                var ankle = r.Bone(name)!;
                // The sole: the foot bone under the ankle.
                var foot = ankle.GetChild(0);
                float sole = foot.Position.Y;
                // Measured straight up, not at right angles to the slope: positive when the sole
                // floats, negative when it has sunk in. Each foot is compared with the ground at
                // its own z, since uphill and downhill feet stand at different heights.
                float gap = sole - SlopeHeight(foot.Position);
                output.WriteLine($"{rig} {name}: sole {gap:0.000} above the slope (tolerance {tolerance:0.000})");
                Assert.True(MathF.Abs(gap) < tolerance, $"{rig} {name}: the sole is {gap:0.000} from the slope");
            }
            // One knee value below -1 is enough. This guards against a creature that meets the
            // tolerance with its legs left straight.
            Assert.True(creature.BR1 < -1f || creature.BL1 < -1f || creature.FR1 < -1f || creature.FL1 < -1f, "some knee bends to the slope");
        }
        finally { WindowHost.Close(host, data); }
    }

    private static shared Build(string rig)
    {
        var ground = new GameObject("Ground") { Layer = AppLayers.Land };
        ground.Transform.Rotation = Rotations.Euler(-Slope, 0f, 0f);
        // The slab is 1 thick, so moving its centre half a unit down along its own up axis puts
        // the top face through the origin, as SlopeHeight assumes.
        ground.Transform.Position = -ground.Transform.Up * 0.5f;
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        MeshRenderer.Add(ground, MeshShapes.Box(new Vector3(60f, 1f, 60f)), new Material(Shader.Lit) { Color = new Color(0.45f, 0.62f, 0.35f) });

        var cameraObject = new GameObject("Main Camera") { Tag = CreatureTags.MainCamera };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.86f, 0.9f, 0.95f);
        camera.FieldOfView = 35f;
        cameraObject.AddComponent<AudioListener>();
        var manager = cameraObject.AddComponent<manager>();
        manager.UseManager = false;
        manager.UseRaycast = true;
        manager.UseIK = true;
        // This must be the layer the ground was given above.
        manager.walkableLayer = AppLayers.Land;
        manager.treeLayer = AppLayers.Tree;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(40f, 60f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;
        RenderSettings.AmbientLight = new Color(0.55f, 0.58f, 0.62f);
        RenderSettings.Fog = false;

        var row = SpeciesTable.Get(rig);
        // The creature starts one unit above the origin and comes down onto the slope during the
        // run.
        var go = GameObject.Instantiate(SpeciesTemplates.For(row), new Vector3(0f, 1f, 0f), Quaternion.Identity);
        go.Transform.LocalScale = Vector3.One;
        var creature = go.GetComponent<shared>()!;
        creature.IsPlayer = true;
        creature.AI = false;
        float length = row.ModelLength;
        // Distance and height follow the model's length, so species of different sizes fill the
        // picture alike. The camera stands off to the side on the x axis, where the slope along z
        // shows in profile.
        camera.Transform.Position = new Vector3(length * 1.6f, length * 0.25f, 0f);
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, length * 0.05f, 0f) - camera.Transform.Position);
        return creature;
    }
}
