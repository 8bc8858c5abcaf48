using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature.Props;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>
/// The little things that make the main island's south shore, in front of the child's start, a place: a wooden
/// jetty whose deck the cargo scatterer fills with crates, barrels, lobster pots and coiled ropes; beach balls
/// tumbling in the shallows (spinners, set on their spots by the pose copier); a waterfall whose water and pool
/// flow (texture scrollers); gulls circling over the jetty (a clip played at start); and crabs on the sand that
/// pick a random thing to do each time they rest (a random-variant state behaviour).
/// </summary>
public static partial class WalkProps
{
    /// <summary>Across the south shore: the jetty, the waterfall.</summary>
    public const float JettyX = -18f, FallX = 34f;
    public const float DeckTop = 1.2f, DeckWidth = 3f, DeckLength = 28f, DeckLand = 1f;
    /// <summary>How many cargo pieces the scatterer keeps on the deck.</summary>
    public const int CargoCount = 10;

    /// <summary>Where the main island's south shore meets the sea at x.</summary>
    public static float ShoreZ(float x) => WalkWorld.ShoreZ(x, -WalkWorld.Size / 2f, 0f, 0f);

    public static void Build(Transform parent)
    {
        var root = new GameObject("Props");
        root.Transform.SetParent(parent, false);
        Jetty(root.Transform);
        Balls(root.Transform);
        Waterfall(root.Transform);
        Gulls(root.Transform);
        Crabs(root.Transform);
    }

    /// <summary>The deck's centre: it starts a few metres up the sand and runs out to sea.</summary>
    public static Vector3 DeckCentre => new(JettyX, DeckTop, ShoreZ(JettyX) + DeckLand - DeckLength / 2f);

    /// <summary>
    /// A plank deck on posts. The deck is a trigger on the default layer: the cargo scatterer's ray lands on it, while
    /// creatures and the child's swimmer pass under and through it instead of being shoved about.
    /// </summary>
    private static void Jetty(Transform parent)
    {
        var jetty = new GameObject("Jetty");
        jetty.Transform.SetParent(parent, false);
        var centre = DeckCentre;
        jetty.Transform.Position = centre;
        var deck = new GameObject("Deck") { Layer = Layers.Default };
        deck.Transform.SetParent(jetty.Transform, false);
        deck.Transform.LocalPosition = new Vector3(0f, -0.15f, 0f);
        var size = new Vector3(DeckWidth, 0.3f, DeckLength);
        MeshRenderer.Add(deck, MeshShapes.Box(size), Art.Planks);
        var surface = deck.AddComponent<BoxCollider>();
        surface.Size = size;
        surface.IsTrigger = true;

        for (float z = -DeckLength / 2f + 1f; z < DeckLength / 2f; z += 4f)
            foreach (float side in new[] { -1f, 1f })
            {
                float x = centre.X + side * (DeckWidth / 2f - 0.2f), wz = centre.Z + z;
                float foot = MathF.Min(WalkWorld.GroundAt(x, wz), WalkWorld.SeaLevel) - 0.6f;
                float height = DeckTop - 0.3f - foot;
                var post = new GameObject("Post");
                post.Transform.SetParent(jetty.Transform, false);
                post.Transform.Position = new Vector3(x, foot + height / 2f, wz);
                post.Transform.LocalScale = new Vector3(1f, height, 1f);
                MeshRenderer.Add(post, Art.Post.Value, Art.Wood).CastShadows = false;
            }

        var cargo = new GameObject("Cargo");
        cargo.Transform.SetParent(jetty.Transform, false);
        var scatter = jetty.AddComponent<RandomObjects>();
        scatter.ObjectsList = Art.CargoTemplates();
        scatter.maxNumber = CargoCount;
        scatter.Parent = cargo.Transform;
        scatter.RandomCenter = jetty.Transform;
        scatter.Width = DeckWidth - 0.8f;
        scatter.Length = DeckLength - 2f;
        scatter.randomRotationY = 180f;
        scatter.IsCanClone = true;
    }

    /// <summary>Where the beach balls float, off the beach on both sides of the jetty.</summary>
    public static readonly Vector2[] BallSpots = [new(-7f, -10f), new(-27f, -16f), new(8f, -4f)];

    /// <summary>
    /// Beach balls bobbing in the shallows, each tumbling slowly. They are made in a heap and the pose copier puts
    /// each on its marked spot on the first frame.
    /// </summary>
    private static void Balls(Transform parent)
    {
        var spots = new GameObject("BallSpots");
        spots.Transform.SetParent(parent, false);
        var balls = new GameObject("Balls");
        balls.Transform.SetParent(parent, false);
        for (int i = 0; i < BallSpots.Length; i++)
        {
            var spot = new GameObject("Spot" + i);
            spot.Transform.SetParent(spots.Transform, false);
            float x = JettyX + BallSpots[i].X;
            spot.Transform.Position = new Vector3(x, WalkWorld.SeaLevel + 0.12f, ShoreZ(x) + BallSpots[i].Y);
            var ball = new GameObject("Ball" + i);
            ball.Transform.SetParent(balls.Transform, false);
            var skin = new GameObject("Skin");
            skin.Transform.SetParent(ball.Transform, false);
            skin.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 1.3f, i * 0.7f, 0f);
            MeshRenderer.Add(skin, Art.Ball.Value, Art.BallSkin.Value).CastShadows = false;
            skin.AddComponent<AutoRotate>().m_Speed = 18f + 9f * i;
        }
        var copier = balls.AddComponent<LodSet>();
        copier.Parent = spots.Transform;
        copier.Parent2 = balls.Transform;
        copier.CanSet = true;
    }
}
