/*
 * Moves a particle system forward by one time step. Live particles are aged and moved before new
 * ones are emitted, so a newborn keeps age zero until the next step, and the bounds are rebuilt
 * last. Stopping ends emission only; live particles run on.
 */
using System.Numerics;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>Advances the system: ages and moves particles, removes the dead, emits by rate and bursts.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        int alive = 0;
        var g = Gravity;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            // Packs survivors to the front in order; alive never passes i, so no unread particle
            // is overwritten.
            particles[alive++] = p;
        }
        count = alive;

        if (IsPlaying)
        {
            float before = Time;
            Time += dt;
            while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= Time)
            {
                if (Bursts[nextBurst].Time >= before || before == 0f) Emit(Bursts[nextBurst].Count);
                nextBurst++;
            }
            // Carries the fraction between steps: 10 a second at 0.016 s adds 0.16, so the seventh
            // step reaches 1.12, emits one and keeps 0.12.
            emitDebt += EmissionRate * dt;
            int n = (int)emitDebt;
            emitDebt -= n;
            if (n > 0) Emit(n);
            if (Time >= Duration)
            {
                if (Loop) { Time -= Duration; nextBurst = 0; }
                else IsPlaying = false;
            }
        }
        RecomputeBounds();
    }

    private void RecomputeBounds()
    {
        if (count == 0) { bounds = new Bounds(Transform.Position, Vector3.Zero); return; }
        Vector3 min = particles[0].Position, max = min;
        float size = 0f;
        for (int i = 0; i < count; i++)
        {
            min = Vector3.Min(min, particles[i].Position);
            max = Vector3.Max(max, particles[i].Position);
            // Allows for growth over life: start size 0.2 with end factor 3 counts as 0.6.
            size = MathF.Max(size, particles[i].StartSize * MathF.Max(1f, EndSizeFactor));
        }
        var pad = new Vector3(size * 0.5f);
        bounds = Maths.Bounds.FromMinMax(min - pad, max + pad);
    }
}
