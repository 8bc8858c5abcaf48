/*
 * Twenty fish pictures are painted on demand and kept for the rest of the run. A request by
 * catalogue index reads a lazy slot, whose first use runs the drawing step for that index. That
 * step looks in a table of fish descriptions: an index found there goes to the shared fish
 * painter, any other to a painter of its own shape. Either way the same blank canvas becomes a
 * named sprite.
 */
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// The twenty pictures of the fish catalogue, in the catalogue's order: fifteen fish painted from their looks and
/// the shrimp, pufferfish, starfish, sea horse, octopus and shark with shapes of their own.
/// </summary>
public static partial class FishPictures
{
    /// <summary>
    /// At 64 pixels per unit, a canvas of 192 pixels gives a picture 3 units wide and high.
    /// Changing only one of the two constants changes the fish's size in the scene.
    /// </summary>
    public const int Size = 192;
    public const float PixelsPerUnit = 64f;

    private static Color H(uint rgb) => Palette.Hex(rgb);

    /// <summary>
    /// These two must stay above the table of looks. Static fields are initialized from top to
    /// bottom, so a table placed first would take in the colours' default values instead of black
    /// and white.
    /// </summary>
    private static readonly Color Black = H(0x1E1E28), White = H(0xFFFFFF);

    /// <summary>The painted fish by catalogue index; the others are drawn by their own painters.</summary>
    private static readonly Dictionary<int, FishLook> looks = new()
    {
        [0] = new("clownfish", H(0xFF7A1A), H(0xFF9A3D), H(0xFF9A4A), Tail: TailShape.Round,
            Bands: [(0.22f, 0.1f, White), (0.5f, 0.12f, White), (0.78f, 0.08f, White)], Outline: Black),
        [1] = new("regal tang", H(0x2C6CF0), H(0x1F3F9A), H(0x4A86FF), Height: 0.4f, Tail: TailShape.Moon,
            Bands: [(0.45f, 0.35f, H(0x12163A))], Outline: H(0x12163A)),
        [3] = new("french angelfish", H(0x26262E), H(0x30303A), H(0x3A3A44), Length: 0.5f, Height: 0.5f, Tail: TailShape.Round,
            DorsalHeight: 0.2f, Spots: true, Outline: H(0xFFD23F)),
        [4] = new("moorish idol", H(0xFFFFFF), H(0xFFE14D), H(0xFFFFFF), Length: 0.46f, Height: 0.44f, Tail: TailShape.Moon,
            DorsalHeight: 0.22f, Bands: [(0.22f, 0.2f, Black), (0.66f, 0.22f, Black), (0.85f, 0.12f, H(0xFFE14D))], Streamer: true, Outline: Black, Snout: 0.05f),
        [6] = new("lion fish", H(0xE8513A), H(0xF4C2B0), H(0xF2A08A), Tail: TailShape.Fan, DorsalHeight: 0.2f,
            Bands: [(0.15f, 0.06f, White), (0.35f, 0.06f, White), (0.55f, 0.06f, White), (0.75f, 0.06f, White)], Spines: true),
        [7] = new("juvenile emperor angelfish", H(0x1A2E8C), H(0x233AA6), H(0x2A45B8), Length: 0.52f, Height: 0.46f, Tail: TailShape.Round,
            Bands: [(0.2f, 0.05f, White), (0.38f, 0.06f, White), (0.58f, 0.06f, White), (0.76f, 0.05f, H(0x9FD8FF))]),
        [8] = new("mandarinfish", H(0x2E8FE8), H(0xFF8A2A), H(0xFFB347), Length: 0.56f, Height: 0.32f, Tail: TailShape.Fan,
            Bands: [(0.25f, 0.1f, H(0xFF8A2A)), (0.5f, 0.1f, H(0x37D4A0)), (0.75f, 0.08f, H(0xFF8A2A))], Outline: H(0x0E3E7A)),
        [9] = new("tuna", H(0x2F4F7A), H(0x4E6E98), H(0xD7DEE8), Length: 0.74f, Height: 0.3f, Tail: TailShape.Moon, DorsalHeight: 0.1f,
            Bands: [(0.9f, 0.04f, H(0xFFD23F))]),
        [10] = new("triggerfish", H(0x5C6A2E), H(0xF2C14E), H(0xF2D38A), Length: 0.56f, Height: 0.42f, Tail: TailShape.Fork,
            Bands: [(0.3f, 0.14f, H(0x2A2F14)), (0.62f, 0.1f, H(0xF2C14E))], Spots: true),
        [11] = new("blueface angel fish", H(0xFFD23F), H(0xFFB000), H(0xFFE27A), Length: 0.5f, Height: 0.46f, Tail: TailShape.Round,
            Bands: [(0.84f, 0.3f, H(0x2F7BEA))], Outline: H(0x1F4FA0)),
        [12] = new("banggai cardinalfish", H(0xDCDCE4), Black, H(0xF0F0F6), Length: 0.5f, Height: 0.4f, Tail: TailShape.Fork, DorsalHeight: 0.24f,
            Bands: [(0.3f, 0.08f, Black), (0.62f, 0.1f, Black)], Spots: true, Outline: Black),
        [13] = new("yellow tang", H(0xFFE01A), H(0xFFD000), H(0xFFEE6A), Length: 0.48f, Height: 0.48f, Tail: TailShape.Moon,
            DorsalHeight: 0.18f, Outline: H(0xC9A200), Snout: 0.04f),
        [16] = new("yellow longnose butterflyfish", H(0xFFE01A), H(0xFFD000), H(0xFFF08A), Length: 0.46f, Height: 0.44f,
            Tail: TailShape.Round, Bands: [(0.86f, 0.16f, Black)], Snout: 0.16f, Outline: H(0xB89200)),
        [17] = new("fantail goldfish", H(0xFF8C1A), H(0xFFB060), H(0xFFB36B), Length: 0.46f, Height: 0.44f, Tail: TailShape.Fan,
            DorsalHeight: 0.12f, Outline: H(0xC9500A)),
    };

