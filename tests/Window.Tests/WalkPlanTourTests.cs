/*
 * Loads the walk scene once, then stages one species after another in front of its camera and
 * saves a shot of each walking. Every pass sizes a slab and a viewing distance from the species
 * row, spawns the creature, switches it to walking, runs the frames and destroys both objects
 * before the next pass. The asserts cover only exceptions and the presence of the file; how the
 * walk looks is left to whoever opens the shots.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Quorvel.Game.Scenes;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

/// <summary>
/// The walk scene visited one body plan at a time: a creature of the plan walks on a slab of ground in front of the
/// camera, and a shot of it is kept (named by species) to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WalkPlanTourTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each key is looked up in SpeciesTable and also names the slab and the shot file.
    /// </summary>
    private static readonly string[] OnePerPlan = ["tric", "brach", "gorv", "yarv", "troo", "carn", "quet", "arche", "ammo"];

    [Fact]
    public void OneCreatureOfEachPlanWalksInView()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            GameApp.Prepare(host, Edition.Quorvel);
            host.Scenes.SwitchNow(SceneNames.Walk);
            host.Run(maxFrames: 30);
            foreach (var rig in OnePerPlan)
            {
                var camera = Camera.Main!;
                // Dropping the vertical part keeps the slab level with the view however the camera
                // is pitched; a camera looking straight down would leave no direction to
                // normalise.
                var ahead = Vector3.Normalize(camera.Transform.Forward with { Y = 0f });
                var row = SpeciesTable.Get(rig);
                float size = row.ModelLength * row.NaturalScale;
                // Distance and drop grow with the creature so that large and small ones are framed
                // alike: a size of 10 puts it 20 units ahead and 3.5 below the camera.
                var at = camera.Transform.Position + ahead * (size * 1.6f + 4f) - Vector3.UnitY * (size * 0.35f);
                var slab = new GameObject("Slab " + rig) { Layer = AppLayers.Land };
                // The slab is one unit thick, so lowering its centre by half puts its top exactly
                // at the chosen point.
                slab.Transform.Position = at - Vector3.UnitY * 0.5f;
                slab.AddComponent<BoxCollider>().Size = new Vector3(size * 4f, 1f, size * 4f);
                MeshRenderer.Add(slab, MeshShapes.Box(new Vector3(size * 4f, 1f, size * 4f)), new Material(Shader.Lit) { Color = new Color(0.45f, 0.6f, 0.3f) });
                // The creature starts slightly above the slab, turned 90 degrees from the camera's
                // heading so that it is seen from the side.
                var creature = GameObject.Instantiate(SpeciesTemplates.For(row), at + Vector3.UnitY * 0.2f, Rotations.Euler(0f, Rotations.ToEuler(camera.Transform.Rotation).Y + 90f, 0f));
                creature.Transform.LocalScale = new Vector3(row.NaturalScale);
                var s = creature.GetComponent<shared>()!;
                s.AI = false;
                s.IsPlayer = true;
                host.Run(maxFrames: 5);
                // The animator is used only after five frames have run on the new creature, and
                // the walk value is set before the 40 frames that lead to the shot.
                s.anm!.SetInteger(CreatureParameters.MoveHash, CreatureParameters.MoveWalk);
                string png = WindowHost.ShotPath("plan-" + rig + ".png");
                host.Run(maxFrames: 40, screenshotPath: png);
                Assert.Equal(0, host.ExceptionCount);
                Assert.True(File.Exists(png), rig);
                GameObject.Destroy(creature);
                GameObject.Destroy(slab);
            }
        }
        finally { WindowHost.Close(host, data); }
    }
}
