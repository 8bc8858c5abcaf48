using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

public sealed partial class Gameplay
{
    public const string MedusaName = "medusa";
    public const float RodTestHoldSeconds = 0.1f, NetGroupRemovalSeconds = 3f;

    private const int FishMask = 1 << AppLayers.Fish, OctopusMask = 1 << AppLayers.Octopus;

    private readonly List<Collider2D> hits = new();

    protected override void Update()
    {
        if (bFishing || bPause || !PointerWentDown(out var screen) || IsPointerOverUIObject()) return;
        if (SharkScript.bSharkActive)
        {
            if (shark.IsAlive()) shark!.OpenJaws();
            return;
        }
        var camera = Camera.Main;
        if (camera is null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        Cast(new Vector2(world.X, world.Y));
    }

    private static bool PointerWentDown(out Vector2 screen)
    {
        // Only the first touch counts.
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            screen = touch.Position;
            return touch.Phase == TouchPhase.Began;
        }
        screen = Input.MousePosition;
        return Input.GetMouseButtonDown(0);
    }

    public bool IsPointerOverUIObject()
    {
        if (EventSystem.IsPointerOverGameObject()) return true;
        return Input.TouchCount > 0 && EventSystem.IsPointerOverGameObject(Input.GetTouch(0).FingerId);
    }

    /// <summary>A cast toward a world point: the line goes out and whatever lies there is caught.</summary>
    public void Cast(Vector2 target)
    {
        bFishing = true;
        bFishCaught = bOctopusCaught = bMedusaCaught = false;
        moveBackTime = 2f;
        bMoveBack = false;
        TargetPos = target;
        PenguinAnim?.SetBool(PenguinGraph.Fishing, true);
        PenguinAnim?.Play(bFisnigWithNet ? PenguinGraph.CastNet : PenguinGraph.Cast, 0, 0f);
        bMoveForward = true;
        if (SpecialCatch()) return;
        if (bFisnigWithNet) NetTest();
        else
        {
            // Aimed at the tap at once, so a physics step before the rod test never sees last cast's reach.
            AimLine();
            StartRoutine(RodTestAtEndOfFrame());
        }
    }

    /// <summary>The jellyfish's chest or the octopus under the tap; true when the cast is decided by it.</summary>
    private bool SpecialCatch()
    {
        Physics2D.OverlapCircleAll(TargetPos, catchTestSize, hits, OctopusMask);
        if (hits.Count == 0) return false;
        var first = hits[0];
        if (first.GameObject.Name == MedusaName)
        {
            if (!medusa.IsAlive() || !InsideAreaX(first.Transform.Position.X)) return false;
            bMedusaCaught = true;
            chestReward = medusa!.chestReward;
            medusa.MedusaCaught();
            bMoveBack = false;
            var hooked = chestReward.Length > 0 && medusa.chest.IsAlive() ? medusa.chest! : medusa.octopus ?? medusa.Transform;
            TargetPos = Flat(hooked.Position);
            AimLine();
            return true;
        }
        bOctopusCaught = true;
        chestReward = "";
        TargetPos = Flat(first.Transform.Position);
        oktopod?.OctopusCaught();
        AimLine();
        var sound = SoundManager.Instance;
        sound?.Play_Sound(sound.FishCaught);
        if (bFisnigWithNet) NetTest();
        return true;
    }

    /// <summary>Strictly between the fishing area's left and right edges: a jellyfish waiting outside cannot be caught.</summary>
    private static bool InsideAreaX(float x)
    {
        var area = AllFishesController.Instance;
        if (!area.IsAlive() || !area!.LimitTopLeft.IsAlive() || !area.LimitBottomRight.IsAlive()) return false;
        float a = area.LimitTopLeft!.Position.X, b = area.LimitBottomRight!.Position.X;
        return x > Math.Min(a, b) && x < Math.Max(a, b);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Aims the line at the target and works out the length it must reach.</summary>
    public void AimLine()
    {
        if (!FishingString.IsAlive()) return;
        var origin = Flat(FishingString!.Position);
        TargetDist = Vector2.Distance(origin, TargetPos);
        var d = TargetPos - origin;
        float angle = MathF.Atan2(d.Y, d.X) * 57.29578f + 90f;
        FishingStringEndRot = new Vector3(0f, 0f, angle);
        FishingString.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        FishingStringEndSize = new Vector2(FishingStringStartSize.X, TargetDist * HeightPerUnit);
        PlaceLineEnd();
    }

    /// <summary>
    /// Line height per world unit of reach, from the line's rest state; a rest state without length (which would
    /// divide by zero) counts one height unit per world unit.
    /// </summary>
    public float HeightPerUnit => FishingStringStartDist > 1e-4f && FishingStringStartLength > 1e-4f ? FishingStringStartLength / FishingStringStartDist : 1f;

    private void NetTest()
    {
        Physics2D.OverlapCircleAll(TargetPos, catchTestSize, hits, FishMask);
        // A miss still sends the line out to the tap.
        if (hits.Count == 0) { bFishCaught = false; AimLine(); return; }
        bFishCaught = true;
        int count = Math.Min(hits.Count, NetSlots);
        fcNet = new FishController?[count];
        for (int i = 0; i < count; i++)
        {
            var fish = hits[i].GameObject.GetComponent<FishController>();
            fcNet[i] = fish;
            if (fish is not null) Hook(fish, NetGroupRemovalSeconds);
        }
        AimLine();
    }

    private IEnumerator RodTestAtEndOfFrame()
    {
        yield return new WaitEndOfFrame();
        RodTest();
    }

    private void RodTest()
    {
        fc = null;
        Physics2D.OverlapCircleAll(TargetPos, catchTestSize, hits, FishMask);
        if (hits.Count == 0) { bFishCaught = false; AimLine(); return; }
        bFishCaught = true;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < hits.Count; i++)
        {
            float d = Vector2.Distance(Flat(hits[i].Transform.Position), TargetPos);
            if (d < best) { best = d; nearest = i; }
        }
        var fish = hits[nearest].GameObject.GetComponent<FishController>();
        TargetPos = Flat(hits[nearest].Transform.Position);
        fc = fish;
        if (fish is not null)
        {
            Hook(fish, RodTestHoldSeconds);
            fish.Enabled = false;
        }
        AimLine();
    }

    /// <summary>A fish taken: it plays its caught state, its group goes when it was the last fish, and it leaves the group.</summary>
    private void Hook(FishController fish, float groupRemovalDelay)
    {
        fish.FishCaught();
        var group = fish.Transform.Parent;
        if (group is not null && group.ChildCount == 2) Destroy(group.GameObject, groupRemovalDelay);
        if (FishingString.IsAlive()) fish.Transform.SetParent(FishingString!.Parent, true);
    }
}
