/*
 * Builds a row of one-shot particle systems, one for each colour, under a single root object.
 * Build returns that root switched off, so the caller keeps it and activates it when the
 * celebration is due.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Pellomin.Builders;

/// <summary>The celebration of a cleared board: bursts of bright confetti from below, hidden until shown.</summary>
public static class Confetti
{
    private static readonly Color[] colours = [Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green, Palette.Pink, Palette.Purple];

    public static GameObject Build(Vector3 position)
    {
        var root = new GameObject("Particles");
        root.Transform.Position = position;
        for (int i = 0; i < colours.Length; i++)
        {
            var go = new GameObject("Confetti " + i);
            go.Transform.SetParent(root.Transform, false);
            // Centres the row on the root: with six colours the offsets run from -5.5 to 5.5 in
            // steps of 2.2.
            go.Transform.LocalPosition = new Vector3((i - (colours.Length - 1) / 2f) * 2.2f, 0f, 0f);
            var burst = go.AddComponent<ParticleSystem>();
            burst.Loop = false;
            burst.Duration = 3f;
            // With no steady emission, particles come only from the two bursts below, 65 for each
            // colour.
            burst.EmissionRate = 0f;
            burst.Bursts.Add(new ParticleBurst(0f, 40));
            burst.Bursts.Add(new ParticleBurst(0.6f, 25));
            burst.StartColor = colours[i];
            burst.StartSpeedMin = 7f;
            burst.StartSpeedMax = 12f;
            burst.StartLifetimeMin = 1.8f;
            burst.StartLifetimeMax = 2.6f;
            burst.StartSizeMin = 0.15f;
            burst.StartSizeMax = 0.3f;
            burst.ConeAngle = 30f;
            burst.Gravity = new Vector3(0f, -6f, 0f);
            // Same colour at zero alpha, so a piece fades out without changing hue.
            burst.EndColor = colours[i].WithAlpha(0f);
            burst.SortingOrder = 5;
        }
        root.SetActive(false);
        return root;
    }
}
