/*
 * Builds and caches, per species prefix, the table that ties a rig's bone fields to full paths in
 * the skeleton. A request is answered from the cache or makes Fill choose the body plan's case,
 * which appends its entries in order: Run binds numbered chains, Legs the paired limbs, and Chain
 * only composes the path to something deeper. Paths begin at the prefix plus "/root" and spell out
 * each parent, so renaming a bone or changing a chain's length alters the path of everything below
 * it.
 */
namespace Quorvel.Game.Creature.Rigs;

/// <summary>One bone a rig binds: its field name and its path below the creature (prefix first: "Igua/root/pelvis/tail0").</summary>
public readonly record struct BonePath(string Field, string Path);

/// <summary>
/// The bone-path tables of the rigs, per body plan, in the order the rigs declare their bone fields. The
/// skeletons are built with exactly these names, and a data test resolves every path of every species.
/// </summary>
public static class RigBonePaths
{
    /// <summary>
    /// Keyed by prefix alone, so rows sharing a prefix get the table of whichever row was asked for
    /// first. Read and write it only under the lock.
    /// </summary>
    private static readonly Dictionary<string, BonePath[]> cache = new();

    /// <summary>
    /// Later calls with the same prefix return the same array instance, so a caller that wrote to
    /// it would change it for the others. A plan without a case in Fill yields an empty table.
    /// </summary>
    public static BonePath[] For(SpeciesRow row)
    {
        // The lock covers lookup and build together, so two threads meeting a new prefix cannot
        // both fill it or disturb the dictionary.
        lock (cache)
        {
            if (cache.TryGetValue(row.Prefix, out var made)) return made;
            var list = new List<BonePath>();
            Fill(row, list, row.Prefix + "/root");
            return cache[row.Prefix] = list.ToArray();
        }
    }

    /// <summary>
    /// Appends bones 0 to count - 1: "Igua/root" with "spine" and 5 ends in "/spine3/spine4". A
    /// count of zero or less returns the start unchanged.
    /// </summary>
    private static string Chain(string start, string name, int count) => count <= 0 ? start : Chain(start + "/" + name + "0", name, 1, count);

    /// <summary>
    /// Here count is the exclusive end index, not the number of bones added: from 1 with count 3
    /// appends 1 and 2, and from 1 with count 1 appends nothing.
    /// </summary>
    private static string Chain(string path, string name, int from, int count)
    {
        for (int i = from; i < count; i++) path += "/" + name + i;
        return path;
    }

    /// <summary>
    /// Binds nested bones, one entry per level. The first number shifts field and bone alike while
    /// count stays the number of entries: first 2 and count 5 give 2 to 6. Keep the numbers free of
    /// gaps, because SpeciesRig.Run stops at the first field without a bone.
    /// </summary>
    private static void Run(List<BonePath> list, string field, string under, string name, int first, int count)
    {
        string path = under;
        for (int i = 0; i < count; i++)
        {
            path += "/" + name + (first + i);
            list.Add(new(field + (first + i), path));
        }
    }

    private static void Legs(List<BonePath> list, string arms, string[] armNames, string legs, string[] legNames)
    {
        // Field order: Left_Arm0, Right_Arm0, Left_Arm1, Right_Arm1, Left_Hand, Right_Hand, then the hips, legs and feet likewise.
        string[] armFields = ["Arm0", "Arm1", "Hand"], legFields = ["Hips", "Leg", "Foot"];
        // Each joint's path repeats the joints above it, all with the same side: j = 1 on the left
        // gives "left arm0/left arm1" below the arms' parent, bound as Left_Arm1.
        for (int j = 0; j < 3; j++)
            foreach (var side in new[] { "left", "right" })
                list.Add(new((side == "left" ? "Left_" : "Right_") + armFields[j], arms + "/" + string.Join("/", Array.ConvertAll(armNames[..(j + 1)], n => side + " " + n))));
        for (int j = 0; j < 3; j++)
            foreach (var side in new[] { "left", "right" })
                list.Add(new((side == "left" ? "Left_" : "Right_") + legFields[j], legs + "/" + string.Join("/", Array.ConvertAll(legNames[..(j + 1)], n => side + " " + n))));
    }

