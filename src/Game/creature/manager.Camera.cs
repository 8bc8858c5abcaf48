#pragma warning disable CS8981 // the creature manager keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Platform;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature;

/// <summary>
/// The debug camera: the rig (the camera's topmost object, with its body, collider and wind source) flies freely,
/// follows the selected creature or watches it from where it stands, and never sinks into the terrain. Keys and
/// mouse are read once a frame; the rig moves each physics step.
/// </summary>
public sealed partial class manager
{
    public const int FreeMode = 0, FollowMode = 1, PovMode = 2;
    /// <summary>Names of the camera modes, in the order of <see cref="CameraMode"/>.</summary>
    public static readonly string[] CameraModes = ["Free", "Follow", "POV"];

    /// <summary>Free flight: push of the axes (metres a second squared), times this with left Shift.</summary>
    public const float FlyPush = 60f, FastFactor = 4f;
    /// <summary>Speed at which the wind plays at full volume.</summary>
    public const float WindFullSpeed = 60f;
    /// <summary>Follow distance: its range, and metres per notch of the wheel.</summary>
    public const float FollowNearest = -10f, FollowFarthest = 32f, WheelMetres = 20f;
    /// <summary>Follow mode's body: mass and drag.</summary>
    public const float FollowMass = 1f, FollowDrag = 10f;
    /// <summary>Per-step easing: the follow view's pitch toward a levitating creature's, the look-at view's turn.</summary>
    public const float LevitationEase = 0.01f, PovEase = 0.1f;
    /// <summary>The rig's clearance over the terrain, and the look-at view's aim above the feet in withers.</summary>
    public const float GroundClearance = 1f, PovAimWithers = 1.5f;
    public const float PitchLimit = 89.9f;

    /// <summary>The selected creature when it exists and is active.</summary>
    public shared? SelectedCreature =>
        (uint)selected < (uint)creaturesList.Count && creaturesList[selected] is { } go && go.IsAlive() && go.ActiveInHierarchy ? go.GetComponent<shared>() : null;

    private Transform Rig => Transform.Root;

    /// <summary>X and Y select the previous and next creature (wrapping), C cycles the camera mode, I switches the selected creature's autonomy.</summary>
    private void ReadCameraKeys()
    {
        int count = creaturesList.Count;
        if (count > 0)
        {
            selected = Math.Clamp(selected, 0, count - 1);
            if (Input.GetKeyDown(Key.X)) selected = selected == 0 ? count - 1 : selected - 1;
            if (Input.GetKeyDown(Key.Y)) selected = selected == count - 1 ? 0 : selected + 1;
        }
        if (Input.GetKeyDown(Key.C)) CameraMode = (CameraMode + 1) % CameraModes.Length;
        if (Input.GetKeyDown(Key.I) && SelectedCreature is { } creature) creature.SetAI(!creature.AI);
        ReadLook();
    }

    /// <summary>
    /// Mouse look (free flight) and orbit (follow) while the pointer is locked or the middle button held, so a free
    /// pointer can work the panel without turning the view; the wheel sets the follow distance.
    /// </summary>
    private void ReadLook()
    {
        if (CameraMode == FollowMode)
            vz = Math.Clamp(vz - Input.GetAxis("Mouse ScrollWheel") * WheelMetres, FollowNearest, FollowFarthest);
        if (CameraMode == PovMode || !(Cursor.Locked || Input.GetMouseButton(2))) return;
        vx += Input.GetAxis("Mouse X") * sensivity;
        vy += Input.GetAxis("Mouse Y") * sensivity * (InvertYAxis ? 1f : -1f);
        vy = Math.Clamp(vy, -PitchLimit, PitchLimit);
    }

    protected override void FixedUpdate()
    {
        if (!UseManager) return;
        var creature = SelectedCreature;
        if (creature is null) CameraMode = FreeMode;
        if (CameraMode == FreeMode) FreeFlight();
        else
        {
            if (playerCollider is not null) playerCollider.IsTrigger = true;
            if (body is not null) body.Velocity = Vector3.Zero;
            if (source is not null) source.Volume = 0f;
            if (CameraMode == FollowMode) Follow(creature!);
            else LookAt(creature!);
        }
        KeepAboveGround();
    }

    private void FreeFlight()
    {
        var rig = Rig;
        if (playerCollider is not null) playerCollider.IsTrigger = false;
        rig.Rotation = Rotations.Euler(vy, vx, 0f);
        if (body is null) return;
        var push = rig.Forward * Input.GetAxis("Vertical") + rig.Right * Input.GetAxis("Horizontal");
        if (Input.GetKey(Key.Space)) push += Vector3.UnitY;
        if (Input.GetKey(Key.LeftControl)) push -= Vector3.UnitY;
        body.AddForce(push * FlyPush * (Input.GetKey(Key.LeftShift) ? FastFactor : 1f), ForceMode.Acceleration);
        if (source is null || Wind is null) return;
        if (source.Clip != Wind || !source.IsPlaying)
        {
            source.Clip = Wind;
            source.Loop = true;
            source.Play();
        }
        float loud = Math.Clamp(body.Velocity.Length() / WindFullSpeed, 0f, 1f);
        source.Volume = loud;
        source.Pitch = 0.5f + loud;
    }

    /// <summary>Behind the creature's withers at the distance <see cref="vz"/>, turned by the look angles.</summary>
    private void Follow(shared creature)
    {
        if (body is not null)
        {
            body.Mass = FollowMass;
            body.Drag = FollowDrag;
        }
        if (Input.GetMouseButton(1)) vx = creature.Transform.EulerAngles.Y;
        if (creature.OnLevitation && creature.anm is { } anm)
            vy += (anm.GetFloat(P.PitchHash) * 90f - vy) * LevitationEase;
        var turn = Rotations.Euler(vy, vx, 0f);
        var centre = creature.Transform.Position + Vector3.UnitY * creature.withersSize;
        Rig.SetPositionAndRotation(centre - Vector3.Transform(Vector3.UnitZ, turn) * vz, turn);
    }

    /// <summary>Stays put and turns toward the creature; the look angles follow, so free flight goes on from this view.</summary>
    private void LookAt(shared creature)
    {
        var rig = Rig;
        var aim = creature.Transform.Position + Vector3.UnitY * (PovAimWithers * creature.withersSize) - rig.Position;
        if (aim.LengthSquared() < 1e-6f) return;
        rig.Rotation = Rotations.Nlerp(rig.Rotation, Rotations.LookRotation(aim), PovEase);
        var euler = Rotations.ToEuler(rig.Rotation);
        (vy, vx) = (euler.X > 180f ? euler.X - 360f : euler.X, euler.Y);
    }

    /// <summary>With a terrain: a rig that would sink below the ground + 1 this step stops falling and is lifted to it.</summary>
    private void KeepAboveGround()
    {
        if (terrain is null) return;
        var rig = Rig;
        var at = rig.Position;
        float floor = terrain.SampleHeight(at) + terrain.BaseHeight + GroundClearance;
        float fall = body is null ? 0f : body.Velocity.Y * Time.FixedDeltaTime;
        if (at.Y + MathF.Min(fall, 0f) >= floor) return;
        if (body is not null) body.Velocity = body.Velocity with { Y = 0f };
        rig.Position = at with { Y = MathF.Max(at.Y, floor) };
    }
}
