/*
 * Sets up the living things of a fishing round: the controller for the ordinary fish and the three
 * special animals. SeaLife is the way in; it gives the controller its limits, spawn points and
 * templates, then stores the jellyfish, octopus and shark scripts on the round. Each animal is put
 * together from sprites whose names come from SeaLifeGraphs, the class that also supplies the
 * animator controllers, so a renamed part must be changed there too. The jellyfish and the shark
 * start outside the fishing area, the octopus inside it.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Game.App;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

public static partial class RoundBuilder
{
    /// <summary>The fishing area's corners and the side spawn points' x.</summary>
    public static readonly Vector3 AreaTopLeft = new(-8f, -0.3f, 0f), AreaBottomRight = new(8f, -4.3f, 0f);
    /// <summary>
    /// The area ends at x 8 on either side, so fish start 2.5 beyond its edge.
    /// </summary>
    public const float SpawnX = 10.5f;

    private static void SeaLife(Gameplay round)
    {
        var fishes = new GameObject(nameof(AllFishesController)).AddComponent<AllFishesController>();
        fishes.LimitTopLeft = Marker("LimitTopLeft", AreaTopLeft);
        fishes.LimitBottomRight = Marker("LimitBottomRight", AreaBottomRight);
        // Left and right mirror one constant; the y of 0 lies above the area, whose top is at
        // -0.3.
        fishes.InstPosLeft = Marker("InstPosLeft", new Vector3(-SpawnX, 0f, 0f));
        fishes.InstPosRight = Marker("InstPosRight", new Vector3(SpawnX, 0f, 0f));
        fishes.prefabs = FishGroupTemplates.For(Host.Current);
        // The index points into the templates assigned just above, so both must come from the same
        // class.
        fishes.prefGroupIndex = FishGroupTemplates.SchoolIndex;
        round.medusa = Medusa();
        round.oktopod = Octopus();
        round.shark = Shark();
    }

    /// <summary>
    /// The controller takes its places as transforms, so each is an otherwise empty object set at a
    /// point.
    /// </summary>
    private static Transform Marker(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }

    /// <summary>The jellyfish waiting left of the area (it cannot be caught before its first crossing), the chest hanging under it.</summary>
    internal static MedusaScript Medusa()
    {
        var root = new GameObject("Medusa");
        var jelly = new GameObject("Jellyfish");
        jelly.Transform.SetParent(root.Transform, false);
        // At x -15 it waits 7 units left of the area's edge. The root stays where it is and this
        // child carries the offset.
        jelly.Transform.LocalPosition = new Vector3(-15f, -3f, 100f);
        FishGroupTemplates.Sprite(jelly.Transform, SeaLifeGraphs.TentaclesPath, SeaLifeArt.JellyTentacles, new Vector3(0f, 0.1f, 0f), 26);
        FishGroupTemplates.Sprite(jelly.Transform, SeaLifeGraphs.BellPath, SeaLifeArt.JellyBell, Vector3.Zero, 28);
        // The touchable part is a child of its own with the name and layer the game knows the
        // jellyfish by.
        var hitBox = new GameObject(Gameplay.MedusaName) { Layer = AppLayers.Octopus };
        hitBox.Transform.SetParent(jelly.Transform, false);
        hitBox.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        // Centred 0.6 below the jellyfish with radius 0.95, the circle reaches from 0.35 above its
        // middle to 1.55 below, and so takes in the middle of the chest at -1.45.
        hitBox.AddComponent<CircleCollider2D>().Radius = 0.95f;
        // The order of 27 sets the chest between the tentacles at 26 and the bell at 28.
        var chest = FishGroupTemplates.Sprite(jelly.Transform, "Chest", SeaLifeArt.Chest, new Vector3(0f, -1.45f, 0f), 27);
        chest.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var animator = jelly.AddComponent<Animator>();
        animator.Controller = SeaLifeGraphs.JellyController;
        // The script sits on the root and the animator on the child, so the script has to be
        // handed the animator and the chest.
        var medusa = root.AddComponent<MedusaScript>();
        medusa.AnimOctopus = animator;
        medusa.chest = chest.Transform;
        return medusa;
    }

    /// <summary>The octopus: a round head over eight arms spread beneath it.</summary>
    private static OctopusScript Octopus()
    {
        var go = new GameObject("Octopus") { Layer = AppLayers.Octopus };
        go.Transform.Position = new Vector3(4f, -2.5f, 0f);
        go.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        for (int i = 0; i < SeaLifeGraphs.OctopusArms; i++)
        {
            // Spreads the arms evenly from -0.5 to 0.5, ends included: with eight arms the step is
            // 1/7. It needs at least two arms, as the step divides by one less than their number.
            float x = -0.5f + i * (1f / (SeaLifeGraphs.OctopusArms - 1));
            // Neighbouring arms alternate between orders 23 and 24, so they overlap in a fixed
            // way, and the head at 25 covers where they join.
            FishGroupTemplates.Sprite(go.Transform, SeaLifeGraphs.ArmPath(i), SeaLifeArt.OctopusArm, new Vector3(x * 0.9f, -0.05f, 0f), 23 + (i % 2));
        }
        FishGroupTemplates.Sprite(go.Transform, SeaLifeGraphs.HeadPath, SeaLifeArt.OctopusHeadSprite, Vector3.Zero, 25);
        go.AddComponent<CircleCollider2D>().Radius = 0.7f;
        go.AddComponent<Animator>().Controller = SeaLifeGraphs.OctopusController;
        return go.AddComponent<OctopusScript>();
    }

    /// <summary>The shark waiting off screen: body, beating tail and a jaw that snaps; drawn facing right, so mirrored to face left.</summary>
    internal static SharkScript Shark()
    {
        var go = new GameObject("Shark");
        // The wait is far to the right, well past the spawn point at 10.5.
        go.Transform.Position = new Vector3(30f, -2f, 100f);
        var model = new GameObject("Model");
        model.Transform.SetParent(go.Transform, false);
        // The negative x scale turns the whole model round: the tail at -1.25 ends up at about 1.6
        // on the right and the jaw at 0.98 at about -1.3 on the left. Part positions below are
        // therefore written as for a shark facing right.
        model.Transform.LocalScale = new Vector3(-1.3f, 1.3f, 1f);
        FishGroupTemplates.Sprite(model.Transform, SeaLifeGraphs.TailPath, SeaLifeArt.SharkTailSprite, new Vector3(-1.25f, 0f, 0f), 30);
        FishGroupTemplates.Sprite(model.Transform, "Body", SeaLifeArt.SharkBodySprite, Vector3.Zero, 31);
        FishGroupTemplates.Sprite(model.Transform, SeaLifeGraphs.JawPath, SeaLifeArt.SharkJawSprite, new Vector3(0.98f, -0.2f, 0f), 32);
        // The animator is on the model, so the part names are found directly beneath it, while the
        // script on the outer object gets it through animShark.
        var animator = model.AddComponent<Animator>();
        animator.Controller = SeaLifeGraphs.SharkController;
        var shark = go.AddComponent<SharkScript>();
        shark.animShark = animator;
        return shark;
    }
}
