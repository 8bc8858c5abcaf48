using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>The minimap's camera: above the child's creature at a fixed height (or that far above it), looking as set.</summary>
public sealed class MapCameraFollow : Behaviour
{
    public Transform? Player;
    public Transform? _trans;
    public float CameraHigh = 100f;
    public bool IsPlayerY;
    public Vector3 SetVec;

    protected override void Start()
    {
        _trans = Transform;
        Follow();
    }

    protected override void FixedUpdate() => Follow();

    private void Follow()
    {
        if (!Player.IsAlive() || _trans is null) return;
        var p = Player!.Position;
        SetVec = new Vector3(p.X, IsPlayerY ? p.Y + CameraHigh : CameraHigh, p.Z);
        _trans.Position = SetVec;
    }
}
