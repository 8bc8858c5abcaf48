using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace Quorvel.Game.Art.Fishing;

/// <summary>A fish of the round as sprites: its body and, for the painted fish, a tail that sways about its joint.</summary>
public sealed record SwimmingFish(Sprite Body, Sprite? Tail, Vector2 TailJoint);

public static partial class FishPictures
{
    /// <summary>Pixels per world unit of the round's fish: a fish is about 0.8 units long at scale 1.</summary>
    public const float SwimPixelsPerUnit = 150f;

    private static readonly Lazy<SwimmingFish>[] swimming = Enumerable.Range(0, 20).Select(i => new Lazy<SwimmingFish>(() => MakeSwimming(i))).ToArray();

    /// <summary>The round's sprites of catalogue entry <paramref name="index"/>, facing right.</summary>
    public static SwimmingFish Swimming(int index) => swimming[index].Value;

    private static SwimmingFish MakeSwimming(int index)
    {
        if (!looks.TryGetValue(index, out var look))
        {
            var whole = Get(index);
            return new SwimmingFish(new Sprite(whole.Texture, 0, 0, Size, Size, new Vector2(0.5f, 0.5f), SwimPixelsPerUnit) { Name = whole.Name + " swimming" },
                null, Vector2.Zero);
        }
        var body = new Painter(Size, Size);
        FishPainter.Paint(body, look, withTail: false);
        var tail = new Painter(Size, Size);
        FishPainter.Paint(tail, look, withBody: false);
        float joint = FishPainter.TailJoint(Size, look);
        var bodySprite = new Sprite(body.ToTexture(look.Name + " body"), 0, 0, Size, Size, new Vector2(0.5f, 0.5f), SwimPixelsPerUnit) { Name = look.Name + " body" };
        var tailSprite = new Sprite(tail.ToTexture(look.Name + " tail"), 0, 0, Size, Size, new Vector2(joint / Size, 0.5f), SwimPixelsPerUnit) { Name = look.Name + " tail" };
        return new SwimmingFish(bodySprite, tailSprite, new Vector2((joint - Size / 2f) / SwimPixelsPerUnit, 0f));
    }
}
