using System.Numerics;
using Quorvel.Engine.Animation.Tweening;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

/// <summary>
/// The intro swim: each time the home screen is entered the creature starts from its start pose and swims along a
/// curve into view, turning only about the vertical, then settles at its idle marker.
/// </summary>
public sealed class MovePrologue : Behaviour
{
    public PlayerAniController? playerControl;
    public Transform? StartPos;
    public List<Transform> Path = new();
    public float MoveTime = 5f;

    private PlayerAniController.EventHandler? handler;
    private readonly List<Vector3> waypoints = new();

    /// <summary>Listens to a controller's announcements from now on; the builder calls this before the controller starts.</summary>
    public void Attach(PlayerAniController controller)
    {
        playerControl = controller;
        handler ??= HandleMoveComplete;
        controller.MoveComplete += handler;
    }

    public void HandleMoveComplete(object sender, int e)
    {
        if (e != -1 || playerControl is null || StartPos is null) return;
        var creature = playerControl.Transform;
        playerControl.playerAni?.SetBool(HomeParams.Prologue, true);
        Tweens.Kill(creature.GameObject);
        creature.LocalPosition = StartPos.LocalPosition;
        creature.LocalRotation = StartPos.LocalRotation;
        waypoints.Clear();
        foreach (var point in Path) if (point is not null) waypoints.Add(point.Position);
        if (waypoints.Count > 0)
            Tweens.MoveAlongPath(creature, waypoints, MoveTime).WithSubdivisions(8).OrientToPath(0.01f).LockRotation(true, false, true);
        // A restart replaces the end of the swim before it: only the last one may settle the creature.
        CancelInvoke(nameof(MoveEnd));
        Invoke(nameof(MoveEnd), MoveTime);
    }

    public void MoveEnd()
    {
        if (playerControl is null) return;
        playerControl.Transform.Rotation = Quaternion.Identity;
        playerControl.playerAni?.SetBool(HomeParams.Prologue, false);
        playerControl.ResetPlayerIdlePos();
    }
}
