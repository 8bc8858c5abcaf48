using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The skin and eye textures of a species: three skins (spots, stripes, rings, each seeded by the species so two
/// species never wear the same marks) and sixteen eyes, as the creature component's `SetMaterials` picks them.
/// Made on first use and cached.
/// </summary>
public static class SpeciesTextures
{
    public const int Skins = 3, Eyes = 16;

    private static readonly Color[] irises =
    [
        new(0.85f, 0.55f, 0.1f), new(0.9f, 0.8f, 0.15f), new(0.55f, 0.75f, 0.2f), new(0.2f, 0.55f, 0.85f),
        new(0.8f, 0.25f, 0.15f), new(0.6f, 0.35f, 0.15f), new(0.95f, 0.6f, 0.45f), new(0.4f, 0.8f, 0.75f),
        new(0.7f, 0.7f, 0.7f), new(0.95f, 0.9f, 0.6f), new(0.5f, 0.3f, 0.6f), new(0.3f, 0.6f, 0.35f),
        new(0.9f, 0.4f, 0.6f), new(0.25f, 0.35f, 0.7f), new(0.75f, 0.5f, 0.2f), new(0.95f, 0.95f, 0.95f),
    ];

    private static readonly Dictionary<string, Texture2D[]> skins = new(), eyes = new();

    public static Texture2D[] SkinsOf(SpeciesRow row)
    {
        lock (skins)
        {
            if (skins.TryGetValue(row.Prefix, out var made)) return made;
            uint seed = (uint)StableHash(row.Prefix);
            made = new Texture2D[Skins];
            for (int i = 0; i < Skins; i++) made[i] = CreatureTextures.Skin(i, seed + (uint)i);
            return skins[row.Prefix] = made;
        }
    }

    public static Texture2D[] EyesOf(SpeciesRow row)
    {
        lock (eyes)
        {
            if (eyes.TryGetValue(row.Prefix, out var made)) return made;
            made = new Texture2D[Eyes];
            for (int i = 0; i < Eyes; i++) made[i] = CreatureTextures.Eye(irises[i]);
            return eyes[row.Prefix] = made;
        }
    }

    private static int StableHash(string s)
    {
        unchecked
        {
            int h = 17;
            foreach (char c in s) h = h * 31 + c;
            return h & 0x7fffffff;
        }
    }
}
