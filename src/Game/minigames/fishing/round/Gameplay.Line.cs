/*
 * Moves the fishing line through a cast, one physics step at a time: out to the target, a short
 * hold, back to its rest length, a swing to its rest angle, then the reward. Cast and AimLine set
 * the direction and end size first; bMoveForward, bMoveBack and moveBackTime then record the
 * phase. RecordLineRest must run before the first cast, because the rest length and reach it
 * stores convert between line height and world distance. Pausing freezes the steps wherever the
 * line is.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

public sealed partial class Gameplay
{
    public const float HoldAtReachSeconds = 0.3f, SwingBackSeconds = 0.1f;

    private static readonly Vector3 RodCatchScale = new(3f, 3f, 3f), NetCatchScale = new(1.5f, 1.5f, 1.5f);

    /// <summary>Records the line's rest: rotation, size, length and the reach it stands for.</summary>
    private void RecordLineRest()
    {
        if (!FishingString.IsAlive()) return;
        FishingStringStartRot = new Vector3(0f, 0f, ZDegrees(FishingString!.Rotation));
        var scale = FishingString.LocalScale;
        FishingStringStartSize = new Vector2(scale.X, scale.Y);
        FishingStringStartLength = scale.Y;
        // Without a line end the distance is 0, and HeightPerUnit then falls back to 1.
        FishingStringStartDist = FishingStringEnd.IsAlive() ? Vector2.Distance(Flat(FishingString.Position), Flat(FishingStringEnd!.Position)) : 0f;
    }

    /// <summary>
    /// Reads the turn about Z from a quaternion. For a quarter turn W and Z are both about 0.707,
    /// giving Atan2(1, 0), which is 90 degrees.
    /// </summary>
    private static float ZDegrees(Quaternion q) => MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;

    private float LineHeight => FishingString.IsAlive() ? FishingString!.LocalScale.Y : 0f;

    private void SetLineHeight(float height)
    {
        if (!FishingString.IsAlive()) return;
        var s = FishingString!.LocalScale;
        FishingString.LocalScale = new Vector3(s.X, height, s.Z);
        PlaceLineEnd();
    }

    /// <summary>The hook (or net) hangs at the line's end.</summary>
    private void PlaceLineEnd()
    {
        if (!FishingString.IsAlive() || !FishingStringEnd.IsAlive()) return;
        // Reverses the conversion in AimLine: if a rest height of 2 spans 4 units, the ratio is
        // 0.5 and a height of 3 reaches 6 units.
        float reach = LineHeight / HeightPerUnit;
        // The line hangs along negative Y at angle 0, which is why AimLine adds 90 degrees to the
        // direction it measures.
        var down = Vector3.Transform(-Vector3.UnitY, FishingString!.Rotation);
        FishingStringEnd!.Position = FishingString.Position + down * reach;
        FishingStringEnd.Rotation = FishingString.Rotation;
    }

    protected override void FixedUpdate()
    {
        if (!bFishing || bPause) return;
        float step = Time.FixedDeltaTime;
        // Both flags are false while HoldThenReel waits, so the line stands still at full reach.
        if (bMoveForward) LineOut(step);
        else if (bMoveBack) LineBack(step);
    }

    private void LineOut(float step)
    {
        // A target nearer than the rest length fails this test at once, so the line turns toward
        // it without stretching.
        if (LineHeight < FishingStringEndSize.Y)
        {
            // The cap makes the last step land exactly on the end size; the next step then takes
            // the arrival branch below.
            SetLineHeight(Math.Min(FishingStringEndSize.Y, LineHeight + stringSpeed * step));
            // Each step covers this share of the remaining difference, so growth slows as it nears
            // the goal: a step of 0.02 gives 4 percent.
            float f = Math.Min(1f, 2f * step);
            if (bScaleEnd && FishingStringEnd.IsAlive())
                FishingStringEnd!.LocalScale = Vector3.Lerp(FishingStringEnd.LocalScale, FishingStringEndStartScale * 4f, f);
            if (!bFisnigWithNet) GrowCaught(fc, RodCatchScale, f);
            else foreach (var fish in fcNet) GrowCaught(fish, NetCatchScale, f);
            return;
        }
        bMoveForward = false;
        // Exactly zero is the signal LineBack uses to call Landed once.
        moveBackTime = 0f;
        if (bFishCaught)
        {
            StartRoutine(HoldThenReel(HookFish));
            // A net can take fish and an octopus in one cast. Both holds run side by side, so both
            // catches are hooked after the same 0.3 seconds.
            if (bOctopusCaught && bFisnigWithNet) StartRoutine(HoldThenReel(HookOctopus));
        }
        else if (bMedusaCaught) StartRoutine(HoldThenReel(HookMedusa));
        else if (bOctopusCaught) StartRoutine(HoldThenReel(HookOctopus));
        else bMoveBack = true;
    }

    private static void GrowCaught(FishController? fish, Vector3 size, float f)
    {
        if (!fish.IsAlive() || !fish!.bScaleWhenCaught) return;
        // A fish with a negative X scale keeps its mirrored facing: from -1 it grows toward -3 on
        // a rod, not through zero to 3.
        var goal = fish.Transform.LocalScale.X <= 0f ? new Vector3(-size.X, size.Y, size.Z) : size;
        fish.Transform.LocalScale = Vector3.Lerp(fish.Transform.LocalScale, goal, f);
    }

    private IEnumerator HoldThenReel(Action hook)
    {
        yield return new WaitSeconds(HoldAtReachSeconds);
        bMoveBack = true;
        // Undoes the growth from LineOut before the catch is attached to the line's end.
        if (FishingStringEnd.IsAlive()) FishingStringEnd!.LocalScale = FishingStringEndStartScale;
        hook();
    }

    private void HookFish()
    {
        if (!FishingStringEnd.IsAlive()) return;
        if (!bFisnigWithNet)
        {
            if (fc.IsAlive()) fc!.Transform.SetParent(FishingStringEnd, true);
            return;
        }
        ShowNet(closed: true);
        // Slots can be null, since a hit without a FishController still takes one.
        foreach (var fish in fcNet)
            if (fish.IsAlive()) fish!.Transform.SetParent(FishingStringEnd, true);
    }

    private void HookMedusa()
    {
        if (medusa.IsAlive())
        {
            // The jellyfish is not parented like a fish; it is handed the line's end as the
            // transform to copy.
            medusa!.bCopyPos = true;
            medusa.CopyPos = FishingStringEnd;
        }
        if (bScaleEnd) ShowNet(closed: true);
    }

    private void HookOctopus()
    {
        if (oktopod.IsAlive())
        {
            oktopod!.bCopyPos = true;
            oktopod.CopyPos = FishingStringEnd;
        }
        if (bScaleEnd) ShowNet(closed: true);
    }

    private void ShowNet(bool closed)
    {
        if (NetOpen.IsAlive()) NetOpen!.SetActive(!closed);
        if (NetClosed.IsAlive()) NetClosed!.SetActive(closed);
    }

    private void LineBack(float step)
    {
        // Mirrors LineOut: the height shrinks to exactly the rest length, and only then does the
        // swing back begin.
        if (LineHeight > FishingStringStartLength)
        {
            SetLineHeight(Math.Max(FishingStringStartLength, LineHeight - stringSpeed * step));
            if (bFisnigWithNet)
                foreach (var fish in fcNet)
                    if (fish.IsAlive())
                    {
                        fish!.TargetPostition = NetClosed.IsAlive() ? NetClosed!.Transform : FishingStringEnd;
                        fish.enablePositionOffset = false;
                    }
            return;
        }
        // The step added right after makes the time non-zero, so the landing animation and sound
        // start once per cast.
        if (moveBackTime == 0f) Landed();
        moveBackTime += step;
        if (moveBackTime <= SwingBackSeconds)
        {
            // Ten times the elapsed time spreads the turn over SwingBackSeconds: at 0.04 seconds
            // the line is 40 percent of the way back.
            var rot = Vector3.Lerp(FishingStringEndRot, FishingStringStartRot, Math.Min(1f, moveBackTime * 10f));
            if (FishingString.IsAlive()) FishingString!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rot.Z * MathF.PI / 180f);
            PlaceLineEnd();
            PenguinAnim?.SetBool(PenguinGraph.Fishing, false);
            return;
        }
        EndCast();
    }

    /// <summary>The line is home: the penguin cheers at a catch or shakes its head at a miss.</summary>
    private void Landed()
    {
        var sound = SoundManager.Instance;
        if (bFishCaught)
        {
            PenguinAnim?.Play(bFisnigWithNet ? PenguinGraph.CaughtNet : PenguinGraph.Caught, 0, 0f);
            // An octopus or jellyfish caught without fish matches neither branch, so no cheer or
            // miss plays for it.
            sound?.Play_Sound(sound.FishCaught);
        }
        else if (!bMedusaCaught && !bOctopusCaught)
        {
            PenguinAnim?.Play(PenguinGraph.Missed, 0, 0f);
            sound?.Play_Sound(sound.FishMissed);
        }
    }

    private void EndCast()
    {
        if (FishingString.IsAlive())
        {
            FishingString!.LocalScale = new Vector3(FishingStringStartSize.X, FishingStringStartSize.Y, FishingString.LocalScale.Z);
            FishingString.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, FishingStringStartRot.Z * MathF.PI / 180f);
        }
        // Update accepts taps again from here, so the branches that open a pop-up also set bPause
        // to hold off a new cast.
        bFishing = false;
        bMoveBack = false;
        if (FishingStringEnd.IsAlive()) FishingStringEnd!.LocalScale = FishingStringEndStartScale;
        PlaceLineEnd();
        if (bMedusaCaught)
        {
            OpenChestPopUp();
            medusa?.MedusaCaughtEnd();
            ShowNet(closed: false);
            bPause = true;
            return;
        }
        if (bOctopusCaught && !bFishCaught)
        {
            ShowNet(closed: false);
            oktopod?.OctopusCaughtEnd();
            bPause = true;
            OpenInkPopUp();
            return;
        }
        // Fish netted together with an octopus are paid before the ink pop-up opens.
        if (bFishCaught) PayCatch();
        if (bOctopusCaught)
        {
            oktopod?.OctopusCaughtEnd();
            bPause = true;
            OpenInkPopUp();
        }
    }

    /// <summary>Every landed fish flies into the bucket for a coin.</summary>
    private void PayCatch()
    {
        if (bFisnigWithNet)
        {
            ShowNet(closed: false);
            for (int i = 0; i < fcNet.Length; i++)
            {
                var fish = fcNet[i];
                if (!fish.IsAlive()) continue;
                GameData.CollectedCoins += 1;
                if (Bucket.IsAlive()) fish!.MoveToBucket(Bucket!);
                // Emptying the slot drops the paid fish, so later loops over fcNet skip it. With
                // five slots and two of them empty, three coins are added.
                fcNet[i] = null;
            }
            UpdateCoins();
            return;
        }
        GameData.CollectedCoins += 1;
        UpdateCoins();
        if (fc.IsAlive() && Bucket.IsAlive()) fc!.MoveToBucket(Bucket!);
        fc = null;
    }
}
