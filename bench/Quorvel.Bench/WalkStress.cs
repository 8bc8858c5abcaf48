using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Maths;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Quorvel.Game.Scenes;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Bench;

/// <summary>The walk scene with many more autonomous creatures than it spawns, all within sight and simulated, on the main island.</summary>
public static class WalkStress
{
    public static int Run(int creatures, int traceFrames = 0)
    {
        using var host = new HeadlessHost(seed: 1);
        GameApp.Start(host, Edition.Quorvel, SceneNames.Walk);
        host.Step(5);
        AddCrowd(creatures);
        host.Step(120);
        var (first, steady) = FrameHarness.MeasureBoth(host, FrameHarness.SteadyAfterFrames);
        Console.WriteLine($"WalkScene with {creatures} more creatures: {FrameHarness.Describe(first, steady)}, {host.ExceptionCount} exceptions");
        FrameHarness.Trace(host, traceFrames);
        return 0;
    }

    /// <summary>Spreads the creatures over the island in a grid and stands the camera still above them.</summary>
    public static void AddCrowd(int creatures)
    {
        var camera = Engine.Rendering.Camera.Main!;
        var creatureManager = camera.GetComponent<manager>()!;
        creatureManager.RealtimeGame = true;
        var land = SpeciesTable.All.Where(r => r.Mobility is Mobility.Walks or Mobility.Jumps).ToArray();
        for (int i = 0; i < creatures; i++)
        {
            var row = land[i % land.Length];
            float x = (i % 20 - 10) * 8f, z = (i / 20 - 5) * 8f;
            var at = new Vector3(x, WalkWorld.GroundAt(x, z) + 0.2f, z);
            var go = GameObject.Instantiate(SpeciesTemplates.For(row), at, Rotations.Euler(0f, i * 37f, 0f));
            go.Transform.LocalScale = new Vector3(row.NaturalScale);
            var creature = go.GetComponent<shared>()!;
            creature.waterY = WalkWorld.SeaLevel;
            creature.AI = true;
            creatureManager.creaturesList.Add(go);
        }
        // The camera stands still over the crowd instead of following the child's creature.
        if (camera.GetComponent<Engine.Rendering.CameraMixer>() is { } mixer) mixer.Enabled = false;
        if (camera.GetComponent<MixingCameraBlend>() is { } blend) blend.Enabled = false;
        camera.Transform.Position = new Vector3(0f, 30f, -40f);
    }
}
