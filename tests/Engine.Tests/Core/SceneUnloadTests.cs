/*
 * Fills a scene with objects that are known to several engine lists, switches to an empty scene,
 * and checks that just the persistent keeper is left in them. The scene holds 60 roots with 4
 * children each plus the keeper, 301 objects in total. Each has a renderer, a collider and a Busy
 * behaviour with work still pending when the unload comes.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Tests.Core;

public class SceneUnloadTests
{
    private sealed class Busy : Behaviour
    {
        public int Updates;
        /// <summary>
        /// Leaves an endless routine and a delayed call outstanding, so the unload has to deal with
        /// objects that never finish by themselves.
        /// </summary>
        protected internal override void Start() { StartRoutine(Forever()); Invoke(nameof(Ping), 50f); }
        protected internal override void Update() => Updates++;
        private static IEnumerator Forever() { while (true) yield return null; }
        public void Ping() { }
    }

    private static Busy Make(string name, Transform? parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        MeshRenderer.Add(go, MeshShapes.Box(Vector3.One), Material.LitColor(Color.White));
        go.AddComponent<BoxCollider>();
        // Only roots get a body, so 61 exist before the unload and one must remain.
        if (parent is null) go.AddComponent<Rigidbody>().IsKinematic = true;
        return go.AddComponent<Busy>();
    }

    [Fact]
    public void An_unload_leaves_only_what_persists_in_every_list_and_the_survivor_keeps_running()
    {
        using var host = new HeadlessHost();
        Busy keeper = null!;
        host.Scenes.Register("Many", _ =>
        {
            for (int i = 0; i < 60; i++)
            {
                var root = Make("root" + i, null);
                for (int j = 0; j < 4; j++) Make($"child{i}.{j}", root.Transform);
            }
            keeper = Make("keeper", null);
            EngineObject.DontDestroyOnLoad(keeper.GameObject);
        });
        host.Scenes.Register("Empty", _ => { });
        host.Scenes.SwitchNow("Many");
        host.Step(2);
        host.Scenes.SwitchNow("Empty");
        host.Step();
        // Sampled after the switch has settled, so the next step must add exactly one update; a
        // keeper updated twice or not at all would fail.
        int updates = keeper.Updates;
        host.Step();

        Assert.Equal(updates + 1, keeper.Updates);
        Assert.Equal([keeper.GameObject], host.Objects.All);
        Assert.Equal([keeper.GameObject], host.Objects.Roots);
        Assert.Equal([keeper.GetComponent<Renderer>()!], RenderWorld.For(host).Renderers);
        Assert.Equal([keeper.GetComponent<Rigidbody>()!], PhysicsWorld.Of(host).Bodies);
        // The one routine left is the keeper's own Forever.
        Assert.Equal(1, host.Routines.Count);
    }
}
