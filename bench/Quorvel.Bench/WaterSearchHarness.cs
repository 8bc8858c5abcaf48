using System.Diagnostics;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Quorvel.Game.Scenes;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Bench;

/// <summary>
/// `water`: the behaviour core's shallow-water search of a small walker (withers 0.5 m, the finest rings) in the
/// walk scene's world, from the middle of the main island (far from the shore), from near its shore and from a
/// hillside; time per search and the point it finds. Before the terrain's heights answered the probes over dry land
/// the three took about 11, 7 and 8 ms a search (30 ms at worst) on the development machine; now about 1 ms.
/// </summary>
public static class WaterSearchHarness
{
    private static readonly (string Name, Vector2 At)[] Spots = [("inland", new(0f, 10f)), ("near the shore", new(0f, -150f)), ("on a hillside", new(-20f, 30f))];

    public static int Run()
    {
        using var host = new HeadlessHost(seed: 1);
        GameApp.Start(host, Edition.Quorvel, SceneNames.Walk);
        host.Step(5);
        var creatureManager = Engine.Rendering.Camera.Main!.GetComponent<manager>()!;
        var row = SpeciesTable.All.First(r => r.Mobility is Mobility.Walks);
        var go = GameObject.Instantiate(SpeciesTemplates.For(row), Vector3.Zero, Quaternion.Identity);
        creatureManager.creaturesList.Add(go);
        var creature = go.GetComponent<shared>()!;
        creature.AI = false;
        host.Step(2);
        foreach (var (name, at) in Spots)
        {
            go.Transform.Position = new Vector3(at.X, WalkWorld.GroundAt(at.X, at.Y) + 0.05f, at.Y);
            creature.withersSize = 0.5f;
            host.Step();
            creature.withersSize = 0.5f;
            for (int i = 0; i < 5; i++) creature.FindWater(); // warm-up
            const int calls = 40;
            var times = new double[calls];
            bool found = false;
            for (int i = 0; i < calls; i++)
            {
                var watch = Stopwatch.StartNew();
                found = creature.FindWater();
                times[i] = watch.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            string point = found ? $"({creature.vectorTGT.X:F2}, {creature.vectorTGT.Y:F2}, {creature.vectorTGT.Z:F2})" : "none";
            Console.WriteLine($"FindWater {name}: median {times[calls / 2]:F3} ms, worst {times[^1]:F3} ms per search; water at {point}");
        }
        return 0;
    }
}
