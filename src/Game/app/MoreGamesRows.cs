/*
 * Turns one private table into three parallel lists, so that the same index in the links, titles
 * and picture names means the same app. Each call builds a new list from the table, so the calls
 * need no order and a caller can change its list without affecting the table or another caller.
 */
namespace Quorvel.Game.App;

/// <summary>
/// The built-in list of other apps for the offline more-games panel: store link, title and picture name per row,
/// in the order of the panel's buttons. Deployment data of this build.
/// </summary>
public static class MoreGamesRows
{
    /// <summary>Pictures the panel carries: rows past this many have none.</summary>
    public const int PictureSlots = 32;

    /// <summary>
    /// A row's position decides its picture name, so inserting, removing or moving a row shifts the
    /// pictures of the rows after it, while adding at the end leaves the others as they were.
    /// </summary>
    private static readonly (string Package, string Title)[] Rows =
    [
        ("org.quorvel.more.tidepool", "Tide Pool Painter"),
        ("org.quorvel.more.shellsort", "Shell Sorter"),
        ("org.quorvel.more.reefbuilder", "Reef Builder"),
        ("org.quorvel.more.bubblecount", "Bubble Count"),
        ("org.quorvel.more.kelpmaze", "Kelp Maze"),
        ("org.quorvel.more.ferndrum", "Fern Drums"),
        ("org.quorvel.more.eggnest", "Egg Nest Match"),
        ("org.quorvel.more.volcanoc", "Volcano Colours"),
        ("org.quorvel.more.stomptrail", "Stomp Trail"),
        ("org.quorvel.more.fossilfind", "Fossil Finder"),
        ("org.quorvel.more.lagoonrace", "Lagoon Race"),
        ("org.quorvel.more.mossgarden", "Moss Garden"),
        ("org.quorvel.more.starfishab", "Starfish ABC"),
        ("org.quorvel.more.crabdance", "Crab Dance"),
        ("org.quorvel.more.pebblepaint", "Pebble Paint"),
        ("org.quorvel.more.wavebells", "Wave Bells"),
        ("org.quorvel.more.cloudhop", "Cloud Hop"),
        ("org.quorvel.more.rainpuddle", "Rain Puddles"),
        ("org.quorvel.more.cavelights", "Cave Lights"),
        ("org.quorvel.more.swampsongs", "Swamp Songs"),
        ("org.quorvel.more.shapeshore", "Shapes on the Shore"),
        ("org.quorvel.more.countfins", "Count the Fins"),
        ("org.quorvel.more.nightreef", "Night Reef"),
        ("org.quorvel.more.sandcastle", "Sand Castle Maker"),
        ("org.quorvel.more.treetop", "Treetop Nests"),
        ("org.quorvel.more.glowfish", "Glow Fish"),
        ("org.quorvel.more.riverboat", "River Boats"),
        ("org.quorvel.more.icefloe", "Ice Floe Friends"),
        ("org.quorvel.more.seedsprout", "Seed Sprouts"),
        ("org.quorvel.more.tidaltrain", "Tidal Train"),
        ("org.quorvel.more.hatchling", "Hatchling Care"),
        ("org.quorvel.more.sunsetdraw", "Sunset Drawing"),
        ("org.quorvel.more.marshmusic", "Marsh Music"),
        ("org.quorvel.more.deepdive", "Deep Dive Puzzles"),
    ];

    public static int Count => Rows.Length;

    /// <summary>
    /// The prefix is joined on here, so a row must hold the bare package identifier; a full link in
    /// the table would carry the prefix twice.
    /// </summary>
    public static List<string> Links() => Rows.Select(r => Engine.Platform.LinkValidator.StorePrefix + r.Package).ToList();
    public static List<string> Titles() => Rows.Select(r => r.Title).ToList();
    /// <summary>
    /// Names come from the index alone and are not cut off at PictureSlots: the 34 rows give More_0
    /// to More_33, and the last two lie past the 32 slots.
    /// </summary>
    public static List<string> PictureNames() => Enumerable.Range(0, Rows.Length).Select(i => "More_" + i).ToList();
}
