using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Scenes;

public static partial class WalkScenes
{
    /// <summary>Where the debug camera rig starts: off the main island's south shore, looking inland over the residents.</summary>
    public static Vector3 DebugRigStart => new(0f, 14f, Waterline(0f) - 30f);
    /// <summary>The debug camera rig's drag in free flight: the flight's top speed is its push divided by this.</summary>
    public const float DebugRigDrag = 4f;
    /// <summary>The follow view looks down on the creature by this many degrees at the start.</summary>
    public const float DebugFollowPitch = 15f;
    /// <summary>Speed of the test shot.</summary>
    public const float DebugShotSpeed = 40f;

    /// <summary>
    /// The walk world (islands, sea, ships, residents with their health bars) driven by the creature manager's
    /// debug mode: a flying camera rig in place of the child's creature and screen, the residents to select, follow
    /// and edit, and every species to spawn from the panel, whose "Creatures" tab is open at the start.
    /// </summary>
    public static void BuildWalkDebug(SceneContext scene)
    {
        SpeciesClips.Prepare(SpeciesTable.All);
        var (world, sun) = BuildIslands();
        var camera = BuildCamera();
        var spawner = new GameObject("RandomDino").AddComponent<RandomDino>();
        var pool = scene.Host.Pools.Get(CreatureTags.EffectPool);
        WalkEffects.Register(scene.Host);
        PlaceResidents(pool);
        BuildLife(spawner);
        WalkShips.Build(world, PlayerStart);
        BuildSea(world, sun);

        var creatures = camera.GameObject.GetComponent<manager>()!;
        creatures.UseManager = creatures.ShowGUI = creatures.ShowFPS = true;
        creatures.toolBarTab = manager.CreaturesTab;
        creatures.vy = DebugFollowPitch;
        creatures.Wind = Art.Audio.BodySounds.Get(Art.Audio.BodySounds.Wind);
        creatures.MyWeapon = DebugShot();
        foreach (var row in SpeciesTable.All) creatures.CollectionList.Add(SpeciesTemplates.For(row));
        DebugRig(camera);
    }

    /// <summary>The camera under a rig that flies: a light body without gravity, a ball collider and the wind source.</summary>
    private static void DebugRig(Camera camera)
    {
        var rig = new GameObject("CameraRig");
        rig.Transform.SetPositionAndRotation(DebugRigStart, Quaternion.Identity);
        camera.Transform.SetParent(rig.Transform, false);
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.Transform.LocalRotation = Quaternion.Identity;
        rig.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = rig.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Drag = DebugRigDrag;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var wind = rig.AddComponent<AudioSource>();
        wind.PlayOnAwake = false;
        wind.Volume = 0f;
    }

    /// <summary>The test shot's template: a small glowing ball that flies straight ahead.</summary>
    private static GameObject DebugShot()
    {
        var shot = GameObject.CreateTemplate(shared.WeaponName);
        MeshRenderer.Add(shot, MeshShapes.Sphere(0.5f, 12, 8), new Material(Shader.Unlit) { Name = "Shot", Color = new Color(1f, 0.85f, 0.3f) });
        shot.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = shot.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;
        shot.AddComponent<FlyAhead>().Speed = DebugShotSpeed;
        return shot;
    }
}
