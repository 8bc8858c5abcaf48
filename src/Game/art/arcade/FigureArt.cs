using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Home;
using Tovakrin;

namespace Quorvel.Game.Art.Arcade;

/// <summary>
/// The edition's creature as the coin-run figure: the home creature's own skeleton, skin, eyes and clips, at a
/// smaller size, wearing the chosen skin (the skins are registered by <see cref="HomeCreatureTemplates.Register"/>),
/// with an animator that swims by "Speed" and dashes while "IsFlying".
/// </summary>
public static class FigureArt
{
    private static readonly Dictionary<string, AnimatorController> graphs = new();

    /// <summary>The creature's body under a parent (named with its bone prefix, as its clips expect).</summary>
    public static GameObject Build(Transform parent, string creature, float size, out CreatureSkeleton skeleton)
    {
        var profile = Species.ForCreature(creature);
        skeleton = CreatureSkeleton.For(profile);
        var model = new GameObject(profile.Prefix);
        model.Transform.SetParent(parent, false);
        model.Transform.LocalScale = new System.Numerics.Vector3(size);
        var bones = skeleton.BuildTransforms(model.Transform);
        var body = model.AddComponent<SkinnedMeshRenderer>();
        body.SharedMesh = CreatureLoft.MeshFor(skeleton);
        body.Bones = bones;
        body.RootBone = bones[skeleton.Root];
        body.SharedMaterial = new Material(Shader.Lit) { Name = profile.Species + " Skin", MainTexture = CreatureTextures.Skin(0, 11u) };
        HomeCreatureTemplates.AddEyes(skeleton, bones, profile);
        // The child's own creature runs here: dressed in the skin chosen in the dress-up scene once it starts.
        model.AddComponent<DressInit>().Body = body;
        return model;
    }

    public static IReadOnlyDictionary<string, AnimationClip> Clips(CreatureSkeleton s) => HomeCreatureClips.For(s);

    /// <summary>Idle while standing, swimming toward the target, the fast swim while sped up.</summary>
    public static AnimatorController Graph(CreatureSkeleton s)
    {
        lock (graphs)
        {
            if (graphs.TryGetValue(s.Profile.Species, out var made)) return made;
            var clips = Clips(s);
            string prefix = s.Profile.Prefix;
            var g = new AnimatorController(prefix + "Arcade").AddFloat(ArcadeNames.SpeedParameter).AddBool(ArcadeNames.FlyingParameter);
            AnimatorState State(string name, string tag) => g.AddState(prefix + "|" + name, clips[name], tag).Looping();
            var idle = State(HomeStates.Idle, HomeTags.Idle);
            var swim = State(HomeStates.Swim, HomeTags.Move).WithSpeed(1.6f);
            var fast = State(HomeStates.SwimFast, HomeTags.Move);
            g.DefaultState = idle;
            idle.AddTransition(swim).When(ArcadeNames.SpeedParameter, ConditionMode.Greater, 0.15f).WithDuration(0.15f);
            swim.AddTransition(idle).When(ArcadeNames.SpeedParameter, ConditionMode.Less, 0.05f).WithDuration(0.3f);
            fast.AddTransition(idle).When(ArcadeNames.SpeedParameter, ConditionMode.Less, 0.05f).WithDuration(0.3f);
            swim.AddTransition(fast).When(ArcadeNames.FlyingParameter).WithDuration(0.2f);
            fast.AddTransition(swim).When(ArcadeNames.FlyingParameter, ConditionMode.IfNot).WithDuration(0.2f);
            return graphs[s.Profile.Species] = g;
        }
    }
}
