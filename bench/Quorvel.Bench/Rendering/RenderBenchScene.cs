using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Bench.Rendering;

/// <summary>
/// 500 lit meshes (five shapes, two materials, so ten instanced batches) in front of a camera, a particle system,
/// and a full UI at 1280 x 720: buttons, texts, filled images, a slider, toggles in a group and a scroll view of rows.
/// </summary>
public static class RenderBenchScene
{
    public static HeadlessHost Build(int meshes = 500)
    {
        var host = new HeadlessHost();
        Populate(meshes);
        host.Step(120); // past the starts, with the particle system at its steady count
        return host;
    }

    /// <summary>Fills the current host (headless or a window) with the workload.</summary>
    public static void Populate(int meshes = 500)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 12f, -30f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 10f));
        cam.AddComponent<Camera>().FarClipPlane = 300f;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        sun.AddComponent<Light>();

        Mesh[] shapes = [MeshShapes.Box(Vector3.One), MeshShapes.Sphere(0.5f), MeshShapes.Capsule(0.4f, 1.5f), MeshShapes.Cylinder(0.4f, 1.2f), MeshShapes.Box(new Vector3(2f, 0.5f, 1f))];
        Material[] materials = [Material.LitColor(Color.Red), Material.LitColor(Color.Blue)];
        for (int i = 0; i < meshes; i++)
        {
            var go = new GameObject("Mesh" + i);
            go.Transform.Position = new Vector3(i % 25 * 2f - 25f, 0f, i / 25 * 2f);
            MeshRenderer.Add(go, shapes[i % shapes.Length], materials[i / 50 % 2]);
        }
        var fx = new GameObject("Fx").AddComponent<ParticleSystem>();
        fx.EmissionRate = 100f;

        BuildUi();
    }

    private static void BuildUi()
    {
        var canvas = UiFactory.CreateCanvas("Canvas", new Vector2(1280f, 720f));
        var c = canvas.Transform;
        var topLeft = new Vector2(0f, 1f);
        for (int i = 0; i < 8; i++)
            UiFactory.Button(c, "Button" + i, topLeft, new Vector2(20f + i * 150f, -20f), new Vector2(140f, 50f), "Button " + i, () => { });
        for (int i = 0; i < 6; i++)
        {
            var bar = UiFactory.Image(c, "Bar" + i, topLeft, new Vector2(20f, -100f - i * 40f), new Vector2(300f, 30f), Color.Green);
            bar.Type = ImageType.Filled;
            bar.FillMethod = i % 2 == 0 ? FillMethod.Horizontal : FillMethod.Radial360;
            bar.FillAmount = 0.3f + 0.1f * i;
        }
        UiFactory.Slider(c, "Slider", topLeft, new Vector2(20f, -360f), new Vector2(300f, 24f), 0f, 1f, 0.5f);
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < 3; i++) UiFactory.Toggle(c, "Toggle" + i, topLeft, new Vector2(20f, -400f - i * 40f), new Vector2(200f, 32f), "Toggle", i == 0, group);
        var scroll = UiFactory.ScrollView(c, "Scroll", new Vector2(1f, 1f), new Vector2(-20f, -100f), new Vector2(300f, 400f));
        for (int i = 0; i < 30; i++)
        {
            var row = UiFactory.Image(scroll.Content!.Transform, "Row" + i, topLeft, Vector2.Zero, new Vector2(0f, 40f), Color.Gray);
            UiFactory.Text(row.Transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 36f), "Row " + i, 18);
        }
    }
}
