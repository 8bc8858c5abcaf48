/*
 * Lists the sound keys of the body plans whose species differ too much for one fixed table. Build
 * picks one of these methods by plan, and For enumerates the result once per prefix and stores it
 * by key name. They are iterators, so their bodies run during that enumeration and not at the
 * call. Species are told apart by comparing row.Rig with literal names, so a renamed rig silently
 * drops to the general case.
 */
using static Quorvel.Game.Creature.Rigs.SoundKeys;
using B = Quorvel.Game.Art.Audio.BodySounds;

namespace Quorvel.Game.Creature.Rigs;

public static partial class SpeciesSounds
{
    private static IEnumerable<SoundKey> FourLegged(SpeciesRow row)
    {
        // These three groups do not overlap; a four-legged species outside them, such as igua,
        // takes the last value of each conditional below.
        bool proto = row.Rig == "proto", charging = row.Rig is "styra" or "tric", striking = row.Rig is "kent" or "anky" or "steg";
        bool slips = proto || charging;
        // para is tested before the voice count because its clips 3 and 4 are kept for Call; the
        // others growl with clips 1 to 3, or 1 to 4 when the row has exactly four voices.
        yield return SoundKey.Voice(Growl, 1f, 1.25f, row.Rig == "para" ? V(row, 1, 2) : row.Voices == 4 ? V(row, 1, 2, 3, 4) : V(row, 1, 2, 3), 1f);
        if (row.Rig == "para") yield return SoundKey.Voice(Call, 1f, 1.25f, V(row, 3, 4), 1f);
        yield return SoundKey.Voice(Chew, proto ? 2f : 1f, proto ? 2.25f : 1.25f, C(B.Chew), 0.5f);
        // The nested conditionals give proto 2 to 2.5, styra and tric 1.2 to 1.5, and the rest 1
        // to 1.25; the last argument is 0.25 for the first two groups and 0.5 otherwise.
        yield return SoundKey.Voice(Sniff, proto ? 2f : charging ? 1.2f : 1f, proto ? 2.5f : charging ? 1.5f : 1.25f, C(striking ? B.Sniff1 : B.Sniff2), slips ? 0.25f : 0.5f);
        yield return SoundKey.Voice(Sleep, proto ? 3.5f : charging ? 1.5f : 1f, proto ? 3.75f : charging ? 1.75f : 1.25f, C(B.Idleherb), 0.25f);
        yield return Steps(B.Waterflush, B.Medsplash, proto ? B.Smallstep : B.Medstep);
        // A species gets either Slip or Hit, so a chain row that cues the other one stays silent.
        if (slips) yield return new(Slip, 1, charging ? 1f : 2f, charging ? 1.25f : 2.25f, ClipRule.Fall, [B.Largesplash, B.Slip], 0.5f, 0.5f);
        else yield return new(Hit, 1, 1f, 1.25f, ClipRule.Fall, [B.Largesplash, B.Largestep], 1f, 1f);
        yield return proto
            ? Dies(1, 1f, 1.25f, ClipRule.Fall, [B.Medsplash, B.Smallstep], 0.5f, 0.75f)
            : Dies(1, charging ? 1.5f : 1f, charging ? 1.75f : 1.25f, ClipRule.Fall, [B.Largesplash, B.Largestep], 1f, 1f);
    }

    private static IEnumerable<SoundKey> SmallBiped(SpeciesRow row)
    {
        // Bite, Step and Die come before the switch because every small biped shares them; the
        // cases add only voices.
        yield return SoundKey.Body(Bite, 1f, 1.25f, C(B.Bite), row.Rig == "galli" ? 0.75f : 0.5f);
        yield return Steps(B.Waterflush, B.Smallsplash, B.Smallstep);
        yield return Dies(1, 0.8f, 1f, ClipRule.Fall, [B.Smallsplash, B.Smallstep], 1f, 1f);
        // comp and galli end the iterator inside their case. The other species fall out of the
        // switch to the common voices below, so a key added there never reaches these two.
        switch (row.Rig)
        {
            case "comp":
                yield return SoundKey.Voice(Call, 1f, 1.25f, V(row, 4), 1f);
                yield return SoundKey.Voice(Atk, 1f, 1.75f, V(row, 2, 3, 5), 1f);
                yield return SoundKey.Voice(Growl, 1f, 1.75f, V(row, 1, 2, 3, 4, 5), 1f);
                yield break;
            case "galli":
                yield return SoundKey.Voice(GrowlA, 1f, 1.25f, V(row, 1, 2), 1f);
                yield return SoundKey.Voice(GrowlB, 1f, 1.25f, V(row, 3, 4), 1f);
                yield return SoundKey.Voice(Sleep, 1f, 1.25f, C(B.Idlecarn), 0.25f);
                yield return SoundKey.Voice(Food, 3f, 3.5f, C(B.Chew), 0.5f);
                yield break;
        }
        bool dilo = row.Rig == "dilo", ovi = row.Rig == "ovi";
        yield return SoundKey.Voice(Growl, 1f, 1.25f, dilo ? V(row, 1, 2) : V(row, 5, 6), 1f);
        yield return SoundKey.Voice(AtkA, 1f, 1.25f, dilo ? V(row, 4, 5) : V(row, 2, 3), 1f);
        // Species other than dilo and ovi also draw on clip 4 here, which their Call uses as well.
        yield return SoundKey.Voice(AtkB, 1f, 1.25f, dilo ? V(row, 3, 6) : ovi ? V(row, 1, 6) : V(row, 1, 6, 4), 1f);
        if (!dilo) yield return SoundKey.Voice(Call, 0.9f, 1.1f, V(row, 4), 1f);
        yield return SoundKey.Voice(Sleep, 3f, 3.5f, C(B.Idlecarn), dilo || ovi ? 0.25f : 0.01f);
        yield return SoundKey.Voice(Food, 3f, 3.5f, C(B.Swallow), 0.025f);
    }

