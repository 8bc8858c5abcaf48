using Quorvel.Engine.Core;

namespace Quorvel.Game.App;

/// <summary>The app's own object layers, named once at start (slots 8 and up).</summary>
public static class AppLayers
{
    public const int PlayerAni = 8;
    public const int Land = 9;
    public const int Fish = 10;
    public const int Octopus = 11;
    /// <summary>The walk scene's trees (the creature manager's tree layer; its default slot is taken by "Land").</summary>
    public const int Tree = 12;
    /// <summary>What only the walk scene's minimap draws (its flat sea); the other cameras leave it out.</summary>
    public const int MapOnly = 13;
    /// <summary>The walk scene's grass tufts: too small for the water's mirror and the minimap, which leave them out.</summary>
    public const int Grass = 14;

    public static void DefineAll()
    {
        Layers.Define(PlayerAni, "PlayerAni");
        Layers.Define(Land, "Land");
        Layers.Define(Fish, "Fish");
        Layers.Define(Octopus, "Octopus");
        Layers.Define(Tree, "Tree");
        Layers.Define(MapOnly, "MapOnly");
        Layers.Define(Grass, "Grass");
    }
}
