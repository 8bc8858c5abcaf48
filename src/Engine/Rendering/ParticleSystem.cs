using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}

/// <summary>A timed emission of a number of particles.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// A simple CPU particle system: particles leave the object's position in a cone along its up axis at a rate and
/// in bursts, live for a while, fall by gravity, and change colour and size over their life. Drawn as camera-facing
/// squares. Advances with scaled time in the animation step; random values come from the host's seeded source.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private Particle[] particles;
    private int count;
    private float emitDebt;
    private int nextBurst;
    private Bounds bounds;

    public ParticleSystem() { particles = new Particle[MaxParticles]; SharedMaterial = DefaultMaterial; }

    private static Material? defaultMaterial;
    private static Material DefaultMaterial => defaultMaterial ??= new Material(Shader.Transparent) { Name = "Particle" };

    public int MaxParticles { get; set; } = 500;
    public bool Loop { get; set; } = true;
    public float Duration { get; set; } = 5f;
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();
    public float StartLifetimeMin { get; set; } = 1f;
    public float StartLifetimeMax { get; set; } = 1f;
    public float StartSpeedMin { get; set; } = 1f;
    public float StartSpeedMax { get; set; } = 1f;
    public float StartSizeMin { get; set; } = 0.2f;
    public float StartSizeMax { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour over life: multiplied from this at birth to <see cref="EndColor"/> at death.</summary>
    public Color BeginColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Size at death as a fraction of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;
    public Vector3 Gravity { get; set; } = Vector3.Zero;
    /// <summary>Half-angle of the emission cone in degrees (0 straight up the object's up axis, 90 a half sphere).</summary>
    public float ConeAngle { get; set; } = 25f;
    /// <summary>Radius of the disc particles start from.</summary>
    public float ShapeRadius { get; set; } = 0f;

    public bool IsPlaying { get; private set; }
    public float Time { get; private set; }
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The live particles' box in the object's space (particles live in world space).</summary>
    public override Bounds LocalBounds
    {
        get { Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var m); return bounds.Transformed(m); }
    }

    /// <summary>The live particles' box in world space.</summary>
    public override Bounds Bounds => bounds;

    internal override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);
        if (active && PlayOnAwake && !IsPlaying && Time == 0f) Play();
    }

    public void Play() { if (!IsPlaying) { IsPlaying = true; if (Time >= Duration) Restart(); } }

    public void Stop(bool clear = false) { IsPlaying = false; if (clear) Clear(); }

    public void Clear() { count = 0; bounds = new Bounds(Transform.Position, Vector3.Zero); }

    private void Restart() { Time = 0f; nextBurst = 0; emitDebt = 0f; }

    /// <summary>Emits particles at once.</summary>
    public void Emit(int n)
    {
        if (particles.Length != MaxParticles) Array.Resize(ref particles, MaxParticles);
        var rnd = Host.Current.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            float angle = rnd.Range(0f, ConeAngle) * Scalar.Deg2Rad;
            float around = rnd.Range(0f, MathF.PI * 2f);
            var local = new Vector3(MathF.Sin(angle) * MathF.Cos(around), MathF.Cos(angle), MathF.Sin(angle) * MathF.Sin(around));
            var dir = Vector3.Transform(local, rotation);
            var offset = ShapeRadius > 0f ? Vector3.Transform(new Vector3(MathF.Cos(around), 0f, MathF.Sin(around)) * rnd.Range(0f, ShapeRadius), rotation) : Vector3.Zero;
            particles[count++] = new Particle
            {
                Position = origin + offset,
                Velocity = dir * rnd.Range(StartSpeedMin, StartSpeedMax),
                Lifetime = MathF.Max(1e-3f, rnd.Range(StartLifetimeMin, StartLifetimeMax)),
                StartSize = rnd.Range(StartSizeMin, StartSizeMax),
                StartColor = StartColor,
            };
        }
    }

    /// <summary>The colour and size of a particle now, from its colour and size over life.</summary>
    public void Evaluate(in Particle p, out Color color, out float size)
    {
        float t = p.NormalizedAge;
        color = p.StartColor * Color.Lerp(BeginColor, EndColor, t);
        size = p.StartSize * (1f + (EndSizeFactor - 1f) * t);
    }
}