    private static IEnumerable<SoundKey> LargeBiped(SpeciesRow row)
    {
        // pachy has a complete table of its own and leaves early: it has Chew where the others
        // have Food, and no Bite, so edits below do not affect it.
        if (row.Rig == "pachy")
        {
            yield return SoundKey.Voice(Growl, 1f, 1.25f, V(row, 1, 3), 1f);
            yield return SoundKey.Voice(Atk, 1f, 1.25f, V(row, 2, 4), 1f);
            yield return SoundKey.Voice(Chew, 1f, 1.25f, C(B.Chew), 0.5f);
            yield return SoundKey.Voice(Sniff, 1.25f, 1.5f, C(B.Sniff2), 0.5f);
            yield return SoundKey.Voice(Sleep, 1f, 1.25f, C(B.Idleherb), 0.25f);
            yield return Steps(B.Waterflush, B.Medsplash, B.Medstep);
            yield return Dies(1, 1f, 1.25f, ClipRule.Fall, [B.Medsplash, B.Medstep], 1f, 1f);
            yield break;
        }
        yield return SoundKey.Voice(Growl, 1f, 1.25f, row.Rig == "rex" ? V(row, 1, 2, 5) : V(row, 1, 2), 1f);
        yield return SoundKey.Voice(Atk, 0.75f, 1.75f, V(row, 3, 4), row.Rig == "bary" ? 0.55f : 0.5f);
        yield return SoundKey.Voice(Sniff, 1f, 1.25f, C(B.Sniff1), 0.5f);
        yield return SoundKey.Voice(Food, 1f, 1.25f, C(B.Swallow), row.Rig == "spino" ? 0.1f : 0.5f);
        yield return SoundKey.Voice(Sleep, 0.75f, 1.25f, C(B.Idlecarn), 0.25f);
        yield return SoundKey.Body(Bite, 0.5f, 0.75f, C(B.Bite), 2f);
        yield return Steps(B.Waterflush, B.Largesplash, B.Bigstep);
        yield return Dies(1, 1f, 1.25f, ClipRule.Fall, [B.Largesplash, B.Largestep], 1f, 1f);
    }

    private static IEnumerable<SoundKey> Flyer(SpeciesRow row)
    {
        bool quet = row.Rig == "quet", dimo = row.Rig == "dimo";
        yield return dimo ? SoundKey.Voice(Growl, 1.5f, 1.75f, V(row, 1, 3), 1f) : SoundKey.Voice(Growl, 1f, 1.25f, V(row, 2), 1f);
        // The zeros become empty names in V, and the rig's Start loads no clip for those, so two
        // of the four slots carry no sound. The range works out as 1 to 1.25 for quet, 1 to 1.75
        // for dimo and 1.5 to 1.75 for ptera.
        yield return SoundKey.Voice(Atk, quet ? 1f : dimo ? 1f : 1.5f, quet ? 1.25f : 1.75f, dimo ? V(row, 1, 2, 0, 0) : V(row, 1, 3, 0, 0), 1f);
        yield return SoundKey.Voice(Food, quet ? 1f : 3f, quet ? 1.25f : 3.25f, C(B.Swallow), 0.1f);
        yield return SoundKey.Voice(Sleep, quet ? 1f : 3f, quet ? 1.25f : 3.25f, C(B.Idlecarn), 0.25f);
        yield return quet ? SoundKey.Body(Bite, 1.5f, 1.75f, C(B.Bigstep), 0.1f) : SoundKey.Body(Bite, 1.5f, 1.75f, C(B.Bite), 0.5f);
        yield return new(Sniff, 1, 1.5f, 1.75f, ClipRule.Submerged, [B.Waterflush, B.Sniff2], 0.1f, 0.5f);
        yield return quet ? Steps(B.Waterflush, B.Medsplash, B.Medstep) : Steps(B.Waterflush, B.Smallsplash, B.Smallstep);
        // ptera dies with the same two clips as quet but in the lower 0.8 to 1 range, which it
        // shares with dimo.
        yield return quet ? Dies(1, 1f, 1.25f, ClipRule.Fall, [B.Largesplash, B.Bigstep], 1f, 1f)
            : Dies(1, 0.8f, 1f, ClipRule.Fall, dimo ? [B.Medsplash, B.Medstep] : [B.Largesplash, B.Bigstep], 1f, 1f);
    }
}
