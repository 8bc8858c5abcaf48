using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Home;

/// <summary>
/// The home camera: it rises with the creature while it leaps and drifts back to its place otherwise, and it
/// switches the fog between the short underwater distance and the long one above the water line.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    /// <summary>The water line, and where fog starts below and above it.</summary>
    public const float WaterLine = 5.5f;
    public const float FogStartBelow = 3f;
    public const float FogStartAbove = 16f;

    public float m_Distance = 0.8f;
    public float m_Speed = 4f;
    public Vector3 m_TargetPosition;
    /// <summary>The creature, handed over by the scene's builder together with its movement.</summary>
    public Transform? follow;
    public PlayerAI? MainAI;
    public Vector3 OriginalPos;
    public bool IsOverWater;

    /// <summary>
    /// Set while a prop flies the camera to a viewpoint of its own: the follow then leaves the camera alone instead
    /// of dragging it back home every frame.
    /// </summary>
    public bool IsSuspended;

    protected override void Start()
    {
        OriginalPos = Transform.Position;
        if (follow is not null && MainAI is null) MainAI = follow.GetComponent<PlayerAI>();
    }

    protected override void LateUpdate()
    {
        UpdateFog();
        if (IsSuspended) return;
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        if (MainAI is not null && follow is not null && MainAI.CurrentState == PlayerAI.ActionState.Jump)
        {
            m_TargetPosition = new Vector3(p.X, follow.Position.Y + m_Distance, p.Z);
            Transform.Position = Vector3.Lerp(p, m_TargetPosition, Scalar.Clamp01(m_Speed * dt));
        }
        else Transform.Position = Vector3.Lerp(p, OriginalPos, Scalar.Clamp01(0.5f * dt));
    }

    /// <summary>Crossing the water line, either way, swaps the fog start; resting right on it, it swaps every frame.</summary>
    private void UpdateFog()
    {
        float y = Transform.Position.Y;
        if (!IsOverWater && y >= WaterLine)
        {
            IsOverWater = true;
            RenderSettings.FogStartDistance = FogStartAbove;
        }
        else if (IsOverWater && y <= WaterLine)
        {
            IsOverWater = false;
            RenderSettings.FogStartDistance = FogStartBelow;
        }
    }
}