    /// <summary>
    /// Building the array paints nothing; it only makes twenty slots, and each lambda keeps its own
    /// index. A slot runs its factory once, even if two threads ask together, and then returns the
    /// same sprite. If painting throws, the slot remembers the exception and throws it again on
    /// later reads. An index below 0 or above 19 fails at the array itself.
    /// </summary>
    private static readonly Lazy<Sprite>[] pictures = Enumerable.Range(0, 20).Select(i => new Lazy<Sprite>(() => Make(i))).ToArray();

    public static int Count => pictures.Length;

    /// <summary>The picture of catalogue entry <paramref name="index"/> (0 to 19).</summary>
    public static Sprite Get(int index) => pictures[index].Value;

    /// <summary>
    /// Runs from the lazy slots, so once per index. The table is asked first: adding a look for
    /// index 2, for example, would silently replace the pufferfish, because the switch is reached
    /// only when the table has no entry.
    /// </summary>
    private static Sprite Make(int index)
    {
        var p = new Painter(Size, Size);
        if (looks.TryGetValue(index, out var look)) FishPainter.Paint(p, look);
        else
        {
            switch (index)
            {
                case 2: Pufferfish(p); break;
                case 5: MantisShrimp(p); break;
                case 14: Starfish(p); break;
                case 15: SeaHorse(p); break;
                case 18: Octopus(p); break;
                // With the table as it stands, 19 is the only index that gets here. Should the
                // array grow past twenty, a new index with neither a look nor a case would also be
                // drawn as a shark rather than fail.
                default: Shark(p); break;
            }
        }
        var sprite = Sprite.Create(p.ToTexture("Fish " + index), PixelsPerUnit);
        sprite.Name = "Fish " + index;
        return sprite;
    }
}
