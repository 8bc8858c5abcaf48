using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Animation;

/// <summary>A two-bone rig and clips that turn its "Body/Neck" bone about x, for the animation tests.</summary>
internal static class AnimationFixture
{
    public const string NeckPath = "Body/Neck";

    public static (HeadlessHost Host, GameObject Rig, Transform Neck) MakeRig(float frameTime = 0.1f)
    {
        var host = new HeadlessHost { FrameTime = frameTime };
        var rig = new GameObject("Rig");
        var body = new GameObject("Body");
        body.Transform.SetParent(rig.Transform, false);
        var neck = new GameObject("Neck");
        neck.Transform.SetParent(body.Transform, false);
        neck.Transform.LocalPosition = new Vector3(0, 1, 0);
        return (host, rig, neck.Transform);
    }

    /// <summary>A clip holding the neck at a constant angle about x for its length.</summary>
    public static AnimationClip Hold(string name, float angle, float length = 1f, bool loop = true) =>
        new AnimationClip(name, loop).SetRotation(NeckPath, AnimationCurve.Constant(0f, length, angle), null, null);

    /// <summary>A clip sweeping the neck linearly from 0 to the given angle over its length.</summary>
    public static AnimationClip Sweep(string name, float angle, float length = 1f, bool loop = true) =>
        new AnimationClip(name, loop).SetRotation(NeckPath, AnimationCurve.Linear(0f, 0f, length, angle), null, null);

    public static float NeckAngleX(Transform neck)
    {
        float x = neck.LocalEulerAngles.X;
        return x > 180f ? x - 360f : x;
    }
}
