/*
 * Assembles the game's template objects in code, from the art builders and the rows of
 * ArcadeTuning. Holder makes the parent that the other builders need, and each of them starts with
 * Child and adds its visuals and behaviours. Effects come first, since Player and Pickup take a
 * finished effect as an argument. The values set here are the ones the behaviours read once a copy
 * runs.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Arcade;
using Tovakrin.Types;

namespace Tovakrin.Builders;

/// <summary>
/// The templates the game copies: the figure, the enemies, the pickups and their effects. They live under one
/// switched-off holder of the scene, so they never act themselves and go with the scene.
/// </summary>
public static class ArcadeTemplates
{
    public const string EnemyTag = "Enemy";

    public static Transform Holder()
    {
        var holder = new GameObject("Templates");
        // Child leaves its objects switched on, so this inactive parent is what holds the
        // templates still.
        holder.SetActive(false);
        return holder.Transform;
    }

    public static GameObject Player(Transform holder, string creature, GameObject controller, GameObject deathEffect)
    {
        var root = Child(holder, "Player");
        root.Tag = ArcadeNames.PlayerTag;
        var model = FigureArt.Build(root.Transform, creature, ArcadeTuning.FigureSize, out var skeleton);
        model.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = FigureArt.Graph(skeleton);
        var body = root.AddComponent<Rigidbody>();
        // ZorvPlayer.Update writes the position itself, so physics must not move the body as well.
        body.IsKinematic = true;
        body.UseGravity = false;
        Trigger(root, 0.45f, 0.3f);
        var player = root.AddComponent<ZorvPlayer>();
        player.animatorObject = animator;
        player.moveSpeed = ArcadeTuning.PlayerSpeed;
        // Handing the controller over spares ZorvPlayer.Start its search by tag.
        player.gameController = controller;
        player.deathEffect = deathEffect;
        return root;
    }

    public static GameObject Enemy(Transform holder, EnemyRow row)
    {
        var root = Child(holder, row.Name);
        root.Tag = EnemyTag;
        var animator = root.AddComponent<Animator>();
        // Only Crab is tested, so a new EnemyLook would be built as a puffer until it gets its own
        // branch.
        if (row.Look == EnemyLook.Crab)
        {
            CrabArt.Build(root.Transform);
            animator.Controller = CrabArt.Graph(CrabArt.Spawn(), CrabArt.Walk(), CrabArt.Idle());
            Trigger(root, 0.38f, 0.2f);
        }
        else
        {
            PufferArt.Build(root.Transform);
            animator.Controller = PufferArt.Graph(PufferArt.Spawn(), PufferArt.Swim(), PufferArt.Puff());
            Trigger(root, 0.42f, PufferArt.Hover);
        }
        var enemy = root.AddComponent<ZorvEnemy>();
        enemy.animatorObject = animator;
        enemy.moveSpeed = row.MoveSpeed;
        enemy.changeTargetTime = row.ChangeTargetTime;
        enemy.soundHitTarget = ArcadeSounds.Hit;
        enemy.soundSourceTag = ArcadeNames.MusicTag;
        // One touch sends two messages: Die to what was touched and StartShake to the main camera.
        // ZorvPlayer.Die does nothing while the figure is immortal or already dead.
        enemy.touchFunctions =
        [
            new TouchFunction { functionName = ArcadeNames.Die, targetTag = TouchFunction.TouchTarget },
            new TouchFunction { functionName = ArcadeNames.StartShake, targetTag = ArcadeNames.MainCameraTag },
        ];
        return root;
    }

    public static GameObject Pickup(Transform holder, PickupRow row, GameObject effect)
    {
        var root = Child(holder, row.Name);
        AnimationClip idle;
        switch (row.Look)
        {
            case PickupLook.Coin:
                PickupArt.Coin(root.Transform);
                idle = PickupArt.Spin(new Vector3(0f, 0.35f, 0f));
                break;
            case PickupLook.Pearl:
                PickupArt.Pearl(root.Transform);
                idle = PickupArt.PearlGlint();
                break;
            default:
                // Picture is optional in PickupRow but is called here unchecked, so each row that
                // reaches this branch must supply one.
                PickupArt.Badge(root.Transform, row.Picture!(), row.Glow);
                idle = PickupArt.Hover();
                break;
        }
        // The visual starts at zero size, so the pickup does not show at full size before a clip
        // changes its scale.
        root.Transform.Find(PickupArt.Visual)!.LocalScale = Vector3.Zero;
        // ZorvItem and ZorvRemoveAfterTime both look this component up; without it the spawn, idle
        // and removal clips are skipped.
        root.AddComponent<ClipAnimation>();
        Trigger(root, 0.32f, 0.3f);
        var item = root.AddComponent<ZorvItem>();
        item.spawnAnimation = PickupArt.Appear();
        item.idleAnimation = idle;
        item.soundPickup = row.Sound();
        item.soundSourceTag = ArcadeNames.MusicTag;
        item.pickupEffect = effect;
        // The row decides what a touch does: Coin sends ChangeScore with 5, while Speed sends
        // ActivatePowerup with 1, which is also the place of its row in ArcadeTuning.Powerups.
        item.touchFunctions = [new TouchFunction { functionName = row.Message, targetTag = ArcadeNames.GameControllerTag, functionParameter = row.Parameter }];
        var timer = root.AddComponent<ZorvRemoveAfterTime>();
        // The lifetime includes the Vanish clip, so a coin's 8 seconds end when it has finished
        // vanishing.
        timer.removeAfterTime = row.Lifetime;
        timer.removeAnimation = PickupArt.Vanish();
        return root;
    }

    /// <summary>A short burst of balls that removes itself: sparkles for a pickup, bubbles where the figure was caught.</summary>
    public static GameObject Burst(Transform holder, string name, Color colour, float rise)
    {
        var root = Child(holder, name);
        var clips = root.AddComponent<ClipAnimation>();
        clips.Clip = PickupArt.Burst(root, colour, 8, rise, name);
        clips.AddClip(clips.Clip);
        // No removal clip is set, so the timer waits this full length and the object goes just
        // after its burst ends.
        root.AddComponent<ZorvRemoveAfterTime>().removeAfterTime = clips.Clip.Length + 0.05f;
        return root;
    }

    private static GameObject Child(Transform holder, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(holder, false);
        return go;
    }

    /// <summary>
    /// The centre is raised by height because the root's origin is at the foot of the model; a
    /// trigger only reports touches and does not block movement.
    /// </summary>
    private static void Trigger(GameObject go, float radius, float height)
    {
        var trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.Center = new Vector3(0f, height, 0f);
        trigger.IsTrigger = true;
    }
}
