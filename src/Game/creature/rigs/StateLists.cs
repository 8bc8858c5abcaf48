/*
 * Holds, per family of bodies, the names of the animation states its rig can be in, and With
 * derives a variant for a species that differs by a few. Rows may hold these arrays directly, so
 * writing to an element would change every species on that list; use With, which returns a new
 * array. The families do not share one naming scheme: some number their idle and death states
 * (Idle1A, Die1, Die2), others have a single IdleA and Die.
 */
using static Quorvel.Game.Creature.Rigs.StateNames;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>The state lists of the body plans' families, in the order their rigs' chains test them.</summary>
public static class StateLists
{
    /// <summary>
    /// Has no attack states, in line with the Rearing species' CanAttack being false.
    /// </summary>
    public static readonly string[] Rearing = [Idle1A, Idle2A, Die1, Die2, Walk, WalkGrowl, Step1, Step2, ToEatA, ToEatC, ToIdle1D, Run, RunGrowl, Step1Back, Step2Back, ToSit1, Strafe1Fore, Strafe2Fore, Strafe1Back, Strafe2Back, EatA, EatB, EatC, ToSit, SitIdle, Sleep, ToSitBack, SitGrowl, Idle1B, Idle2B, Idle2C, Idle1C, Rise1Growl, Rise2Growl, Idle1D, ToRise1, ToRise2, ToRise1Back, ToRise2Back, Die1Back, Die2Back];
    public static readonly string[] SideStriking = [Idle1A, Idle2A, Die1, Die2, Walk, WalkGrowl, Step1, Step2, ToIdle2C, ToEatA, ToEatC, Run, RunGrowl, Step1Back, Step2Back, ToIdle1C, ToSit1, Strafe1Back, Strafe2Fore, Strafe1Fore, Strafe2Back, Atk1Back, Atk1Fore, Atk2Back, Atk2Fore, EatA, EatB, EatC, ToSit, SitIdle, Sleep, SitGrowl, AtkIdle, AtkGrowl, Atk0, Idle1B, Idle1C, Idle2B, Idle2C, Die1Back, Die2Back];
    /// <summary>
    /// Uses the single IdleA, Die and DieBack where Charging has numbered pairs, so code testing
    /// for Die1 finds nothing in this list.
    /// </summary>
    public static readonly string[] Horned = [IdleA, Die, Walk, WalkGrowl, Run, RunGrowl, RunAtk1, RunAtk2, WalkBack, WalkGrowlBack, StrafeBack, StrafeFore, EatA, EatB, EatC, ToSit, SitIdle, ToSitBack, Sleep, SitGrowl, IdleB, IdleC, IdleD, IdleE, IdleAtk, DieBack];
    public static readonly string[] Charging = [Idle1A, Idle2A, Die1, Die2, Walk, WalkGrowl, Step1, Step2, ToEatA, ToEatC, ToIdle2C, Run, RunGrowl, StepAtk1, StepAtk2, RunAtk1, RunAtk2, Step1Back, Step2Back, ToSit1, ToIdle1C, ToIdle1D, Strafe1Back, Strafe2Fore, Strafe1Fore, Strafe2Back, EatA, EatB, EatC, ToSit, SitIdle, Sleep, SitGrowl, Idle1B, Idle2B, Idle1C, Idle1D, Idle2C, IdleAtk1, IdleAtk2, Die1Back, Die2Back];
    /// <summary>
    /// Rising is split into ToRise, RiseIdle, RiseGrowl and ToRiseBack, and like Rearing the list
    /// has no attacks.
    /// </summary>
    public static readonly string[] LongNecked = [IdleA, Die, Walk, WalkGrowl, Run, RunGrowl, WalkBack, WalkGrowlBack, StrafeBack, StrafeFore, EatA, EatB, RiseIdle, EatC, ToSit, ToSitBack, SitIdle, Sleep, ToSleep, SitGrowl, IdleB, RiseGrowl, ToRise, ToRiseBack, DieBack];
    public static readonly string[] SprawlerLand = [Idle1A, Idle2A, Die1, Die2, Walk, WalkGrowl, Step1, Step2, ToIdle1C, StepAtk1, StepAtk2, Run, RunGrowl, WalkAtk, Step1Back, Step2Back, ToSleep2, ToIdle2C, ToEatA, ToEatC, Strafe1Back, Strafe2Fore, Strafe1Fore, Strafe2Back, EatA, Idle1B, Idle1C, Idle2B, Idle2C, Die1Back, Die2Back];
    /// <summary>
    /// Purely a swimmer's list: no walk or run, and eating is SwimEat. DieOnGround is separate from
    /// Die.
    /// </summary>
    public static readonly string[] Amphibious = [IdleA, Die, DieOnGround, Swim, SwimGlide, SwimBack, SwimFast, SwimGrowl, SwimFastGrowl, SwimFastAtk, SwimAtk, SwimEat, DieBack];
    /// <summary>
    /// Far too short to stand alone, with no idle, walk or death. None of its four names is in
    /// SprawlerLand, so it can serve as the add argument of With.
    /// </summary>
    public static readonly string[] SailBack = [EatC, ToSleep1, Sleep, ToSleepBack];
    /// <summary>
    /// Follows the order in which SwimmerRig.Chain tests a long-necked body: rest and death, the
    /// VorlSwim states from Swim to SwimAtk, then OnGround, EatA and DieBack. A state added here
    /// does nothing in that chain until it gets a branch there.
    /// </summary>
    public static readonly string[] LongNeckSwimmer = [IdleA, Die, DieOnGround, Swim, SwimGlide, SwimBack, SwimFast, SwimGrowl, SwimFastGrowl, SwimFastAtk, SwimAtk, OnGround, EatA, DieBack];
    /// <summary>
    /// The same chain without a neck, through YarvSwim: no glide or growls, and Eat in place of
    /// EatA.
    /// </summary>
    public static readonly string[] JawSwimmer = [IdleA, Die, DieOnGround, Swim, SwimBack, SwimFast, SwimFastAtk, SwimAtk, OnGround, Eat, DieBack];
    /// <summary>
    /// The default of the small bipeds when their row passes no list, so it carries the full set of
    /// jump, run, ground and idle attacks.
    /// </summary>
    public static readonly string[] Runner = [IdleA, Die, IdleJumpStart, RunJumpStart, IdleJumpEnd, RunJumpEnd, JumpIdle, JumpAtk, Walk, WalkGrowl, Run, RunGrowl, RunAtk1, RunAtk2, IdleAtk3, WalkBack, WalkGrowlBack, StrafeBack, StrafeFore, GroundAtk, IdleAtk1, IdleAtk2, ToSleep, Sleep, EatA, EatB, EatC, IdleC, IdleD, IdleE, DieBack];
    /// <summary>
    /// Keeps the jumps of Runner but none of its attacks, and rests through ToSit and SitIdle,
    /// where Runner has ToSleep.
    /// </summary>
    public static readonly string[] Grazer = [IdleA, Die, IdleJumpStart, RunJumpStart, IdleJumpEnd, RunJumpEnd, JumpIdle, Walk, WalkGrowl, WalkBack, Run, RunGrowl, StrafeBack, StrafeFore, Sleep, SitGrowl, SitIdle, ToSit, EatA, EatB, EatC, IdleC, IdleD, DieBack];
    public static readonly string[] Stalker = [Idle1A, Idle2A, Die1, Die2, Step1Fore, Step2Fore, ToIdle1C, ToIdle2B, ToIdle2D, ToEatA, ToEatC, StepAtk1, StepAtk2, Walk, WalkGrowl, Run, RunGrowl, WalkAtk1, WalkAtk2, Step1Back, Step2Back, ToSleep2, Strafe1Back, Strafe2Fore, Strafe1Fore, Strafe2Back, EatA, EatB, EatC, Sleep, ToSleep1, ToIdle2A, Idle1B, Idle1C, Idle2B, Idle2C, Idle2D, IdleAtk1, IdleAtk2, Die1Back, Die2Back];
    public static readonly string[] Butter = [IdleA, Die, Walk, WalkGrowl, Run, RunGrowl, RunAtk, WalkBack, WalkGrowlBack, StrafeBack, StrafeFore, EatA, EatB, EatC, ToSleep, Sleep, ToSleepBack, IdleB, IdleC, IdleD, IdleAtk, DieBack];
    /// <summary>
    /// Mixes the two schemes: one IdleA and one DieBack, but Die1 and Die2, with Fall after them.
    /// </summary>
    public static readonly string[] Flyer = [IdleA, Die1, Die2, Fall, Walk, Run, WalkBack, StrafeFore, StrafeBack, Takeoff, RunToFlight, FlightToRun, Flight, FlightGrowl, Glide, GlideGrowl, Statio, StatioGrowl, IdleD, FlyAtk, Landing, IdleB, IdleC, EatA, EatB, EatC, ToSleep, Sleep, DieBack];
    public static readonly string[] Turtle = [IdleA, Die, DieOnGround, Swim, SwimGrowl, SwimGlide, SwimBack, SwimFast, SwimFastGrowl, SwimFastAtk, SwimAtk, Walk, AtkOnGround, EatA, DieBack];
    /// <summary>
    /// The death on the ground is DieGround here, not the DieOnGround of the other swimmers.
    /// </summary>
    public static readonly string[] Tentacled = [IdleA, Die, DieGround, Swim, SwimFast, SwimBack, Atk, IdleC, OnGround, Eat, ToHide, ToHideBack, DieBack];

    /// <summary>A list with some states added and some left out.</summary>
    public static string[] With(string[] list, string[]? add = null, string[]? without = null)
    {
        // Works on a copy, so the source array stays as it was; with both options null the result
        // is a plain copy.
        var states = new List<string>(list);
        // Removal comes before adding, so a state named in both options is not lost but moves to
        // the end. A state in without that the list lacks is ignored.
        if (without is not null) states.RemoveAll(s => Array.IndexOf(without, s) >= 0);
        // Added states go after the last entry, behind the DieBack states, in the order given; one
        // already present keeps its place and is not doubled.
        if (add is not null) foreach (var s in add) if (!states.Contains(s)) states.Add(s);
        return states.ToArray();
    }
}
