/*
 * Builds a small scene in code for each case, lets the manager start in it, and compares the
 * settled state with the expected one. The manager's fields are set inside the scene callback,
 * before the frames that run its start, because the start reads them and rewrites some in place.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Creature;

namespace Quorvel.Game.Tests.Walk;

public sealed class ManagerTests
{
    /// <summary>
    /// At start the layer numbers become masks; ray probing needs a walkable layer on the terrain and is forced on
    /// without a terrain, each with its warning; leftover copies of creatures are destroyed, the rest listed.
    /// </summary>
    [Theory]
    [InlineData(true, AppLayers.Land, true, true, "")]
    [InlineData(true, 0, true, false, manager.RaycastOffWarning)]
    [InlineData(false, 0, false, true, manager.RaycastOnWarning)]
    [InlineData(true, AppLayers.Land, false, false, "")]
    public void StartSettlesTheProbingAndTheLists(bool withTerrain, int terrainLayer, bool useRaycast, bool raycastAfter, string warning)
    {
        using var host = GameTestHost.Create();
        host.Scenes.Register("ManagerStage", _ =>
        {
            if (withTerrain)
            {
                // Layer 0 is not the walkable layer set below, so that case must lose ray probing
                // although a terrain is present.
                var land = new GameObject("Terrain") { Layer = terrainLayer };
                land.AddComponent<Terrain>().Data = new TerrainData(9, new Vector3(10f, 1f, 10f));
                land.AddComponent<TerrainCollider>();
            }
            new GameObject("Tric") { Tag = CreatureTags.Creature };
            new GameObject("Tric(Clone)") { Tag = CreatureTags.Creature };
            new GameObject("Vorl") { Tag = CreatureTags.Player };
            var camera = new GameObject("Main Camera") { Tag = CreatureTags.MainCamera };
            camera.AddComponent<Camera>();
            var m = camera.AddComponent<manager>();
            m.UseManager = false;
            m.UseRaycast = useRaycast;
            // Given as a plain layer number; start replaces it with a mask, so a 3 would become 1
            // << 3 = 8.
            m.walkableLayer = AppLayers.Land;
            m.treeLayer = AppLayers.Tree;
        });
        host.LoadScene("ManagerStage");
        host.Step(2);
        var manager = Camera.Main!.GetComponent<manager>()!;
        Assert.Equal((1 << AppLayers.Land, 1 << AppLayers.Tree), (manager.walkableLayer, manager.treeLayer));
        Assert.Equal(raycastAfter, manager.UseRaycast);
        Assert.Equal(withTerrain, manager.terrain is not null);
        if (warning.Length > 0) Assert.True(host.Log.Contains(warning), warning);
        // The exact list shows that the copy was left out and that the object tagged as player
        // went to the other list.
        Assert.Equal(["Tric"], manager.creaturesList.Select(c => c.Name));
        Assert.Single(manager.playersList);
        Assert.Null(GameObject.Find("Tric(Clone)"));
    }
}
