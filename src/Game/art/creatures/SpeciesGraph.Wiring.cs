/*
 * Links the states of a species' animator graph, so that changes in its parameters move the
 * animation from one clip to another. SpeciesGraph.Build adds the parameters and states first,
 * then calls Connect once, which runs the wiring steps over the shared state table. Each step
 * looks states up by name and leaves out links whose states the row lacks, so one set of rules
 * serves different body plans. The steps only add transitions, and Connect ends by giving a timed
 * return to rest to states that still have no way out.
 */
using Quorvel.Engine.Animation;
using Quorvel.Game.Creature.Rigs;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;
using static Quorvel.Game.Creature.Rigs.StateNames;

namespace Quorvel.Game.Art.Creatures;

public static partial class SpeciesGraph
{
    /// <summary>The transitions of one graph, from the states its row has.</summary>
    private sealed class Wiring(SpeciesRow row, AnimatorController g, Dictionary<string, AnimatorState> states)
    {
        private const float Blend = 0.25f;

        /// <summary>
        /// Returns the first of the names, in order of preference, that the row has, or null when
        /// it has none. Callers read null as a motion the species lacks.
        /// </summary>
        private AnimatorState? S(params string[] names)
        {
            foreach (var n in names) if (states.TryGetValue(n, out var s)) return s;
            return null;
        }

        private bool Has(string parameter) => g.FindParameter(parameter) is not null;

        public void Connect()
        {
            // The graph starts here, and most ways back end here, so a row must have Idle1A or
            // IdleA.
            var land = S(Idle1A, IdleA)!;
            g.DefaultState = land;
            // A sprawler rests in two places: Idle1A is preferred on land, while IdleA is the rest
            // in water. For other plans water stays null, and a swimming species of such a plan
            // has its single rest state wired to the swim gaits instead.
            var water = row.Plan == BodyPlan.Sprawler ? S(IdleA) : null;
            bool swimmer = row.Mobility == Mobility.Swims && water is null;
            if (swimmer) Gaits(land, S(Swim), S(SwimFast), S(SwimBack), S(SwimBack), S(SwimBack), null);
            else Gaits(land, S(Walk), S(Run), S(WalkBack, Step1Back), S(Strafe1Fore, StrafeFore, Step1Fore, Step1), S(Strafe1Back, StrafeBack, Step2Fore, Step2),
                S(IdleJumpStart, Takeoff));
            if (water is not null)
            {
                Gaits(water, S(Swim), S(SwimFast), S(SwimBack), S(SwimBack), S(SwimBack), null);
                // OnGround alone moves a sprawler between its two rests. ParameterOrder keeps that
                // parameter for walking sprawlers too, though it drops it for other walkers.
                land.AddTransition(water).When(P.OnGround, ConditionMode.IfNot).WithDuration(0.5f);
                water.AddTransition(land).When(P.OnGround).WithDuration(0.5f);
            }
            Idles(land);
            Attacks(land, water);
            Flight();
            Jumps(land);
            Death(land);
            // This must stay last. It catches clips such as EatC or the ways out of sleep, which
            // the steps above lead into but not out of. Run earlier, it would also give a timed
            // exit to states whose own exits were still to be added.
            foreach (var state in states.Values)
                if (state.Transitions.Count == 0 && state != land) state.AddTransition(land).WithExitTime(0.95f).WithDuration(Blend);
        }

        private void Gaits(AnimatorState rest, AnimatorState? walk, AnimatorState? run, AnimatorState? back, AnimatorState? right, AnimatorState? left, AnimatorState? jump)
        {
            Gait(rest, walk, P.MoveWalk);
            Gait(rest, run, P.MoveRun);
            Gait(rest, back, P.MoveBack);
            Gait(rest, right, P.MoveSideLeft);
            Gait(rest, left, P.MoveSideRight);
            // No return is added here: Jumps or Flight carries the start clip on into the air.
            if (jump is not null) rest.AddTransition(jump).When(P.Move, ConditionMode.Equals, P.MoveJump).WithDuration(0.1f);
            // Direct links let the body change pace without passing through the rest pose.
            if (walk is not null && run is not null && walk != run)
            {
                walk.AddTransition(run).When(P.Move, ConditionMode.Equals, P.MoveRun).WithDuration(0.3f);
                run.AddTransition(walk).When(P.Move, ConditionMode.Equals, P.MoveWalk).WithDuration(0.3f);
            }
        }

        private static void Gait(AnimatorState rest, AnimatorState? gait, int move)
        {
            if (gait is null || gait == rest) return;
            rest.AddTransition(gait).When(P.Move, ConditionMode.Equals, move).WithDuration(Blend);
            // One state may serve several moves: SwimBack is passed for back, right and left. Rest
            // then gets three ways in, but the first call has already made the return its first
            // transition, so the later calls add no duplicate.
            if (gait.Transitions.Count == 0 || gait.Transitions[0].Destination != rest)
                gait.AddTransition(rest).When(P.Move, ConditionMode.Equals, P.MoveStand).WithDuration(Blend);
        }

