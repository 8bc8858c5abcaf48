namespace Quorvel.Game.Home;

/// <summary>The home creature's tunable speeds (world units per second) and turn rates (interpolation per second).</summary>
[Serializable]
public sealed class MoveSpeedControl
{
    public float TargetSpeedFar = 1f;
    public float TargetSlowSpeedFar = 0.3f;
    public float TargetSpeedNear = 0.6f;
    public float TargetSlowSpeedNear = 0.2f;
    public float TargetRotateSpeed = 0.5f;
    public float PlaySpeedFar = 1f;
    public float PlayRotateSpeedFar = 2f;
    public float PlaySpeedNear = 2f;
    public float PlayRotateSpeedNear = 0.25f;
}
