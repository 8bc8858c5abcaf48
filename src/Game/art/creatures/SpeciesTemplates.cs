/*
 * Builds the object tree of a walking creature from its species row and hands it out as a cached
 * template. For registers a factory under a path, and the first load runs Build, which turns the
 * row into a skeleton, then into bone transforms. Those transforms are shared: the skinned levels,
 * the eyes and the colliders attach to the same array, so the bones have to be built before the
 * rest. The root then gets physics, animation, sound, creature and rig components, and the layer
 * is set last because it only reaches children already attached.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Audio;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The walk scene's creature of a species, as a template: the root object (tagged "Creature") with its rigid body,
/// animator, audio sources ([0] voice, [1] body, [2] wind for flyers), the creature component, the detail-level group
/// and the species rig; the model (named by the prefix, tagged by the diet) with the skeleton, three skinned detail
/// levels and the eyes; colliders on "root", "head" and "jaw0". Everything is on layer "Ignore Raycast".
/// </summary>
public static class SpeciesTemplates
{
    public const string ResourcePrefix = "Creatures/";

    /// <summary>
    /// The template of a species for the current host ("Creatures/Prefix"), made on first use; with a
    /// <paramref name="driver"/> (a player mover) in place of the species rig, "Creatures/Prefix/Driver".
    /// </summary>
    public static GameObject For(SpeciesRow row, Type? driver = null)
    {
        // The path is the cache key, so rows with equal prefixes share the template registered
        // first. Only the driver's short type name is in it, which makes two driver types of the
        // same name share one too.
        var resources = Host.Current.Resources;
        string path = ResourcePrefix + row.Prefix + (driver is null ? "" : "/" + driver.Name);
        if (!resources.Contains(path)) resources.Register(path, () => Build(row, driver));
        return resources.Load<GameObject>(path)!;
    }

    /// <summary>
    /// Makes a new template on each call; go through For to get the cached one.
    /// </summary>
    public static GameObject Build(SpeciesRow row, Type? driver = null)
    {
        var s = SpeciesSkeleton.For(row);
        var root = GameObject.CreateTemplate(row.Prefix);
        root.Tag = CreatureTags.Creature;
        var model = new GameObject(row.Prefix) { Tag = row.Diet == Diet.Carnivorous ? CreatureTags.Carnivorous : CreatureTags.Herbivorous };
        model.Transform.SetParent(root.Transform, false);
        // The array runs parallel to s.Bones: an index such as s.Root or s.Head picks the bone's
        // data in one and its transform in the other.
        var bones = s.BuildTransforms(model.Transform);

        var skins = SpeciesTextures.SkinsOf(row);
        var material = new Material(Shader.Lit) { Name = row.Prefix + " Skin", MainTexture = skins[0] };
        var levels = new Renderer[SpeciesBody.Levels];
        for (int level = 0; level < SpeciesBody.Levels; level++)
        {
            var holder = new GameObject("LOD" + level);
            holder.Transform.SetParent(model.Transform, false);
            var skin = holder.AddComponent<SkinnedMeshRenderer>();
            skin.SharedMesh = SpeciesBody.MeshFor(s, level);
            skin.Bones = bones;
            skin.RootBone = bones[s.Root];
            skin.SharedMaterial = material;
            // Animated limbs can reach outside the mesh's own bounds, so these grow by a tenth of
            // the model length, 0.2 for a model 2 long.
            skin.BoundsPadding = row.ModelLength * 0.1f;
            levels[level] = skin;
        }
        var lod = root.AddComponent<LODGroup>();
        lod.Levels = levels;
        // Two distances part three levels and scale with the species: a model 2 long changes level
        // at 6 and at 16.
        lod.Distances = [row.ModelLength * 3f, row.ModelLength * 8f];
        var eyes = AddEyes(s, bones);
        AddColliders(s, bones);

        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.Drag = body.AngularDrag = 4f;
        body.UseGravity = false;
        // Only the turn about Y stays free, so contacts can't tip the creature over. With gravity
        // off, physics doesn't pull it down either.
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var animator = root.AddComponent<Animator>();
        animator.Controller = SpeciesGraph.For(s);
        AddSources(root, row);

        var creature = root.AddComponent<shared>();
        creature.skin = skins;
        creature.eyes = SpeciesTextures.EyesOf(row);
        creature.eyeRenderers = eyes;
        creature.AI = true;
        creature.DamageMultiplier = row.BiteStrength;
        creature.ArmorMultiplier = row.ArmourStrength;
        // The rig or driver comes after the other root components, so they are all present and
        // filled in when it is added.
        root.AddComponent(driver ?? SpeciesRigTypes.Of(row));
        SetLayer(root.Transform, Layers.IgnoreRaycast);
        return root;
    }

    private static void AddSources(GameObject root, SpeciesRow row)
    {
        // The order of adding gives each source its index, which is how the voice, body and wind
        // sources are told apart. Index 2 exists for flyers only.
        int count = row.Plan == BodyPlan.Flyer ? 3 : 2;
        for (int i = 0; i < count; i++)
        {
            var source = root.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            CreatureHearing.Place(source, row);
            if (i == 2)
            {
                // The wind loop is set up silent: it doesn't start by itself and its volume is 0
                // until other code raises it.
                source.Clip = BodySounds.Get(BodySounds.Wind);
                source.Loop = true;
                source.Volume = 0f;
            }
        }
    }

    /// <summary>
    /// One unit sphere serves the eyes of all species; each eye gets its size from its transform's
    /// scale.
    /// </summary>
    private static readonly Lazy<Mesh> eyeBall = new(() => MeshShapes.Sphere(1f, 10, 7));

    private static Renderer[] AddEyes(SpeciesSkeleton s, Transform[] bones)
    {
        var row = s.Row;
        // A tentacled species without a head gets an empty array, not null. Other plans need a
        // valid s.Head, as it is used as an index next.
        if (row.Plan == BodyPlan.Tentacled && s.Head < 0) return [];
        var head = s.Bones[s.Head];
        var inverse = Quaternion.Inverse(head.Frame);
        float headLen = row.ModelLength * row.Look.Head;
        // The larger of a body-based and a head-based width wins, so a small head on a wide body
        // still gets visible eyes. With half width 0.5 and head length 0.5 that is max(0.21, 0.14)
        // = 0.21, and the eye size becomes 0.067.
        float width = MathF.Max(s.HalfWidth * 0.42f, headLen * 0.28f);
        float size = MathF.Max(width * 0.32f, row.ModelLength * 0.008f);
        var material = new Material(Shader.Lit) { Name = row.Prefix + " Eye", MainTexture = SpeciesTextures.EyesOf(row)[0] };
        var eyes = new Renderer[2];
        // The snout tip must differ from the head's position, since normalizing a zero vector
        // gives NaN.
        var along = Vector3.Normalize(s.SnoutTip - head.Position);
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            var eye = new GameObject(i == 0 ? "EyeL" : "EyeR");
            eye.Transform.SetParent(bones[s.Head], false);
            // The offset is worked out in model axes, forward, sideways and up, then turned by the
            // inverse frame into the head bone's own axes.
            var at = along * (headLen * 0.3f) + new Vector3(side * width * 0.85f, width * 0.45f, 0f);
            eye.Transform.LocalPosition = Vector3.Transform(at, inverse);
            eye.Transform.LocalScale = new Vector3(size);
            // The right-hand factor applies first: the eye is yawed 63 degrees outward in model
            // axes, then the inverse frame cancels the bone's own orientation.
            eye.Transform.LocalRotation = inverse * Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI * 0.35f);
            var r = MeshRenderer.Add(eye, eyeBall.Value, material);
            r.CastShadows = false;
            eyes[i] = r;
        }
        return eyes;
    }

    /// <summary>A capsule along the trunk on "root", spheres on "head" and "jaw0" (the contact rules read those names).</summary>
    private static void AddColliders(SpeciesSkeleton s, Transform[] bones)
    {
        var rootBone = s.Bones[s.Root];
        var trunk = bones[s.Root].GameObject.AddComponent<CapsuleCollider>();
        var inverse = Quaternion.Inverse(rootBone.Frame);
        var forward = Vector3.Transform(Vector3.UnitZ, inverse);
        // A capsule can only lie along a local axis, so the one closest to the model's forward is
        // chosen. If forward comes out as (0, 1, 0) in the bone's axes, the result is AxisY; when
        // neither X nor Y passes 0.7, it is Z.
        trunk.Direction = MathF.Abs(forward.X) > 0.7f ? CapsuleCollider.AxisX : MathF.Abs(forward.Y) > 0.7f ? CapsuleCollider.AxisY : CapsuleCollider.AxisZ;
        trunk.Radius = MathF.Max(s.HalfHeight, s.HalfWidth) * 0.9f;
        // The height never drops below the diameter: with radius 0.45 and a trunk of 0.6 it
        // becomes 0.9, which is a sphere.
        trunk.Height = MathF.Max(s.TrunkLength, trunk.Radius * 2f);
        // Midpoint between the pelvis and the last spine bone, relative to the root bone. Without
        // a spine the root bone stands in for that end.
        var centre = (s.Bones[s.Pelvis].Position + (s.Spine.Count > 0 ? s.Bones[s.Spine[^1]].Position : rootBone.Position)) * 0.5f - rootBone.Position;
        trunk.Center = Vector3.Transform(centre, inverse);
        var head = bones[s.Head].GameObject.AddComponent<SphereCollider>();
        float headLen = s.Row.ModelLength * s.Row.Look.Head;
        head.Radius = MathF.Max(headLen * 0.35f, s.HalfHeight * 0.3f);
        // A species without a jaw of its own has Jaw equal to Head, and the test keeps a second
        // sphere off the head.
        if (s.Jaw != s.Head) bones[s.Jaw].GameObject.AddComponent<SphereCollider>().Radius = head.Radius * 0.7f;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
