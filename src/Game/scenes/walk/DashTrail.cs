/*
 * Attaches a backward-pointing particle system to a creature, with its place and source radius
 * scaled by the model's length. It starts with an emission rate of zero and is returned so that
 * the caller can raise the rate to show it.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>The dash's trail: a stream of white bubbles and foam behind the creature, silent until a dash turns it on.</summary>
public static class DashTrail
{
    public static ParticleSystem Add(Transform creature, SpeciesRow row)
    {
        var go = new GameObject("DashParticle") { Layer = Layers.TransparentFX };
        go.Transform.SetParent(creature, false);
        // Slightly above the origin and near the tail: a model 4 long gives 0.2 up and 1.8 back.
        go.Transform.LocalPosition = new Vector3(0f, row.ModelLength * 0.05f, -row.ModelLength * 0.45f);
        go.Transform.LocalRotation = Engine.Maths.Rotations.Euler(0f, 180f, 0f);
        var trail = go.AddComponent<ParticleSystem>();
        trail.Loop = true;
        trail.EmissionRate = 0f;
        trail.MaxParticles = 400;
        trail.StartLifetimeMin = 0.6f;
        trail.StartLifetimeMax = 1.2f;
        trail.StartSpeedMin = 1f;
        trail.StartSpeedMax = 3f;
        trail.StartSizeMin = 0.25f;
        trail.StartSizeMax = 0.6f;
        trail.StartColor = new Color(0.92f, 0.97f, 1f, 0.85f);
        trail.EndColor = Color.White.WithAlpha(0f);
        trail.EndSizeFactor = 2.5f;
        // Positive, so the particles drift upward like bubbles.
        trail.Gravity = new Vector3(0f, 1.5f, 0f);
        trail.ConeAngle = 35f;
        trail.ShapeRadius = row.ModelLength * 0.08f;
        return trail;
    }
}
