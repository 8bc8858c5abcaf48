using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

/// <summary>
/// The round's 21 fish-group templates, made once per app run: groups 0 to 17 hold the catalogue's fish of the same
/// number (so a level's unlocked kinds are the ones that swim), group 1 is the large school of blue tangs, and
/// groups 18 to 20 are mixed reef groups. A group holds a "Markers" child with one point per fish and the fish
/// themselves, so it has exactly two children when its last fish is caught.
/// </summary>
public sealed class FishGroupTemplates
{
    public const int SchoolIndex = 1;
    public const string MarkersName = "Markers";
    public const float FishRadius = 0.36f;

    /// <summary>Each group's fish by catalogue number; the fish sit on the pattern's points in order.</summary>
    public static readonly IReadOnlyList<int[]> Groups =
    [
        [0, 0, 0], [1, 1, 1, 1, 1, 1, 1], [2, 2], [3, 3], [4, 4], [5, 5], [6], [7, 7], [8, 8], [9], [10, 10], [11, 11],
        [12, 12, 12], [13, 13, 13], [14, 14], [15, 15], [16, 16], [17, 17], [0, 1, 13], [14, 15, 2], [8, 17, 11],
    ];

    /// <summary>Fish too big to swell to three times their size on the rod.</summary>
    private static readonly HashSet<int> StaysSize = [9];

    private static readonly Vector2[] Pattern =
        [new(0f, 0f), new(0.95f, 0.4f), new(-0.9f, 0.45f), new(0.55f, -0.6f), new(-0.6f, -0.55f), new(1.5f, -0.15f), new(-1.5f, 0f)];

    public GameObject[] Templates { get; } = Groups.Select((fish, i) => Group(i, fish)).ToArray();

    /// <summary>The templates of a host's app run, made on first use.</summary>
    public static GameObject[] For(Host host)
    {
        var made = host.Get<FishGroupTemplates>();
        if (made is null) { made = new FishGroupTemplates(); host.SetService(made); }
        return made.Templates;
    }

    private static GameObject Group(int index, int[] fish)
    {
        var root = GameObject.CreateTemplate("FishGroup" + index);
        var markers = new GameObject(MarkersName);
        markers.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < fish.Length; i++)
        {
            var marker = new GameObject("Point" + i);
            marker.Transform.SetParent(markers.Transform, false);
            marker.Transform.LocalPosition = new Vector3(Pattern[i % Pattern.Length], 0f);
            Fish(root.Transform, fish[i], marker.Transform, i);
        }
        root.AddComponent<FishHolder>();
        return root;
    }

    /// <summary>One fish: collider and controller on the object, its animated model (facing left at scale 1) as its first child.</summary>
    public static GameObject Fish(Transform parent, int kind, Transform marker, int order = 0)
    {
        var go = new GameObject("Fish" + kind) { Layer = AppLayers.Fish };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = marker.LocalPosition;
        var model = new GameObject("Model");
        model.Transform.SetParent(go.Transform, false);
        model.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var look = FishPictures.Swimming(kind);
        int sorting = 20 + order * 2;
        Sprite(model.Transform, "Body", look.Body, Vector3.Zero, sorting + 1);
        if (look.Tail is not null) Sprite(model.Transform, SeaLifeGraphs.TailPath, look.Tail, new Vector3(look.TailJoint, 0f), sorting);
        model.AddComponent<Animator>().Controller = look.Tail is null ? SeaLifeGraphs.TaillessFishController : SeaLifeGraphs.FishController;
        go.AddComponent<CircleCollider2D>().Radius = FishRadius;
        var controller = go.AddComponent<FishController>();
        controller.TargetPostition = marker;
        controller.bScaleWhenCaught = !StaysSize.Contains(kind);
        return go;
    }

    public static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, Vector3 at, int sortingOrder)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }
}