        /// <summary>The species' "Idle" numbers: its idle variants in row order, eating and drinking, sleeping, rearing.</summary>
        private void Idles(AnimatorState rest)
        {
            var ids = row.Ids;
            var variants = new List<AnimatorState>();
            foreach (var name in row.States)
            {
                // Keeps the idle variants, such as a name ending in B or C. Names ending in A are
                // left out, as are attacks and jumps that also start with Idle.
                bool variant = name.StartsWith("Idle", StringComparison.Ordinal) && !name.EndsWith('A') && !name.Contains("Atk", StringComparison.Ordinal)
                    && !name.Contains("Jump", StringComparison.Ordinal);
                if (variant) variants.Add(states[name]);
            }
            int[] idleIds = [ids.Idle1, ids.Idle2, ids.Idle3, ids.Idle4];
            // An id of 0 means no such idle and uses up no variant. With ids 3, 0, 5, 0 and two
            // variants, the first answers 3 and the second answers 5.
            for (int i = 0, v = 0; i < idleIds.Length; i++)
            {
                if (idleIds[i] == 0 || v >= variants.Count) continue;
                var state = variants[v++];
                rest.AddTransition(state).When(P.Idle, ConditionMode.Equals, idleIds[i]).WithDuration(0.3f);
                state.AddTransition(rest).When(P.Idle, ConditionMode.NotEqual, idleIds[i]).WithDuration(0.3f);
            }
            var eat = S(EatA, Eat, SwimEat);
            foreach (int id in new[] { ids.Eat, ids.Drink })
                if (id != 0 && eat is not null) rest.AddTransition(eat).When(P.Idle, ConditionMode.Equals, id).WithDuration(0.4f);
            if (eat is not null)
            {
                var chew = S(EatB);
                var end = S(EatC);
                // With a separate chewing state, the lead-in plays to 95% and only chewing watches
                // for the end of the meal, leaving through EatC if there is one.
                if (chew is not null && chew != eat)
                {
                    eat.AddTransition(chew).WithExitTime(0.95f).WithDuration(0.2f);
                    var leave = chew.AddTransition(end ?? rest).WithDuration(0.3f);
                    Leaving(leave, ids.Eat, ids.Drink);
                }
                else Leaving(eat.AddTransition(rest).WithDuration(0.3f), ids.Eat, ids.Drink);
            }
            Hold(rest, ids.Sleep, S(ToSleep, ToSit, ToSleep1), S(Sleep, SitIdle), S(ToSleepBack, ToSitBack));
            Hold(rest, ids.Rise, S(ToRise1, ToRise), S(Rise1Growl, RiseIdle, RiseGrowl), S(ToRise1Back, ToRiseBack));
        }

        /// <summary>
        /// Puts both tests on one transition, which relies on chained conditions having to hold
        /// together. With eat 5 and drink 6, the state stays while Idle is 5 or 6; two separate
        /// transitions would leave at once, since 5 differs from 6. An id of 0 is skipped, as
        /// testing it would block the return when Idle is 0.
        /// </summary>
        private static void Leaving(AnimatorTransition t, int eat, int drink)
        {
            if (eat != 0) t.When(P.Idle, ConditionMode.NotEqual, eat);
            if (drink != 0) t.When(P.Idle, ConditionMode.NotEqual, drink);
        }

        /// <summary>A held pose on an "Idle" number: a lead-in, the pose while the number holds, and the way out.</summary>
        private static void Hold(AnimatorState rest, int id, AnimatorState? into, AnimatorState? pose, AnimatorState? outOf)
        {
            // Without a pose to hold, a lead-in alone is not wired to the number.
            if (id == 0 || pose is null) return;
            var first = into ?? pose;
            rest.AddTransition(first).When(P.Idle, ConditionMode.Equals, id).WithDuration(0.4f);
            // The lead-in does not watch the number, so if Idle changes midway it still reaches
            // the pose, which then leaves.
            if (into is not null && into != pose) into.AddTransition(pose).WithExitTime(0.95f).WithDuration(0.2f);
            pose.AddTransition(outOf ?? rest).When(P.Idle, ConditionMode.NotEqual, id).WithDuration(0.3f);
        }

        private void Attacks(AnimatorState land, AnimatorState? water)
        {
            // ParameterOrder adds Attack only for species that can attack; without it there is
            // nothing to test.
            if (!Has(P.Attack)) return;
            Strike(land, S(IdleAtk1, IdleAtk, Atk0, Atk1Fore, GroundAtk, Atk, AtkOnGround, row.Mobility == Mobility.Swims && water is null ? SwimAtk : ""));
            if (water is not null) Strike(water, S(SwimAtk));
            Strike(S(Walk), S(WalkAtk1, WalkAtk, StepAtk1));
            Strike(S(Run), S(RunAtk1, RunAtk));
            Strike(S(Swim), S(SwimAtk));
            Strike(S(SwimFast), S(SwimFastAtk));
            Strike(S(StateNames.Flight), S(FlyAtk));
            Strike(S(JumpIdle), S(JumpAtk));
        }

