using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>
/// Eases the walk camera between its two views: the follow view while the child's creature cruises, the dive view
/// while it heads down (nose more than <see cref="DiveAngle"/> below level) above the depth <see cref="MoveHigh"/>.
/// The weights step by 0.5 a frame, so a full change takes 40 frames.
/// </summary>
public sealed class MixingCameraBlend : Behaviour
{
    public const float Full = 20f, Step = 0.5f, DiveAngle = 20f;

    public Transform? followTarget;
    /// <summary>The creature's root bone (the whole body pitches with it).</summary>
    public Transform? rootAnle;
    public shared? followShare;
    public CameraMixer? vcam;
    public float CameraValue = Full;
    public float MoveHigh = -160f;

    private Vector3 noseInRoot = Vector3.UnitZ;

    protected override void Start()
    {
        if (!followTarget.IsAlive()) return;
        followShare = followTarget!.GameObject.GetComponent<shared>();
        vcam = GetComponent<CameraMixer>();
        SetWeights();
        MoveHigh = Application.ProductName switch { "Pelwith" => -150f, _ => -160f };
        // The body's forward, held in the root bone's frame, tells later how far the bone has pitched it.
        if (rootAnle.IsAlive()) noseInRoot = Vector3.Transform(followTarget.Forward, Quaternion.Inverse(rootAnle!.Rotation));
    }

    /// <summary>How far the creature's nose points below level, in degrees (negative: up).</summary>
    public float NoseDown => rootAnle.IsAlive()
        ? MathF.Asin(Math.Clamp(-Vector3.Normalize(Vector3.Transform(noseInRoot, rootAnle!.Rotation)).Y, -1f, 1f)) * 57.29578f
        : 0f;

    protected override void Update()
    {
        if (!followTarget.IsAlive()) return;
        CameraValue = Next(CameraValue, NoseDown > DiveAngle && followTarget!.Position.Y >= MoveHigh);
        SetWeights();
    }

    /// <summary>One frame's step toward the dive view (down) or the follow view (up), kept within 0 to 20.</summary>
    public static float Next(float value, bool diving) => Math.Clamp(value + (diving ? -Step : Step), 0f, Full);

    private void SetWeights()
    {
        if (vcam is null) return;
        vcam.SetWeight(0, CameraValue);
        vcam.SetWeight(1, Full - CameraValue);
    }
}
