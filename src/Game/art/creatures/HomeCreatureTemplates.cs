using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Art.Audio;
using Quorvel.Game.Home;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The home creature templates of an edition, "Players/Player_A", "Player_B" and "Player_D" (its three skins):
/// skeleton, skinned body, eyes, touch colliders on layer "PlayerAni", the mouth trigger, animator, voice and
/// repeat sources, and the controller, voice repeat, clip sounds and movement components.
/// </summary>
public static class HomeCreatureTemplates
{
    public static readonly string[] Paths = ["Players/Player_A", "Players/Player_B", "Players/Player_D"];

    /// <summary>Registers the three skins of the edition's creature; each template is made on first use.</summary>
    public static void Register(Host host, Edition edition)
    {
        var profile = Species.ForCreature(edition.Creature);
        for (int skin = 0; skin < Paths.Length; skin++)
        {
            int s = skin;
            host.Resources.Register(Paths[skin], () => Build(profile, s));
        }
        for (int skin = 0; skin < CreatureSkins.Count; skin++)
        {
            int s = skin;
            host.Resources.Register(CreatureSkins.ResourcePath(skin), () => SkinMaterial(profile, s));
        }
    }

    /// <summary>A skin's material: its pattern over the body's colours, in the skin's own tint.</summary>
    public static Material SkinMaterial(SpeciesProfile profile, int skin) =>
        new(Shader.Lit) { Name = profile.Species + " Skin " + skin, MainTexture = CreatureTextures.Skin(skin, 11u + (uint)skin), Color = SkinTint(skin) };

    /// <summary>The template of a skin number: the stored skin's path, as the home screen picks it.</summary>
    public static string PathForSkin(int skin) => skin switch { 0 => Paths[0], 1 => Paths[1], _ => Paths[2] };

    public static GameObject Build(SpeciesProfile profile, int skin)
    {
        var skeleton = CreatureSkeleton.For(profile);
        var root = GameObject.CreateTemplate(profile.Species);
        root.Tag = "Player";
        var model = new GameObject(profile.Prefix);
        model.Transform.SetParent(root.Transform, false);
        var bones = skeleton.BuildTransforms(model.Transform);

        var body = model.AddComponent<SkinnedMeshRenderer>();
        body.SharedMesh = CreatureLoft.MeshFor(skeleton);
        body.Bones = bones;
        body.RootBone = bones[skeleton.Root];
        body.SharedMaterial = SkinMaterial(profile, skin);
        AddEyes(skeleton, bones, profile);

        var animator = root.AddComponent<Animator>();
        animator.Controller = HomeCreatureGraph.For(skeleton);
        var voices = CreatureVoices.For(profile.VoicePitch);
        var repeatSource = root.AddComponent<AudioSource>();
        repeatSource.PlayOnAwake = false;
        repeatSource.Pitch = 1.35f;
        var voice = new GameObject("Voice");
        voice.Transform.SetParent(root.Transform, false);
        var voiceSource = voice.AddComponent<AudioSource>();
        voiceSource.PlayOnAwake = false;

        var repeat = root.AddComponent<RepeatStateMachine>();
        repeat.AudioSouceSet = repeatSource;
        var controller = root.AddComponent<PlayerAniController>();
        controller.AudioSet = voiceSource;
        repeat.PlayerAni = controller;
        controller.BlendShapes = body;
        controller.TouchActions = new List<AudioClip?>(voices.TouchActions);
        controller.BigActions = new List<AudioClip?>(voices.BigActions);
        var sounds = root.AddComponent<PlayerSoundControl>();
        sounds.PlayerControl = controller;
        (sounds.ClickHeadAudio, sounds.HeadAudio1, sounds.HeadStarAudio) = (voices.HeadTapClip, voices.HeadCooClip, voices.HeadStarsClip);

        var ai = profile.Behaviour == HomeBehaviour.Catcher ? root.AddComponent<GorvanthAI>() : root.AddComponent<PlayerAI>();
        ai.EatClip = voices.BiteClip;
        ai.JumpClip = voices.JumpClip;
        ai.WaterClip = voices.WaterClip;
        var mouth = AddTouchZones(skeleton, bones, profile, animator, controller, ai, voices);
        ai.PlayerEatPos = mouth;
        if (ai is GorvanthAI gorvanth)
        {
            gorvanth.RotateClip = voices.RotateClip;
            gorvanth.ItemHide = HeldItem(mouth);
        }
        return root;
    }

    /// <summary>Each skin's tint over the body's colours: natural, leaf green, violet, deep sea.</summary>
    private static Color SkinTint(int skin) => skin switch
    {
        1 => new Color(0.6f, 1f, 0.45f),
        2 => new Color(1f, 0.5f, 1f),
        3 => new Color(0.62f, 0.66f, 0.8f),
        _ => Color.White,
    };

