using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Rendering;

/// <summary>A view a <see cref="CameraMixer"/> can blend in: its object's pose and a field of view.</summary>
public sealed class VirtualCamera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
}

/// <summary>
/// Blends the poses and fields of view of its virtual cameras by weight onto one real camera, after everything has
/// moved in the frame (late, after the views' own followers). Weights are any non-negative numbers; only their shares
/// count. With no weight at all the camera is left where it is.
/// </summary>
[RunOrder(1000)]
public sealed class CameraMixer : Behaviour
{
    /// <summary>The camera that shows the blend.</summary>
    public Camera? Output;

    /// <summary>The views, in weight order.</summary>
    public List<VirtualCamera> Cameras = new();

    [Cloned] private float[] weights = [];

    public float GetWeight(int index) => (uint)index < (uint)weights.Length ? weights[index] : 0f;

    /// <summary>Sets one view's weight (negative counts as 0).</summary>
    public void SetWeight(int index, float weight)
    {
        if (index < 0) return;
        if (weights.Length <= index) Array.Resize(ref weights, Math.Max(index + 1, Cameras.Count));
        weights[index] = MathF.Max(0f, weight);
    }

    protected internal override void LateUpdate() => Apply();

    /// <summary>Writes the blend onto the output camera now.</summary>
    public void Apply()
    {
        if (Output is null || !Output.IsAlive()) return;
        float total = 0f;
        for (int i = 0; i < Cameras.Count; i++) if (IsLive(i)) total += GetWeight(i);
        if (!(total > 0f)) return;

        var position = Vector3.Zero;
        float fieldOfView = 0f, taken = 0f;
        var rotation = Quaternion.Identity;
        for (int i = 0; i < Cameras.Count; i++)
        {
            if (!IsLive(i) || GetWeight(i) <= 0f) continue;
            float share = GetWeight(i) / total;
            var view = Cameras[i];
            position += view.Transform.Position * share;
            fieldOfView += view.FieldOfView * share;
            // Running blend of rotations: each new view pulls by its share of what has been taken so far.
            taken += share;
            rotation = taken <= share ? view.Transform.Rotation : Rotations.Nlerp(rotation, view.Transform.Rotation, share / taken);
        }
        var t = Output.Transform;
        t.Position = position;
        t.Rotation = rotation;
        Output.FieldOfView = fieldOfView;
    }

    private bool IsLive(int i) => Cameras[i] is { } c && c.IsAlive() && c.GameObject.ActiveInHierarchy;
}
