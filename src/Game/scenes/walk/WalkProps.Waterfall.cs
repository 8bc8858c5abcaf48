using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature.Props;

namespace Quorvel.Game.Scenes.Walk;

public static partial class WalkProps
{
    /// <summary>How far up the slope from the waterline the waterfall's pool lies, and how tall the fall is.</summary>
    public const float FallInland = 42f, FallHeight = 7f, FallWidth = 2.6f;

    /// <summary>
    /// A rock outcrop on the slope above the beach with a waterfall down its face into a pool: the falling water's
    /// streaks scroll down, the pool's foam drifts.
    /// </summary>
    private static void Waterfall(Transform parent)
    {
        float z = ShoreZ(FallX) + FallInland;
        var basePoint = new Vector3(FallX, WalkWorld.GroundAt(FallX, z), z);
        var fall = new GameObject("Waterfall");
        fall.Transform.SetParent(parent, false);
        fall.Transform.Position = basePoint;

        foreach (var (at, size) in new[] { (new Vector3(0f, 3.8f, 2.2f), new Vector3(3.8f, 8.2f, 2.4f)), (new Vector3(-2.6f, 1.6f, 1.6f), new Vector3(2.4f, 3.4f, 2.2f)),
                     (new Vector3(2.6f, 2.2f, 1.8f), new Vector3(2.4f, 4.6f, 2.2f)) })
        {
            var rock = new GameObject("Rock");
            rock.Transform.SetParent(fall.Transform, false);
            rock.Transform.LocalPosition = at;
            rock.Transform.LocalScale = size;
            MeshRenderer.Add(rock, Art.Rock.Value, Art.Stone);
        }

        // The falling sheet faces south, toward the sea and the child's start; its streaks run down.
        var sheet = new GameObject("FallingWater");
        sheet.Transform.SetParent(fall.Transform, false);
        sheet.Transform.LocalPosition = new Vector3(0f, FallHeight / 2f + 0.2f, 0.35f);
        sheet.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        MeshRenderer.Add(sheet, MeshShapes.Plane(FallWidth, FallHeight), Art.FallingWater()).CastShadows = false;
        sheet.AddComponent<ScrollBehaviour>().uvAnimationRate = new Vector2(0f, 1.1f);

        // The pool, tilted with the slope under it.
        float front = WalkWorld.GroundAt(FallX, z - 2f), back = WalkWorld.GroundAt(FallX, z + 1f);
        var pool = new GameObject("Pool");
        pool.Transform.SetParent(fall.Transform, false);
        pool.Transform.LocalPosition = new Vector3(0f, 0.12f, -0.5f);
        pool.Transform.LocalRotation = Rotations.Euler(MathF.Atan2(front - back, 3f) * Scalar.Rad2Deg, 0f, 0f);
        MeshRenderer.Add(pool, MeshShapes.Plane(4.4f, 3f), Art.PoolFoam()).CastShadows = false;
        pool.AddComponent<ScrollBehaviour>().uvAnimationRate = new Vector2(0.05f, -0.18f);
    }
}
