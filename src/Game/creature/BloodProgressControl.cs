using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Creature;

/// <summary>The bar canvas of the walk scene: makes one floating health bar per creature from its template.</summary>
public sealed class BloodProgressControl : Behaviour
{
    public static BloodProgressControl? Instance { get => AppRun.Current.Single<BloodProgressControl>(); private set => AppRun.Current.SetSingle(value); }

    /// <summary>The bar template: a dark frame with the red fill, carrying <see cref="HealthBarFollow"/>.</summary>
    public GameObject? BloodProgress;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public HealthBarFollow GetBloodFollow(GameObject target, Vector3 offset)
    {
        var bar = BloodProgress is not null ? GameObject.Instantiate(BloodProgress, Transform) : MakeBar(Transform);
        var follow = bar.GetComponent<HealthBarFollow>()!;
        follow.followObject = target;
        follow.offset = offset;
        return follow;
    }

    /// <summary>A bar: the frame (<see cref="HealthBarFollow.Blood"/>) with the fill inside it, both tinted by the fade.</summary>
    public static GameObject MakeBar(Transform canvas)
    {
        var root = UiFactory.Element(canvas, "HealthBar", Vector2.Zero, Vector2.Zero, new Vector2(90f, 16f));
        var frame = UiFactory.Image(root.Transform, "Blood", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 16f), new Color(0.15f, 0.1f, 0.08f));
        var fill = UiFactory.Image(frame.Transform, "BloodImage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 10f), new Color(0.9f, 0.15f, 0.12f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var follow = root.GameObject.AddComponent<HealthBarFollow>();
        follow.Blood = frame;
        follow.BloodImage = fill;
        return root.GameObject;
    }
}