    private static readonly Lazy<Mesh> eyeBall = new(() => MeshShapes.Sphere(1f, 12, 8));

    internal static void AddEyes(CreatureSkeleton s, Transform[] bones, SpeciesProfile p)
    {
        var head = bones[s.Head];
        var (width, height) = (p.Girth[^2].Width, p.Girth[^2].Height);
        var material = new Material(Shader.Lit) { Name = "Eye", MainTexture = CreatureTextures.Eye(new Color(0.85f, 0.55f, 0.1f)) };
        float size = MathF.Max(0.035f, width * 0.32f);
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = new GameObject(side < 0 ? "EyeL" : "EyeR");
            eye.Transform.SetParent(head, false);
            eye.Transform.LocalPosition = new Vector3(side * width * 0.8f, height * 0.55f, p.HeadLength * 0.3f);
            eye.Transform.LocalScale = new Vector3(size);
            // The texture's front (u = 0.25) faces out sideways and a little forward.
            eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI * 0.35f);
            MeshRenderer.Add(eye, eyeBall.Value, material).CastShadows = false;
        }
    }

    /// <summary>The touch colliders on layer "PlayerAni" and the mouth trigger; returns the mouth point.</summary>
    private static Transform AddTouchZones(CreatureSkeleton s, Transform[] bones, SpeciesProfile p, Animator animator,
        PlayerAniController controller, PlayerAI ai, CreatureVoices voices)
    {
        float bodyWidth = 0f;
        foreach (var g in p.Girth) bodyWidth = MathF.Max(bodyWidth, g.Width);
        Sphere("Head", bones[s.Head], new Vector3(0f, 0f, p.HeadLength * 0.45f), MathF.Max(0.14f, p.HeadLength * 0.5f));
        // The belly runs along the trunk, from the hips to the shoulders, and no further back than the hips.
        int bellyBone = s.Spine[Math.Min(1, s.Spine.Count - 1)];
        var belly = Zone("Belly", bones[bellyBone], Vector3.Zero).AddComponent<CapsuleCollider>();
        belly.Direction = CapsuleCollider.AxisZ;
        belly.Radius = bodyWidth * 0.85f;
        belly.Height = MathF.Max(p.SpineLength, belly.Radius * 2f);
        belly.Center = new Vector3(0f, 0f, belly.Height * 0.5f - s.Bones[bellyBone].ModelPosition.Z);
        Sphere("LeftFeet", bones[s.Limbs[p.Limbs[0].Name][^1]], Vector3.Zero, MathF.Max(0.12f, p.Limbs[0].Radius * 1.8f));
        Sphere("RightFeet", bones[s.Limbs[p.Limbs[1].Name][^1]], Vector3.Zero, MathF.Max(0.12f, p.Limbs[1].Radius * 1.8f));
        // The hind limbs are "Leg", both of them: seen from the front they stand out beside the trunk, where a box
        // across the hips would lie inside the belly and never be tapped.
        for (int hind = 2; hind < 4; hind++)
            Sphere("Leg", bones[s.Limbs[p.Limbs[hind].Name][^1]], Vector3.Zero, MathF.Max(0.12f, p.Limbs[hind].Radius * 1.8f));

        var mouth = new GameObject("Mouth");
        mouth.Transform.SetParent(bones[s.Head], false);
        mouth.Transform.LocalPosition = new Vector3(0f, -0.03f, p.HeadLength * 0.9f);
        var trigger = mouth.AddComponent<SphereCollider>();
        trigger.Radius = 0.16f;
        trigger.IsTrigger = true;
        var eat = mouth.AddComponent<PlayerEat>();
        eat.PlayerAni = animator;
        eat.PlayerAniSet = controller;
        eat.PlayerAiSet = ai;
        eat.EatClip = voices.EatClip;
        return mouth.Transform;
    }

    private static GameObject Zone(string name, Transform bone, Vector3 at)
    {
        var zone = new GameObject(name) { Layer = AppLayers.PlayerAni };
        zone.Transform.SetParent(bone, false);
        zone.Transform.LocalPosition = at;
        return zone;
    }

    private static void Sphere(string name, Transform bone, Vector3 at, float radius) =>
        Zone(name, bone, at).AddComponent<SphereCollider>().Radius = radius;

    private static readonly Lazy<Mesh> fish = new(() => MeshShapes.Capsule(0.05f, 0.3f, 8, 3));

    /// <summary>The Gorvanth's catch, a small silver fish held across the mouth, hidden until the snap.</summary>
    private static GameObject HeldItem(Transform mouth)
    {
        var item = new GameObject("ItemHide");
        item.Transform.SetParent(mouth, false);
        item.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        MeshRenderer.Add(item, fish.Value, new Material(Shader.Lit) { Name = "Catch", Color = new Color(0.75f, 0.8f, 0.85f) });
        item.SetActive(false);
        return item;
    }
}
