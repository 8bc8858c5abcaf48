namespace Quorvel.Game.App;

/// <summary>One edition of the app: its package identifier, product name and player creature.</summary>
public sealed record Edition(string Id, string PackageIdentifier, string ProductName, string Creature)
{
    public static readonly Edition Quorvel = new("quorvel", "org.quorvel.quorvel", "Quorvel", "Vorlax");
    public static readonly Edition Pelwith = new("pelwith", "org.quorvel.pelwith", "Pelwith", "Yarvosk");
    public static readonly Edition Gorvanth = new("gorvanth", "org.quorvel.gorvanth", "Gorvanth", "Gorvanth");

    public static IReadOnlyList<Edition> All { get; } = [Quorvel, Pelwith, Gorvanth];

    /// <summary>The edition with that id (case-insensitive), or null.</summary>
    public static Edition? Find(string id) =>
        All.FirstOrDefault(e => string.Equals(e.Id, id, StringComparison.OrdinalIgnoreCase));
}
