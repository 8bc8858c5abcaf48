/*
 * Checks small scene components by running them on a headless host at 0.02 seconds a frame: a prop
 * scatterer, a texture scroller, a spinner and a pose copier. Each test builds its objects in
 * code, sets the component's public fields, steps a known number of frames and compares the
 * result, so the expected values follow from the frame count.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature.Props;

namespace Quorvel.Game.Tests.Walk;

public class ScenePropTests
{
    [Fact]
    public void Random_objects_add_one_prop_a_frame_onto_the_ground_until_full_and_refill()
    {
        using var host = new HeadlessHost(3) { FrameTime = 0.02f };
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, 1.5f, 0f);
        // The box is one unit high and centred at 1.5, so its top is at 2. It is far wider than
        // the scatter area, which keeps the props over ground.
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var template = new GameObject("Shell");
        template.SetActive(false);
        var parent = new GameObject("Props").Transform;
        var scatter = new GameObject("Scatter").AddComponent<RandomObjects>();
        scatter.ObjectsList = [template];
        scatter.maxNumber = 40;
        scatter.Parent = parent;
        scatter.RandomCenter = new GameObject("Centre").Transform;
        scatter.Width = scatter.Length = 20f;
        scatter.IsCanClone = true;
        host.Step(10);
        Assert.Equal(10, parent.ChildCount);
        Assert.Equal(1.99f, parent.GetChild(0).Position.Y, 3); // the ground's top, less 0.01
        // Seventy frames have now run in all, well past the limit of 40, so the count shows that
        // adding stops there.
        host.Step(60);
        Assert.Equal(40, parent.ChildCount);
        EngineObject.Destroy(parent.GetChild(0).GameObject);
        // Two frames are enough for the destroyed prop to go and a new one to take its place.
        host.Step(2);
        Assert.Equal(40, parent.ChildCount);
    }

    [Fact]
    public void The_scroller_moves_the_texture_a_full_width_a_second_and_the_spinner_turns()
    {
        using var host = new HeadlessHost(3) { FrameTime = 0.02f };
        var go = new GameObject("Water");
        MeshRenderer.Add(go, MeshShapes.Plane(1f, 1f), new Material(Shader.Unlit));
        var scroll = go.AddComponent<ScrollBehaviour>();
        var spin = new GameObject("Coin").AddComponent<AutoRotate>();
        // Fifty frames of 0.02 seconds make one second, so the offset should reach 1. It is
        // expected as 1, not wrapped back to 0.
        host.Step(50);
        Assert.Equal(1f, scroll.uvOffset.X, 3);
        Assert.Equal(1f, go.GetComponent<MeshRenderer>()!.Material.GetTextureOffset("_MainTex").X, 3);
        Assert.NotEqual(Quaternion.Identity, spin.Transform.Rotation);
    }

    /// <summary>
    /// The sets differ in size on purpose, three sources against two receivers. Receiver 1 must
    /// take the position of source 1, which is (1, 2, 0), and the third source has no partner but
    /// is still counted in the list.
    /// </summary>
    [Fact]
    public void The_pose_copier_copies_once_by_index_and_stops_when_the_second_set_is_empty()
    {
        using var host = new HeadlessHost(3) { FrameTime = 0.02f };
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject("a" + i).Transform;
            child.SetParent(a, false);
            child.Position = new Vector3(i, 2f, 0f);
        }
        for (int i = 0; i < 2; i++) new GameObject("b" + i).Transform.SetParent(b, false);
        var copier = new GameObject("Lod").AddComponent<LodSet>();
        copier.Parent = a;
        copier.Parent2 = b;
        copier.CanSet = true;
        host.Step(1);
        Assert.Equal(new Vector3(1f, 2f, 0f), b.GetChild(1).Position);
        Assert.Equal(3, copier.Props.Count);

        var empty = new GameObject("Lod2").AddComponent<LodSet>();
        empty.Parent = a;
        empty.Parent2 = new GameObject("None").Transform;
        empty.CanSet = true;
        host.Step(1);
        // With no children to receive poses, the copier must clear its own request flag within one
        // frame.
        Assert.False(empty.CanSet);
    }
}
