using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Props;

/// <summary>
/// The toys some of the creature's actions bring, each an object with its own animation: a striped ball that
/// drops onto the nose and bounces off it, a ring of bubbles that spreads and rises, a school of fish that
/// circles the creature. Each is made hidden, under the object it plays around.
/// </summary>
public static partial class HomeToys
{
    public const float BallTime = 6f, BubbleTime = 5f, FishTime = 8f;
    public const int BubbleCount = 12, FishCount = 14;

    private static readonly Lazy<Mesh> ball = new(() => MeshShapes.Sphere(0.14f, 20, 12));
    private static readonly Lazy<Mesh> bubble = new(() => MeshShapes.Sphere(0.07f, 10, 8));
    private static readonly Lazy<Mesh> fishBody = new(() => MeshShapes.Capsule(0.035f, 0.16f, 8, 3));
    private static readonly Lazy<Mesh> fishTail = new(() => MeshShapes.Box(new Vector3(0.005f, 0.07f, 0.06f)));

    private static readonly Lazy<AnimatorController> ballGraph = new(() => BallAnimation().Graph());
    private static readonly Lazy<AnimatorController> bubbleGraph = new(() => BubbleAnimation().Graph());
    private static readonly Lazy<AnimatorController> fishGraph = new(() => FishAnimation().Graph());

    /// <summary>The ball, above a point (the nose) in the parent's space.</summary>
    public static (GameObject Toy, Animator Animator) Ball(Transform parent, Vector3 nose)
    {
        var root = Root("BallToy", parent, nose);
        var b = Part("Ball", root.Transform, Vector3.Zero);
        MeshRenderer.Add(b.GameObject, ball.Value, new Material(Shader.Lit) { Name = "Ball", MainTexture = StripeTexture() });
        return Finish(root, ballGraph.Value);
    }

    /// <summary>The ring of bubbles, round a point (the mouth) in the parent's space.</summary>
    public static (GameObject Toy, Animator Animator) Bubbles(Transform parent, Vector3 mouth)
    {
        var root = Root("BubbleRing", parent, mouth);
        var material = new Material(Shader.Transparent) { Name = "Bubble", Color = new Color(0.85f, 0.95f, 1f, 0.5f) };
        for (int i = 0; i < BubbleCount; i++)
        {
            float a = i * MathF.PI * 2f / BubbleCount;
            var p = Part("Bubble" + i, root.Transform, new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.5f);
            MeshRenderer.Add(p.GameObject, bubble.Value, material).CastShadows = false;
        }
        return Finish(root, bubbleGraph.Value);
    }

    /// <summary>The school, circling a point (the creature) in the parent's space.</summary>
    public static (GameObject Toy, Animator Animator) Fish(Transform parent, Vector3 centre)
    {
        var root = Root("FishSchool", parent, centre);
        var random = new Random(23);
        for (int i = 0; i < FishCount; i++)
        {
            float a = i * MathF.PI * 2f / FishCount + (float)random.NextDouble() * 0.3f;
            float r = 1.1f + (float)random.NextDouble() * 0.6f;
            var fish = Part("Fish" + i, root.Transform, new Vector3(MathF.Cos(a) * r, -0.3f + (float)random.NextDouble() * 0.9f, MathF.Sin(a) * r));
            // Nose along the way round: the school turns clockwise seen from above.
            fish.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a + MathF.PI);
            var colour = i % 3 == 0 ? new Color(1f, 0.6f, 0.15f) : i % 3 == 1 ? new Color(1f, 0.85f, 0.2f) : new Color(0.95f, 0.95f, 1f);
            var skin = new Material(Shader.Lit) { Name = "Fish", Color = colour };
            var body = Part("Body", fish, Vector3.Zero);
            body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            MeshRenderer.Add(body.GameObject, fishBody.Value, skin);
            var tail = Part("Tail", fish, new Vector3(0f, 0f, -0.12f));
            MeshRenderer.Add(Part("Fin", tail, new Vector3(0f, 0f, -0.03f)).GameObject, fishTail.Value, skin);
        }
        return Finish(root, fishGraph.Value);
    }

    private static GameObject Root(string name, Transform parent, Vector3 at)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = at;
        return root;
    }

    private static Transform Part(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    private static (GameObject, Animator) Finish(GameObject root, AnimatorController graph)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = graph;
        root.SetActive(false);
        return (root, animator);
    }

    private static Texture2D? stripes;

    /// <summary>A beach ball's six coloured segments.</summary>
    private static Texture2D StripeTexture()
    {
        if (stripes is not null) return stripes;
        Color[] colours = [new(0.95f, 0.2f, 0.2f), Color.White, new(0.2f, 0.45f, 0.95f), new(1f, 0.85f, 0.15f), Color.White, new(0.2f, 0.75f, 0.3f)];
        var t = new Texture2D(60, 8) { Name = "BallStripes" };
        for (int x = 0; x < 60; x++)
            for (int y = 0; y < 8; y++) t.SetPixel(x, y, colours[x / 10]);
        t.Apply();
        return stripes = t;
    }
}
