#pragma warning disable CS8981 // the creature manager keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;

namespace Quorvel.Game.Creature;

/// <summary>The debug camera's test projectile: a creature it hits takes weapon damage (see <see cref="shared.ManageCollision"/>).</summary>
public sealed partial class manager
{
    /// <summary>Where the shot appears: metres ahead of the rig and below it; its size; how long it lasts.</summary>
    public const float ShotAhead = 5f, ShotBelow = 0.5f, ShotScale = 0.4f, ShotLife = 1f;

    /// <summary>When E goes down: a copy of <see cref="MyWeapon"/> 5 ahead of the rig, a little below it, named so creatures know it.</summary>
    public void ExempleFire()
    {
        if (MyWeapon is null || !Input.GetKeyDown(Key.E)) return;
        var rig = Transform.Root;
        var shot = GameObject.Instantiate(MyWeapon, rig.Position + rig.Forward * ShotAhead - rig.Up * ShotBelow, rig.Rotation);
        shot.Transform.LocalScale = new Vector3(ShotScale);
        shot.Name = shared.WeaponName;
        Destroy(shot, ShotLife);
    }
}
