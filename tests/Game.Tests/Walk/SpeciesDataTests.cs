using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Audio;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

public sealed class SpeciesDataTests
{
    public static TheoryData<string, int> BoneCounts => new()
    {
        { "ammo", 22 }, { "anky", 23 }, { "arche", 5 }, { "arge", 39 }, { "bary", 20 }, { "brach", 39 }, { "carn", 20 }, { "comp", 30 },
        { "dilo", 33 }, { "dime", 25 }, { "dimo", 24 }, { "galli", 33 }, { "gorv", 30 }, { "igua", 26 }, { "kent", 23 }, { "oura", 26 },
        { "ovi", 33 }, { "pachy", 20 }, { "para", 26 }, { "proto", 26 }, { "ptera", 21 }, { "quet", 21 }, { "rap", 33 }, { "rex", 20 },
        { "spino", 20 }, { "steg", 23 }, { "styra", 26 }, { "tric", 26 }, { "troo", 33 }, { "vorl", 18 }, { "yarv", 19 },
    };

    /// <summary>
    /// Each species: its rig binds as many bones as its table says and every path resolves in its model; the root
    /// stands above the origin; every state exists in its graph with a clip; the graph's parameter order gives the
    /// row's capabilities; the keys the frame cues are in its key table; its voices are its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoneCounts))]
    public void EverySpeciesIsCompleteAndConsistent(string rig, int bones)
    {
        using var stage = new CreatureFixture();
        var row = SpeciesTable.Get(rig);
        Assert.Equal(rig, SpeciesRigTypes.Of(row).Name);
        var paths = RigBonePaths.For(row);
        Assert.Equal(bones, paths.Length);
        var creature = stage.Spawn(rig, new System.Numerics.Vector3(0f, 50f, 0f));
        foreach (var path in paths) Assert.True(creature.Transform.Find(path.Path) is not null, $"{rig}: {path.Field} at {path.Path}");
        Assert.Equal(paths.Length, creature.GetComponent<SpeciesRig>()!.Bones.Count);
        Assert.True(creature.withersSize > 0f, "the root bone stands above the origin");
        Assert.Equal(row.Prefix, creature.specie);
        Assert.Equal(row.Diet == Diet.Carnivorous ? CreatureTags.Carnivorous : CreatureTags.Herbivorous, creature.regime);
        Assert.Equal(3, creature.rend.Length);

        var graph = SpeciesGraph.For(SpeciesSkeleton.For(row));
        foreach (var state in row.States)
        {
            var found = graph.FindState(row.Prefix + "|" + state);
            Assert.True(found is not null, $"{rig}: state {state}");
            Assert.True(found!.Clip is { Length: > 0f }, $"{rig}: a clip for {state}");
        }
        // Bends land on a pose the animator rewrote this frame: every bone is driven by some clip of the graph.
        var driven = graph.Clips.SelectMany(c => c.Tracks).Where(t => t.RotationX is not null).Select(t => t.Path).ToHashSet();
        foreach (var bone in SpeciesSkeleton.For(row).Bones) Assert.True(driven.Contains(bone.Path), $"{rig}: {bone.Path} is driven");
        Assert.Equal(row.CanAttack, creature.CanAttack);
        Assert.Equal(row.Mobility == Mobility.Flies, creature.CanFly);
        Assert.Equal(row.Mobility == Mobility.Swims, creature.CanSwim);
        Assert.Equal(row.Mobility == Mobility.Jumps, creature.CanJump);

        var keys = SpeciesSounds.For(row);
        Assert.True(keys.ContainsKey(SoundKeys.Die), $"{rig}: the death sound");
        if (row.Solver != LegSolver.None) Assert.True(keys.ContainsKey(SoundKeys.Step), $"{rig}: footfalls");
        var voices = SpeciesVoices.For(row);
        Assert.Equal(row.Voices, voices.Length);
        foreach (var key in keys.Values)
            foreach (var clip in key.Clips)
                Assert.True(clip.Length == 0 || Array.Exists(voices, v => v.Name == clip) || BodySounds.Get(clip) is not null, $"{rig}: {key.Key} plays {clip}");
    }

    [Fact]
    public void ThereAreThirtyOneSpeciesWithAHundredAndTwentyVoicesAndTwentyBodySounds()
    {
        Assert.Equal(31, SpeciesTable.All.Count);
        Assert.Equal(SpeciesTable.All.Count, SpeciesTable.All.Select(r => r.Prefix).Distinct().Count());
        Assert.Equal(120, SpeciesTable.All.Sum(r => r.Voices));
        Assert.Equal(20, BodySounds.All.Length);
        Assert.All(BodySounds.All, name => Assert.NotNull(BodySounds.Get(name)));
    }

    /// <summary>Voices deepen with size: the smallest species call highest, the giants lowest.</summary>
    [Theory]
    [InlineData("comp", "troo", "rex")]
    [InlineData("dimo", "ptera", "quet")]
    [InlineData("proto", "tric", "arge")]
    public void VoicesDeepenWithSize(string small, string middle, string big)
    {
        float Pitch(string rig) => SpeciesVoices.BasePitch(SpeciesTable.Get(rig).Look.Length);
        Assert.True(Pitch(small) > Pitch(middle) && Pitch(middle) > Pitch(big));
    }

    /// <summary>
    /// Strides follow the push's speed: the run steps at least as quickly as the walk and covers more ground a cycle,
    /// and no planted foot's sweep outreaches its leg, however fast the body goes.
    /// </summary>
    [Theory]
    [InlineData("tric")]
    [InlineData("arge")]
    [InlineData("troo")]
    [InlineData("rex")]
    [InlineData("gorv")]
    [InlineData("proto")]
    public void StridesMatchThePushSpeed(string rig)
    {
        var s = SpeciesSkeleton.For(SpeciesTable.Get(rig));
        SpeciesStride walk = SpeciesStride.For(s, walk: true), run = SpeciesStride.For(s, walk: false);
        Assert.True(run.Cycle <= walk.Cycle && run.Speed * run.Cycle > walk.Speed * walk.Cycle,
            $"{rig}: walk {walk.Speed * walk.Cycle:0.00} a {walk.Cycle:0.00} s cycle, run {run.Speed * run.Cycle:0.00} a {run.Cycle:0.00} s cycle");
        foreach (var stride in new[] { walk, run })
            for (int l = 0; l < s.Limbs.Count; l++)
            {
                if (!SpeciesStride.Walks(s, s.Limbs[l])) continue;
                var leg = PlanarLeg.Of(s, s.Limbs[l]);
                Assert.True(stride.SweepOf(l) * 0.5f < leg.ReachAt(0f), $"{rig} {s.Limbs[l].Name}: half a sweep of {stride.SweepOf(l) * 0.5f:0.00} for a leg {leg.ReachAt(0f):0.00} long");
            }
    }
}
