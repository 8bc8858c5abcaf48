using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Home;

namespace Quorvel.Game.Art.Companion;

/// <summary>Puts the flying companion into the home scene: its body, bones, animator, voice and behaviour.</summary>
public static class CompanionBuilder
{
    /// <summary>Where it waits, above the water and ahead of the camera, and the centre it glides round.</summary>
    public static readonly Vector3 Home = new(2.6f, 5.9f, 10f);
    public static readonly Vector3 GlideCentre = new(0f, 6.6f, 11f);
    public const float Size = 1.15f;

    private static readonly Lazy<Material> skin = new(() => new Material(Shader.Lit) { Name = "Skywing Skin", Color = Color.White });

    /// <summary>
    /// The companion, handed the creature's movement it listens to. It takes part in the leap unless the creature
    /// catches something of its own (the Gorvanth's fish).
    /// </summary>
    public static PteraAI Build(PlayerAI creature)
    {
        var root = new GameObject("Ptera");
        root.Transform.SetPositionAndRotation(Home, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f));
        root.Transform.LocalScale = new Vector3(Size);
        var skeleton = CompanionBody.Skeleton;
        var model = new GameObject(CompanionBody.Profile.Prefix);
        model.Transform.SetParent(root.Transform, false);
        var bones = skeleton.BuildTransforms(model.Transform);
        var body = model.AddComponent<SkinnedMeshRenderer>();
        body.SharedMesh = CompanionBody.Mesh;
        body.Bones = bones;
        body.RootBone = bones[skeleton.Root];
        body.SharedMaterial = skin.Value;
        body.BoundsPadding = 1.2f;

        root.AddComponent<Animator>().Controller = CompanionGraph.Controller;
        var voice = root.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        var point = new GameObject("SkyPoint");
        point.Transform.Position = GlideCentre;

        var ai = root.AddComponent<PteraAI>();
        ai.MainAI = creature;
        ai.Render = body;
        ai.AudioSet = voice;
        ai.EatClip = CompanionVoice.Cry;
        ai.WaterClip = creature.WaterClip;
        ai.TargetPoint = point.Transform;
        ai.IsCanEat = creature is not GorvanthAI;
        return ai;
    }
}
