/*
 * Ties each species to its body plan by inheritance, so the class name is the link between code
 * and data: SpeciesRig looks its row up by that name, and SpeciesRigTypes.Of goes the other way,
 * from a row's Rig to the class. Renaming a class without its row breaks both directions. The few
 * overrides hold differences for which SpeciesRow has no field.
 */
#pragma warning disable CS8981 // the species rigs keep the names the walk scene's design gives them
namespace Quorvel.Game.Creature.Rigs;

// One thin class per species: its row in SpeciesTable (found by the class's name) holds everything that tells it apart.
public sealed class ammo : TentacledRig { }
public sealed class anky : FourLeggedRig { }
public sealed class arche : TurtleRig { }
public sealed class arge : LongNeckedRig { }
public sealed class bary : LargeBipedRig { }
public sealed class brach : LongNeckedRig { }
public sealed class carn : LargeBipedRig { }
public sealed class comp : SmallBipedRig { }
public sealed class dilo : SmallBipedRig { }
public sealed class dime : SprawlerRig { }
public sealed class dimo : FlyerRig { }
public sealed class galli : SmallBipedRig { }
public sealed class gorv : SprawlerRig { }
public sealed class igua : FourLeggedRig { protected override bool DoubleTurn => true; }
public sealed class kent : FourLeggedRig { }
public sealed class oura : FourLeggedRig { protected override bool DoubleTurn => true; }
public sealed class ovi : SmallBipedRig { }
public sealed class pachy : LargeBipedRig { }
public sealed class para : FourLeggedRig { protected override bool DoubleTurn => true; }
/// <summary>
/// Both rates replace the plan class's values for this species alone, so a change to the values in
/// FourLeggedRig does not reach it.
/// </summary>
public sealed class proto : FourLeggedRig { protected override float EaseRate => 0.05f; protected override float ResetTurnRate => 0.15f; }
public sealed class ptera : FlyerRig { }
public sealed class quet : FlyerRig { }
public sealed class rap : SmallBipedRig { }
public sealed class rex : LargeBipedRig { protected override int WalkBiteFrame => 9; }
public sealed class spino : LargeBipedRig { }
public sealed class steg : FourLeggedRig { }
public sealed class styra : FourLeggedRig { }
public sealed class tric : FourLeggedRig { }
public sealed class troo : SmallBipedRig { }
public sealed class vorl : SwimmerRig { }
public sealed class yarv : SwimmerRig { }

/// <summary>The rig class of each species, as the creature templates add it.</summary>
public static class SpeciesRigTypes
{
    /// <summary>
    /// Builds a full name such as "Quorvel.Game.Creature.Rigs.igua" and resolves it by reflection.
    /// The match is case-sensitive and carries no assembly name, so the rig classes must stay in
    /// this assembly and namespace; a miss throws here.
    /// </summary>
    public static Type Of(SpeciesRow row) => Type.GetType(typeof(SpeciesRigTypes).Namespace + "." + row.Rig) ?? throw new InvalidOperationException("No rig class " + row.Rig);
}
