/*
 * Steers the creature to a listed pellet and eats it. EnterEat picks TargetFood, EatUpdate follows
 * it as it sinks and starts DelayEat once within reach, and DelayEat removes the pellet and clears
 * TargetFood. The next EatUpdate then finds no target and returns to idle.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

public partial class PlayerAI
{
    public void EnterEat()
    {
        // Sent before the state changes, so listeners left from a leap can clean up first.
        SendEatAction(EatActions.Cancel);
        CurrentState = ActionState.Eat;
        AudioManager.Live?.PlayEatMusic();
        RepeatToPlayAction();
        SetCanRepeat(false);
        TargetFood = FishFoodControl.Live?.GetNearFood(Transform.Position);
        rotateSpeed = 6f;
        moveSpeed = 2f;
        SetBool(HomeParams.Move, true);
        SetFloat(HomeParams.MoveSpeed, 0.6f);
        IsDelayEat = false;
    }

    /// <summary>
    /// Also true when the scene has no live controller.
    /// </summary>
    private static bool NoPelletListed => FishFoodControl.Live is not { Fishes.Count: > 0 };

    private void EatUpdate()
    {
        if (!TargetFood.IsAlive())
        {
            if (NoPelletListed) AudioManager.Live?.PlayBGMusic();
            EnterIdle();
            return;
        }
        TargetPos = TargetFood!.Transform.Position + new Vector3(0f, EatOffset, 0f);
        SetRotate();
        // IsDelayEat holds off a second bite while the creature stays within 0.6 during the wait.
        if (DistanceToTarget <= 0.6f && !IsDelayEat)
        {
            IsDelayEat = true;
            SetTrigger(HomeParams.Eat2);
            PlayerSet?.PlayAudio(EatClip, true, false);
            StartRoutine(DelayEat());
        }
        MoveForward(moveSpeed);
    }

    /// <summary>The bite: 0.4 s after it starts the pellet is taken off the list, stopped and removed.</summary>
    private IEnumerator DelayEat()
    {
        yield return seconds;
        IsDelayEat = false;
        var food = TargetFood;
        if (!food.IsAlive()) yield break;
        FishFoodControl.Live?.RemoveFood(food!);
        // Disabling the pellet stops its sinking until it is destroyed.
        if (food!.GetComponent<FishFood>() is { } pellet) pellet.Enabled = false;
        Destroy(food, 0.4f);
        TargetFood = null;
        if (NoPelletListed) AudioManager.Live?.PlayBGMusic();
    }
}
