/*
 * Assembles the full gallery: the base scene first, then the physics, animation, sound and
 * platform corners under a root of their own. The physics and animation corners are built, moved
 * into place and then dressed, which means searching them for colliders, terrain or bones and
 * adding meshes to match. The sound and platform corners get buttons on a separate canvas instead.
 * LampLight and PointerBeam stay active afterwards, copying the state of the trigger lamp and the
 * pointer probe into what is drawn.
 */
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Scenes.Gallery;

/// <summary>
/// The whole gallery: the drawing and UI showcase with the physics, animation, sound and platform corners
/// beside it, each given something to see and buttons to press.
/// </summary>
public static class GalleryShowcase
{
    public static readonly Vector3 PhysicsCornerPosition = new(9f, 0f, 5f);
    public static readonly Vector3 AnimationCornerPosition = new(-9f, 0f, 4f);

    public static void Build(SceneContext scene)
    {
        GalleryScene.Build(scene);
        var corners = new GameObject("Gallery Corners").Transform;

        var physics = GalleryPhysicsCorner.Build(corners);
        // Moving the corner's root carries its children along, so the corner's own layout can stay
        // relative to zero.
        physics.Transform.LocalPosition = PhysicsCornerPosition;
        DressPhysicsCorner(physics);

        var animation = GalleryAnimationCorner.Build(corners);
        animation.Transform.LocalPosition = AnimationCornerPosition;
        DressAnimationCorner(animation);

        var sounds = GalleryAudioCorner.Build(corners);
        var platform = GalleryPlatformCorner.Build(corners);
        BuildButtons(sounds, platform);
    }

    private static void DressPhysicsCorner(GameObject corner)
    {
        var crate = Material.LitColor(new Color(0.85f, 0.6f, 0.3f));
        var pill = Material.LitColor(new Color(0.4f, 0.7f, 0.95f));
        // Meshes take their size from the colliders, so what is seen matches what collides.
        // Trigger boxes are skipped, as they are volumes to pass through and would otherwise show
        // as solid crates.
        foreach (var box in corner.GetComponentsInChildren<BoxCollider>())
            if (!box.IsTrigger) MeshRenderer.Add(box.GameObject, MeshShapes.Box(box.Size), crate);
        foreach (var capsule in corner.GetComponentsInChildren<CapsuleCollider>())
            MeshRenderer.Add(capsule.GameObject, MeshShapes.Capsule(capsule.Radius, capsule.Height), pill);
        foreach (var terrain in corner.GetComponentsInChildren<Terrain>())
        {
            var d = terrain.Data!;
            int n = d.HeightmapResolution;
            var heights = new float[n * n];
            // Copies the terrain's heights into the row-by-row order, z * n + x, that the
            // gallery's own ground uses for HeightGrid.
            for (int z = 0; z < n; z++)
                for (int x = 0; x < n; x++) heights[z * n + x] = d.GetHeight(x, z);
            MeshRenderer.Add(terrain.GameObject, MeshShapes.HeightGrid(heights, n, n, d.CellSize.X, d.CellSize.Y),
                Material.LitColor(new Color(0.35f, 0.6f, 0.3f)));
        }
        // The corner must contain a lamp, since the next line uses it unchecked; the probe further
        // down may be missing.
        var lamp = corner.GetComponentInChildren<TriggerLamp>()!;
        // The bulb gets a material of its own because LampLight recolours it while running.
        var bulb = MeshRenderer.Add(lamp.GameObject, MeshShapes.Sphere(0.35f), Material.LitColor(Color.Gray));
        lamp.GameObject.AddComponent<LampLight>().Bulb = bulb;

        var probe = corner.GetComponentInChildren<PointerRayProbe>();
        if (probe is not null)
        {
            // A function rather than a fixed ray, so each call reads the current camera and
            // pointer. Without a main camera it gives a default ray.
            probe.AimSource = static () => Camera.Main is { } camera ? camera.ScreenPointToRay(Input.MousePosition) : default;
            var beam = new GameObject("Pointer Beam");
            beam.AddComponent<PointerBeam>().Probe = probe;
            // A cube of size one lets PointerBeam use its scale directly as the beam's
            // measurements. The beam has no parent, so the corner's offset does not affect it.
            MeshRenderer.Add(beam, MeshShapes.Box(Vector3.One), new Material(Shader.Unlit) { Color = new Color(1f, 0.2f, 0.2f) });
        }
    }