    private static void Fill(SpeciesRow row, List<BonePath> list, string root)
    {
        switch (row.Plan)
        {
            case BodyPlan.FourLegged:
            case BodyPlan.LongNecked:
            {
                string s4 = Chain(root, "spine", 5);
                Run(list, "Neck", s4, "neck", 0, row.NeckBones);
                // Three neck bones give "/neck0/neck1/neck2/head". The "/neck0" is written
                // whatever the count, so this path presumes at least one neck bone.
                list.Add(new("Head", Chain(s4 + "/neck0", "neck", 1, row.NeckBones) + "/head"));
                Run(list, "Tail", root + "/pelvis", "tail", 0, row.TailBones);
                Legs(list, s4, ["arm0", "arm1", "hand"], root + "/pelvis", ["hips", "leg", "foot"]);
                break;
            }
            case BodyPlan.Sprawler:
            {
                string s4 = Chain(root, "spine", 5);
                // Only swimming sprawlers bind the root and spine0 to spine3; the others still
                // pass through these bones in their paths without having fields for them.
                if (row.Mobility == Mobility.Swims)
                {
                    list.Add(new("Root", root));
                    Run(list, "Spine", root, "spine", 0, 4);
                }
                Run(list, "Neck", s4, "neck", 0, 3);
                list.Add(new("Head", s4 + "/neck0/neck1/neck2/head"));
                Run(list, "Tail", root + "/pelvis", "tail", 0, 9);
                Legs(list, s4, ["arm0", "arm1", "hand0"], root + "/pelvis", ["hips", "leg", "foot0"]);
                break;
            }
            case BodyPlan.EditionSwimmer:
            {
                list.Add(new("Root", root));
                // The neck count serves only as a switch here: any positive value gives three neck
                // bones on spine4, while zero extends the bound spine to eight bones and hangs the
                // head on spine7.
                bool neck = row.NeckBones > 0;
                Run(list, "Spine", root, "spine", 0, neck ? 4 : 8);
                if (neck)
                {
                    Run(list, "Neck", Chain(root, "spine", 5), "neck", 0, 3);
                    list.Add(new("Head", Chain(root, "spine", 5) + "/neck0/neck1/neck2/head"));
                }
                else list.Add(new("Head", Chain(root, "spine", 8) + "/head"));
                Run(list, "Tail", root + "/pelvis", "tail", 0, 9);
                break;
            }
            case BodyPlan.SmallBiped:
            {
                foreach (var side in new[] { "right", "left" })
                {
                    string f = side == "right" ? "Right_" : "Left_";
                    string leg = root + "/pelvis/" + side + " leg0";
                    list.Add(new(f + "Hips", leg));
                    // The assignment inside the argument lengthens the path for the next joint as
                    // well, so these statements must stay in order from hip to toe.
                    list.Add(new(f + "Leg", leg += "/" + side + " leg1"));
                    list.Add(new(f + "Foot0", leg += "/" + side + " foot0"));
                    list.Add(new(f + "Foot1", leg + "/" + side + " foot1"));
                }
                Run(list, "Tail", root + "/pelvis", "tail", 0, row.TailBones);
                Run(list, "Spine", root, "spine", 0, 6);
                string s5 = Chain(root, "spine", 6);
                // Both arms are single bones on spine5, and their field names carry a number
                // instead of a side: Arm1 is left, Arm2 right.
                list.Add(new("Arm1", s5 + "/left arm0"));
                list.Add(new("Arm2", s5 + "/right arm0"));
                Run(list, "Neck", s5, "neck", 0, 4);
                list.Add(new("Head", s5 + "/neck0/neck1/neck2/neck3/head"));
                break;
            }
            case BodyPlan.LargeBiped:
            {
                // The legs hang from the second tail bone, not from a pelvis, so tail0 and tail1
                // are part of each leg's path.
                string hips = root + "/tail0/tail1";
                foreach (var side in new[] { "right", "left" })
                {
                    string f = side == "right" ? "Right_" : "Left_";
                    string leg = hips + "/" + side + " hips";
                    list.Add(new(f + "Hips", leg));
                    list.Add(new(f + "Leg", leg += "/" + side + " leg"));
                    list.Add(new(f + "Foot0", leg += "/" + side + " foot0"));
                    list.Add(new(f + "Foot1", leg + "/" + side + " foot1"));
                }
                // Starts at 2 because the parent path already holds tail0 and tail1; the bound
                // fields are Tail2 to Tail6.
                Run(list, "Tail", hips, "tail", 2, 5);
                Run(list, "Spine", root, "spine", 0, 3);
                string s3 = Chain(root, "spine", 4);
                Run(list, "Neck", s3, "neck", 0, 3);
                list.Add(new("Head", s3 + "/neck0/neck1/neck2/head"));
                break;
            }
            case BodyPlan.Flyer:
            {
                list.Add(new("Root", root));
                string pelvis = root + "/low spine0/low spine1/pelvis";
                string[] legParts = ["hips", "leg", "foot"], legFields = ["Hips", "Leg", "Foot"];
                for (int j = 0; j < 3; j++)
                    foreach (var side in new[] { "left", "right" })
                        list.Add(new((side == "left" ? "Left_" : "Right_") + legFields[j], pelvis + "/" + string.Join("/", Array.ConvertAll(legParts[..(j + 1)], n => side + " " + n))));
                string s2 = root + "/spine0/spine1/spine2";
                // The number beside each field is how many wing bones its path descends, so field
                // and bone numbers differ: Left_Wing1 ends at "left wing2" and Left_Hand at "left
                // wing3".
                foreach (var (field, bones) in new[] { ("Wing0", 1), ("Wing1", 3), ("Hand", 4) })
                    foreach (var side in new[] { "right", "left" })
                    {
                        string path = s2;
                        for (int k = 0; k < bones; k++) path += "/" + side + " wing" + k;
                        list.Add(new((side == "left" ? "Left_" : "Right_") + field, path));
                    }
                Run(list, "Tail", pelvis, "tail", 0, row.TailBones);
                Run(list, "Neck", s2, "neck", 0, row.NeckBones);
                list.Add(new("Head", Chain(s2 + "/neck0", "neck", 1, row.NeckBones) + "/head"));
                break;
            }
            case BodyPlan.Turtle:
                list.Add(new("Root", root));
                // On this plan spine4 sits directly under the root, so no spine chain is composed.
                Run(list, "Neck", root + "/spine4", "neck", 0, 3);
                list.Add(new("Head", root + "/spine4/neck0/neck1/neck2/head"));
                break;
            case BodyPlan.Tentacled:
                list.Add(new("Root", root));
                list.Add(new("Body", root + "/body"));
                list.Add(new("Head", root + "/body/head"));
                list.Add(new("Tentacles", root + "/body/head/tentacles"));
                // Fields Left0 to Left8 bind bones nested one in another, "left center0/left
                // center1" and on, not nine siblings.
                Run(list, "Left", root + "/body/head/tentacles", "left center", 0, 9);
                Run(list, "Right", root + "/body/head/tentacles", "right center", 0, 9);
                break;
        }
    }
}