        private static void Strike(AnimatorState? from, AnimatorState? attack)
        {
            if (from is null || attack is null || from == attack) return;
            from.AddTransition(attack).When(P.Attack).WithDuration(0.15f);
            // A looping attack has no natural end, so it lasts while Attack is set; a one-shot
            // returns at 90% of its clip whatever Attack says. Loop comes from SpeciesClips.Loops,
            // which repeats run attacks but plays idle ones once.
            if (attack.Loop) attack.AddTransition(from).When(P.Attack, ConditionMode.IfNot).WithDuration(0.2f);
            else attack.AddTransition(from).WithExitTime(0.9f).WithDuration(0.2f);
        }

        private void Flight()
        {
            var takeoff = S(Takeoff);
            // The class name is needed because this method hides the imported constant of the same
            // name.
            var flight = S(StateNames.Flight);
            if (flight is null) return;
            var glide = S(Glide);
            var hover = S(Statio);
            var landing = S(Landing);
            var rest = S(IdleA)!;
            if (takeoff is not null) takeoff.AddTransition(flight).WithExitTime(0.9f).WithDuration(0.3f);
            var run = S(Run);
            var toFlight = S(RunToFlight);
            if (run is not null && toFlight is not null)
            {
                run.AddTransition(toFlight).When(P.OnGround, ConditionMode.IfNot).WithDuration(0.2f);
                toFlight.AddTransition(flight).WithExitTime(0.9f).WithDuration(0.3f);
            }
            // Powered flight is the hub: glide and hover are each linked to it, not to each other.
            if (glide is not null)
            {
                flight.AddTransition(glide).When(P.Move, ConditionMode.Equals, P.MoveWalk).WithDuration(0.5f);
                glide.AddTransition(flight).When(P.Move, ConditionMode.Equals, P.MoveRun).WithDuration(0.5f);
            }
            if (hover is not null)
            {
                flight.AddTransition(hover).When(P.Move, ConditionMode.Equals, P.MoveStand).WithDuration(0.5f);
                hover.AddTransition(flight).When(P.Move, ConditionMode.Equals, P.MoveRun).WithDuration(0.5f);
            }
            var toRun = S(FlightToRun);
            if (toRun is not null && run is not null)
            {
                // Touching down at a run also meets the condition of the plain landing added
                // below, so this more specific link is kept ahead of it.
                flight.AddTransition(toRun).When(P.OnGround).When(P.Move, ConditionMode.Equals, P.MoveRun).WithDuration(0.2f);
                toRun.AddTransition(run).WithExitTime(0.9f).WithDuration(0.2f);
            }
            foreach (var air in new[] { flight, glide, hover })
                if (air is not null && landing is not null) air.AddTransition(landing).When(P.OnGround).WithDuration(0.3f);
            landing?.AddTransition(rest).WithExitTime(0.9f).WithDuration(0.3f);
        }

        private void Jumps(AnimatorState rest)
        {
            var start = S(IdleJumpStart);
            var air = S(JumpIdle);
            if (start is null || air is null) return;
            start.AddTransition(air).WithExitTime(0.9f).WithDuration(0.1f);
            var end = S(IdleJumpEnd);
            if (end is not null) air.AddTransition(end).When(P.OnGround).WithDuration(0.1f);
            var run = S(Run);
            var runStart = S(RunJumpStart);
            if (run is not null && runStart is not null)
            {
                // A running jump has its own start but shares the airborne state with the standing
                // jump, and so its landing as well.
                run.AddTransition(runStart).When(P.Move, ConditionMode.Equals, P.MoveJump).WithDuration(0.1f);
                runStart.AddTransition(air).WithExitTime(0.9f).WithDuration(0.1f);
            }
            S(RunJumpEnd)?.AddTransition(run ?? rest).WithExitTime(0.9f).WithDuration(0.2f);
        }

        private void Death(AnimatorState rest)
        {
            var die = S(Die1, Die, DieOnGround, DieGround);
            if (die is null) return;
            // Starting from any state lets death interrupt whatever is playing, so no other step
            // needs a link to it.
            g.AddAnyStateTransition(die).When(P.Idle, ConditionMode.Equals, P.Dead).WithDuration(0.3f);
            var revive = S(Die1Back, DieBack);
            if (revive is null) return;
            die.AddTransition(revive).When(P.Revival).WithDuration(0.3f);
            revive.AddTransition(rest).WithExitTime(0.95f).WithDuration(0.3f);
            // The remaining death states can be revived too, preferring Die2Back and falling back
            // on the main revival clip. The main one is skipped because it already has its link.
            foreach (var other in new[] { S(Die2), S(DieOnGround), S(DieGround) })
                if (other is not null && other != die) other.AddTransition(S(Die2Back) ?? revive).When(P.Revival).WithDuration(0.3f);
        }
    }
}
