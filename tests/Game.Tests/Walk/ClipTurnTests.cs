using System.Numerics;
using Quorvel.Engine.Maths;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

/// <summary>
/// A clip's turn of a bone holds between its keys: a turn sweeping past 90° about the bone's own x (a left front elbow
/// of an upright walker, folding in the swing) is read back as the other Euler triple, and keys that jumped from one
/// triple to the other made the bone wander off its turn between them.
/// </summary>
public sealed class ClipTurnTests
{
    [Theory]
    [InlineData(40f, 140f)]
    [InlineData(-30f, -150f)]
    public void ATurnPastAQuarterHoldsBetweenItsKeys(float from, float to)
    {
        var s = SpeciesSkeleton.For(SpeciesTable.Get("tric"));
        int elbow = s.Limbs.Find(l => l.Front && l.Left)!.Bones[1];
        var maker = new SpeciesClipMaker(s, "Probe", 1f, true, 8);
        maker.Turn(elbow, u => new Vector3(from + (to - from) * u, 0f, 0f));
        var track = maker.Clip.Tracks.First(t => t.Path == s.PathOf(elbow));
        var frame = s.Bones[elbow].Frame;
        for (int i = 0; i < 16; i++)
        {
            float u = (i + 0.5f) / 16f;
            var sampled = Rotations.Euler(track.RotationX!.Evaluate(u), track.RotationY!.Evaluate(u), track.RotationZ!.Evaluate(u));
            var meant = Quaternion.Inverse(frame) * Rotations.Euler(from + (to - from) * u, 0f, 0f) * frame;
            float off = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(sampled), Quaternion.Normalize(meant))), 0f, 1f)) * 180f / MathF.PI;
            Assert.True(off < 3f, $"{from}..{to}: at {u:0.00} the elbow is {off:0.0} degrees off its turn");
        }
    }
}
