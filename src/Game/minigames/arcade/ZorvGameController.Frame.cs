/*
 * Drives the game frame by frame: it rolls the shown score, waits out the start delay, handles the
 * result and pause keys, steers, and spawns pickups and enemies. The early returns in Update set
 * the order, so nothing below them runs during the start delay or after the game is over. Steering
 * by pointer or keys only writes targetPosition, which is then clamped and sent to the figure.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Tovakrin.Types;

namespace Tovakrin;

public sealed partial class ZorvGameController
{
    /// <summary>Distance the key steering puts the target ahead of the figure.</summary>
    public const float KeyStep = 0.2f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (score > scoreCount)
        {
            // Each frame closes a share of the gap, about a sixth at 60 frames a second, so the
            // count slows as it nears the score.
            scoreCount = Scalar.Lerp(scoreCount, score, dt * 10f);
            UpdateScore();
        }
        // The pause key is not read during this delay, as the return comes before it.
        if (startDelay > 0f)
        {
            startDelay -= dt;
            return;
        }
        if (isGameOver)
        {
            // The result screen's keys act only once the result (and its payout) is there.
            if (!resultShown) return;
            if (Input.GetButtonDown(confirmButton)) Restart();
            else if (Input.GetButtonDown(pauseButton)) MainMenu();
            return;
        }
        if (Input.GetButtonDown(pauseButton))
        {
            if (isPaused) Unpause();
            else Pause(true);
        }

        ChooseSteering();
        if (usingMouse) SteerByPointer();
        else if (playerObject.IsAlive() && !isPaused) SteerByKeys(playerObject!.Position);
        // Clamping after both kinds of steering means neither can send the figure a target outside
        // the area.
        targetPosition = ClampToArea(targetPosition, gameAreaLimits);
        SendTarget();

        itemDelayCount -= dt;
        if (itemDelayCount <= 0f)
        {
            itemDelayCount = itemDelay;
            SpawnFrom(itemsList);
        }
        // At the limit the countdown stands still and resumes from where it was once there is
        // room.
        if (enemyCount < enemyLimit)
        {
            enemyDelayCount -= dt;
            if (enemyDelayCount <= 0f)
            {
                enemyDelayCount = enemyDelay;
                var enemy = SpawnFrom(enemyList);
                // The enemy draws its wander points from this area, so it needs it right after
                // creation.
                enemy?.SendMessage(ArcadeNames.SetGameAreaLimits, gameAreaLimits, SendMessageOptions.DontRequireReceiver);
                enemyCount++;
            }
        }
    }

    private void ChooseSteering()
    {
        if (Input.MouseDelta != Vector2.Zero || Input.GetMouseButtonDown(0) || Input.TouchCount > 0) usingMouse = true;
        // Tested last, so keys win when both are used in one frame; with no input the earlier
        // choice stands.
        if (Input.GetAxis("Horizontal") != 0f || Input.GetAxis("Vertical") != 0f) usingMouse = false;
    }

    private void SteerByPointer()
    {
        // With the button up or the pointer over the interface, the last target stays and the
        // figure keeps heading there.
        if (!Input.GetButton("Fire1") || PointerOverUi()) return;
        var camera = Camera.Main;
        if (camera is null) return;
        var pointer = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
        var ray = camera.ScreenPointToRay(pointer);
        if (CutWithGround(ray.Origin, ray.Direction, groundPlane, out var hit)) targetPosition = hit;
    }

    private static bool PointerOverUi()
    {
        if (EventSystem.IsPointerOverGameObject()) return true;
        // A touch is also checked by its finger id, beside the general pointer test.
        return Input.TouchCount > 0 && EventSystem.IsPointerOverGameObject(Input.GetTouch(0).FingerId);
    }

    private void SteerByKeys(Vector3 figure)
    {
        float h = Input.GetAxis("Horizontal"), v = Input.GetAxis("Vertical");
        // The step is taken from the figure, not the old target, so holding a key never runs the
        // target far ahead: a figure at x 2 gets 2.2. An axis without input keeps its earlier
        // target.
        if (h > 0f) targetPosition.X = figure.X + KeyStep;
        else if (h < 0f) targetPosition.X = figure.X - KeyStep;
        if (v > 0f) targetPosition.Z = figure.Z + KeyStep;
        else if (v < 0f) targetPosition.Z = figure.Z - KeyStep;
    }

    /// <summary>The point where a ray meets the plane in front of its origin, if it does.</summary>
    public static bool CutWithGround(Vector3 origin, Vector3 direction, Plane plane, out Vector3 hit)
    {
        hit = default;
        float along = Vector3.Dot(plane.Normal, direction);
        // A ray almost parallel to the plane would make the division below blow up.
        if (MathF.Abs(along) < 1e-6f) return false;
        // For the ground plane, origin (0, 10, 0) and direction (0, -1, 1) give t = 10 and the hit
        // (0, 0, 10).
        float t = -(Vector3.Dot(plane.Normal, origin) + plane.D) / along;
        if (t < 0f) return false;
        hit = origin + direction * t;
        return true;
    }

    /// <summary>Pulls a point back into the play area, axis by axis, in the order the area is written.</summary>
    public static Vector3 ClampToArea(Vector3 p, UiRect area)
    {
        // Height holds the minimum z and Y the maximum, so with the default area (8, 0, -5)
        // becomes (6, 0, -2).
        if (p.X < area.X) p.X = area.X;
        if (p.Z < area.Height) p.Z = area.Height;
        if (p.X > area.Width) p.X = area.Width;
        if (p.Z > area.Y) p.Z = area.Y;
        return p;
    }

    /// <summary>Creates a random entry of a weighted list at a random point of the area; null for an empty list.</summary>
    private GameObject? SpawnFrom(Spawn[] list)
    {
        if (list.Length == 0) return null;
        // Entries are repeated by weight in the list, so an even draw over it favours the heavier
        // ones.
        var entry = list[Random.Range(0, list.Length)];
        if (entry.spawnObject is null) return null;
        float x = Random.Range(gameAreaLimits.X, gameAreaLimits.Width);
        float z = Random.Range(gameAreaLimits.Y, gameAreaLimits.Height);
        return GameObject.Instantiate(entry.spawnObject, new Vector3(x, 0f, z), entry.spawnObject.Transform.Rotation);
    }
}