    private static void DressAnimationCorner(GameObject corner)
    {
        var skin = Material.LitColor(new Color(0.55f, 0.8f, 0.45f));
        var creature = corner.Transform.Find("TestCreature");
        if (creature is null) return;
        // Marks each bone that is found with a small ball, making the skeleton's movement visible;
        // paths absent from the creature are passed over.
        foreach (var path in GalleryAnimationCorner.BonePaths)
            if (creature.Find(path) is { } bone) MeshRenderer.Add(bone.GameObject, MeshShapes.Sphere(0.14f, 12, 8), skin);
    }

    private static void BuildButtons(GameObject sounds, GalleryPlatformCorner platform)
    {
        // Two rows at the top, between the showcase's own panels: sounds, then advert, share and link actions.
        var canvas = UiFactory.CreateCanvas("Corner Buttons", new Vector2(1280f, 720f), sortingOrder: 1);
        var top = new Vector2(0.5f, 1f);
        var size = new Vector2(100f, 28f);
        var sources = sounds.GetComponentsInChildren<AudioSource>();
        for (int i = 0; i < sources.Length; i++)
        {
            var button = UiFactory.Button(canvas.Transform, "Sound " + sources[i].Name, top, RowPosition(i, sources.Length, -18f), size, sources[i].Name);
            // The listener is bound to this source's Play right away, so it does not depend on the
            // loop variable later.
            button.OnClick.AddListener(sources[i].Play);
        }
        var actions = GalleryPlatformCorner.Actions;
        for (int i = 0; i < actions.Length; i++)
        {
            // The lambda needs its own copy: a for loop's variable is shared, and by the time of a
            // click i would equal actions.Length.
            int action = i;
            // Four to a row by whole-number division: i = 5 lands in column 1 of the second row,
            // at y -86. The count is fixed at 4 so that a shorter last row still lines up with the
            // one above.
            var button = UiFactory.Button(canvas.Transform, "Action " + i, top, RowPosition(i % 4, 4, -52f - 34f * (i / 4)), size,
                actions[i], background: new Color(0.3f, 0.4f, 0.7f));
            button.OnClick.AddListener(() => platform.Run(action));
        }
    }

    private static Vector2 RowPosition(int index, int count, float y)
    {
        const float step = 104f;
        // Centres the row on its anchor, then shifts it 30 to the right. Four buttons have x of
        // -126, -22, 82 and 186; at 100 wide, the step of 104 leaves gaps of 4.
        return new Vector2((index - (count - 1) / 2f) * step + 30f, y);
    }
}

/// <summary>Lights the lamp's bulb while something is inside its trigger.</summary>
public sealed class LampLight : Behaviour
{
    public MeshRenderer? Bulb;

    protected override void Update()
    {
        // Looks on its own object, so it must be added to the one that carries the TriggerLamp;
        // without a lamp or bulb nothing changes.
        var lamp = GetComponent<TriggerLamp>();
        if (Bulb is not null && lamp is not null) Bulb.Material.Color = lamp.Lit ? new Color(1f, 0.9f, 0.2f) : Color.Gray;
    }
}

/// <summary>Stretches a thin box along the pointer ray, from its origin to where it hit.</summary>
public sealed class PointerBeam : Behaviour
{
    public PointerRayProbe? Probe;

    protected override void LateUpdate()
    {
        if (Probe is null) return;
        // Starts a little way along the ray, so the beam does not begin right at the camera when
        // the ray comes from there.
        var from = Probe.LastRay.Origin + Probe.LastRay.Direction * 0.5f;
        var to = Probe.End;
        var along = to - from;
        float length = along.Length();
        // Too short a beam has no usable direction for LookRotation, so the last pose is kept.
        if (length < 1e-3f) return;
        // The box is centred on its origin, so it sits at the midpoint, with local z turned along
        // the beam and stretched to its length.
        Transform.Position = (from + to) * 0.5f;
        Transform.Rotation = Quorvel.Engine.Maths.Rotations.LookRotation(along);
        Transform.LocalScale = new Vector3(0.03f, 0.03f, length);
    }
}
