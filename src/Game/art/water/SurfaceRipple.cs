using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Art.Water;

/// <summary>
/// Where the creature broke the surface: a ring that spreads and fades over its life, and a burst of spray that
/// falls back. Made as a template that the water copies at each crossing.
/// </summary>
public sealed class SurfaceRipple : Behaviour
{
    public float Life = 3f;
    public float StartSize = 0.4f;
    public float Growth = 1.4f;
    public Renderer? Ring;

    private float age;
    private Color colour;

    protected override void Start()
    {
        if (Ring is not null) colour = Ring.Material.Color;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        float k = Math.Clamp(age / Life, 0f, 1f);
        Transform.LocalScale = new Vector3(StartSize + Growth * age, 1f, StartSize + Growth * age);
        if (Ring is not null) Ring.Material.Color = colour.WithAlpha(colour.A * (1f - k) * (1f - k));
    }

    private static readonly Lazy<Mesh> ring = new(() => RingMesh(0.75f, 1f, 40));

    /// <summary>The template: the ring and the spray, sized to a unit ring that its behaviour spreads.</summary>
    public static GameObject Template()
    {
        var t = GameObject.CreateTemplate("Ripple");
        var material = new Material(Shader.Transparent) { Name = "Ripple", Color = new Color(0.9f, 0.97f, 1f, 0.7f) };
        var renderer = MeshRenderer.Add(t, ring.Value, material);
        renderer.CastShadows = false;
        t.AddComponent<SurfaceRipple>().Ring = renderer;

        var spray = new GameObject("Spray");
        spray.Transform.SetParent(t.Transform, false);
        var ps = spray.AddComponent<ParticleSystem>();
        ps.Loop = false;
        ps.Duration = 1f;
        ps.EmissionRate = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 28));
        ps.StartLifetimeMin = 0.5f;
        ps.StartLifetimeMax = 0.9f;
        ps.StartSpeedMin = 1.5f;
        ps.StartSpeedMax = 3f;
        ps.StartSizeMin = 0.06f;
        ps.StartSizeMax = 0.14f;
        ps.ConeAngle = 35f;
        ps.Gravity = new Vector3(0f, -6f, 0f);
        ps.BeginColor = new Color(0.95f, 0.98f, 1f, 0.9f);
        ps.EndColor = new Color(0.8f, 0.9f, 1f, 0f);
        return t;
    }

    /// <summary>A flat ring in the xz plane between two radii, seen from above and below.</summary>
    private static Mesh RingMesh(float inner, float outer, int sides)
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= sides; i++)
        {
            float a = i * MathF.PI * 2f / sides;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.Add(d * outer, new Vector2(i / (float)sides, 0f), Color.White, default);
            b.Add(d * inner, new Vector2(i / (float)sides, 1f), Color.White, default);
        }
        b.Grid(0, sides, 1, twoSided: true);
        return b.ToMesh("Ripple Ring", Array.Empty<Matrix4x4>());
    }
}
