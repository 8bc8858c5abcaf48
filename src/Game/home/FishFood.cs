/*
 * Sinks a pellet straight down from where Start found it, more slowly frame by frame. Touching a
 * "Map" collider sets IsHide, which starts the fade in Update and takes the pellet off
 * FishFoodControl's list, so it is not picked as food again. It keeps sinking while it fades.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Home;

/// <summary>One food pellet: sinks, slows down, and fades away once it reaches the floor.</summary>
public sealed class FishFood : Behaviour
{
    public Vector3 SetVec;
    public Color ColorSet;
    public bool IsHide;
    public Renderer? Render;
    public float AlphaSet = 1f;
    public float MoveSpeed = 1f;

    protected override void Start()
    {
        SetVec = Transform.Position;
        if (Render is not null) ColorSet = Render.Material.Color;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsHide)
        {
            // From 1 at 1.5 per second, the fade lasts about 0.67 s.
            AlphaSet -= 1.5f * dt;
            if (Render is not null) Render.Material.Color = ColorSet.WithAlpha(MathF.Max(0f, AlphaSet));
            if (AlphaSet <= 0f)
            {
                // Disabled first, so Update cannot run again and schedule another removal during
                // the last second.
                Enabled = false;
                Destroy(GameObject, 1f);
                return;
            }
        }
        // Counted in frames, as the slowing of a pellet always was.
        if (MoveSpeed >= 0.3f) MoveSpeed -= 0.01f;
        var p = Transform.Position;
        Transform.Position = new Vector3(SetVec.X, p.Y - MoveSpeed * dt, SetVec.Z);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsHide || !other.CompareTag("Map")) return;
        IsHide = true;
        FishFoodControl.Live?.RemoveFood(GameObject);
    }
}
