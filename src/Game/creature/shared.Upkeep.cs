/*
 * Runs a creature's life frame by frame: whether it is seen and active, its animation frame
 * counter, then its needs or its death countdown. Update takes the steps in that order, and a
 * false from the visibility or death step ends the frame there. Health picks between needs and
 * death, so a drop to 0 in the needs step is handled on the next frame. The steps share
 * behaviorCount, which falls below 0 as a body ages, and IsFirstDead, which limits the death
 * rewards to once per life.
 */
#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Creatures;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;

namespace Quorvel.Game.Creature;

public sealed partial class shared
{
    /// <summary>Frames a dead body stays before it is removed (counting from 0 down).</summary>
    public const float BodyFrames = -1000f;
    /// <summary>An unseen dead body whose count is at or below this is removed at once.</summary>
    public const float UnseenBodyFrames = -100f;
    /// <summary>Coins paid for an autonomous creature's death.</summary>
    public const int DeathCoins = 5;

    protected override void Update()
    {
        if (!UpdateVisibility()) return;
        UpdateFrameCounter();
        if (Health > 0f) TickVitals();
        else if (!UpdateDeath()) return;
        // An overspent need must land on exactly 0, because TickVitals tests with == 0f: Food 0.2
        // less 0.4 gives -0.2, then 0.
        Health = Math.Clamp(Health, 0f, 100f);
        Water = Math.Clamp(Water, 0f, 100f);
        Food = Math.Clamp(Food, 0f, 100f);
        Fatigue = Math.Clamp(Fatigue, 0f, 100f);
    }

    /// <summary>Visibility and activity; false when nothing more runs this frame (removed, or unseen and frozen).</summary>
    private bool UpdateVisibility()
    {
        if (IsPlayer)
        {
            IsActive = IsVisible = true;
            return true;
        }
        float now = Time.Elapsed;
        // The flags still hold the previous frame's result here, so the lifetime runs only while
        // the creature was both unseen and inactive.
        if (IsVisible || IsActive) StartShowTime = now;
        else if (now - StartShowTime >= UnseenLifetime)
        {
            RemovePlayer();
            return false;
        }
        if (SeenByACamera() || CameraIsNear())
        {
            IsActive = IsVisible = true;
            return true;
        }
        IsVisible = false;
        // A null manager freezes the creature too.
        if (manager is not { RealtimeGame: true })
        {
            IsActive = false;
            if (anm is not null) anm.CullingMode = AnimatorCullingMode.CullCompletely;
            // Freezing also halts the death countdown, so a body at -40 waits to be seen again or
            // to outlast UnseenLifetime.
            if (behaviorCount <= UnseenBodyFrames) RemovePlayer();
            return false;
        }
        IsActive = true;
        if (anm is not null) anm.CullingMode = AnimatorCullingMode.CullUpdateTransforms;
        return true;
    }

    private bool SeenByACamera()
    {
        for (int i = 0; i < rend.Length && i < 3; i++) if (rend[i].IsVisible) return true;
        return false;
    }

    private bool CameraIsNear() => Camera.Main is { } camera && Vector3.Distance(camera.Transform.Position, Transform.Position) < NearDistance;

    /// <summary>The animation frame counter 0..15 the rigs key their sounds to.</summary>
    private void UpdateFrameCounter()
    {
        if (anm is null) return;
        // Through the second half of a transition the counter is held at 0; lastframe -1 lies
        // outside 0..15, so frame 0 differs from it.
        if (currframe == 15f || (anm.IsInTransition(0) && anm.GetAnimatorTransitionInfo(0).NormalizedTime > 0.5f))
        {
            currframe = 0f;
            lastframe = -1f;
            return;
        }
        currframe = FrameOf(anm.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    /// <summary>The frame counter for a normalised time: its fraction × 15, halves to the even neighbour.</summary>
    public static float FrameOf(float normalizedTime)
    {
        float fraction = normalizedTime - MathF.Floor(normalizedTime);
        // For example 2.5 leaves 0.5, and 7.5 rounds to 8.
        return MathF.Round(fraction * 15f, MidpointRounding.ToEven);
    }

    private void TickVitals()
    {
        // Needs change once in TickFrames + 1 frames; Respawned starts loop at a random value,
        // which spreads creatures over different frames.
        if (loop < TickFrames)
        {
            loop++;
            return;
        }
        if (Water == 0f || Food == 0f || Fatigue == 0f)
        {
            Health -= 0.1f;
            SetBlood();
        }
        else if (Health < 100f)
        {
            Health += 0.1f;
            SetBlood();
        }
        if (anm is not null && anm.GetInteger(CreatureParameters.MoveHash) != 0)
        {
            Food -= Random.Range(0.1f, 0.5f);
            // Moving refills a swimmer's Water and Fatigue, so it spends only Food.
            if (CanSwim) Fatigue = Water = 100f;
            else
            {
                Fatigue -= 0.1f;
                Water -= 0.1f;
            }
        }
        loop = 0;
    }

    /// <summary>The dead creature's countdown; false when it was removed.</summary>
    private bool UpdateDeath()
    {
        Water = Food = Fatigue = 0f;
        behavior = CreatureBehaviours.Dead;
        // A count left over from life is zeroed first, which delays the rewards below by one
        // frame.
        if (behaviorCount > 0f)
        {
            behaviorCount = 0f;
            return true;
        }
        // Counting from 0 in steps of 1 meets this value exactly.
        if (behaviorCount == BodyFrames)
        {
            RemovePlayer();
            return false;
        }
        behaviorCount -= 1f;
        if (!IsFirstDead) return true;
        IsFirstDead = false;
        if (IsPlayer)
        {
            var screen = UIWalkScene.Instance;
            if (screen.IsAlive()) screen!.GameOver();
            return true;
        }
        if (FollowBlood.IsAlive()) FollowBlood!.Dead();
        PlayerPrefsKey.AddGameCoins(DeathCoins);
        var spawner = RandomDino.Instance;
        if (spawner.IsAlive()) spawner!.RespawnRange();
        return true;
    }
}
