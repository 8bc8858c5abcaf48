using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Creature;

/// <summary>
/// A floating health bar on the screen canvas: it keeps its place over the creature it follows, fades out with the
/// distance from the player's creature (gone by 120) and hides while the creature is behind the camera.
/// </summary>
public sealed class HealthBarFollow : Behaviour
{
    /// <summary>At this distance from the player's creature a bar has faded out.</summary>
    public const float FadeDistance = 120f;
    /// <summary>Screen pixels the bar floats above the creature's top.</summary>
    public const float Lift = 14f;

    public GameObject? followObject;
    public Vector3 offset;
    public Camera? renderCamera;
    public Canvas? canvas;
    public Transform? PlayerTrans;
    public Color ColorSet = Color.White;
    public Image? BloodImage;
    public Image? Blood;
    private Color fillColour = new(0.9f, 0.15f, 0.12f), frameColour = new(0.15f, 0.1f, 0.08f);
    private RectTransform? rect;
    private shared? creature;

    protected override void Awake()
    {
        if (BloodImage is not null) fillColour = BloodImage.Color;
        if (Blood is not null) frameColour = Blood.Color;
    }

    protected override void OnEnable()
    {
        if (PlayerTrans is null && UIWalkScene.Instance is { PlayerShared: { } player } && player.IsAlive()) PlayerTrans = player.Transform;
    }

    public void SetProgress(float progress)
    {
        if (BloodImage is not null) BloodImage.FillAmount = progress;
    }

    /// <summary>Shown: the bar and both images on (whatever hid them).</summary>
    public void Show()
    {
        Enabled = true;
        if (Blood is not null) Blood.Enabled = true;
        if (BloodImage is not null) BloodImage.Enabled = true;
    }

    public void Hide()
    {
        if (Blood is not null) Blood.Enabled = false;
        if (BloodImage is not null) BloodImage.Enabled = false;
        Enabled = false;
    }

    public void SetSize(Vector2 size)
    {
        // The link gives the frame in world units over the creature; on the canvas one unit is 30 pixels.
        if (Blood is not null) RectTransform.Of(Blood.GameObject).SizeDelta = size * 30f;
        if (BloodImage is not null) RectTransform.Of(BloodImage.GameObject).SizeDelta = size * 30f - new Vector2(6f, 6f);
    }

    public void Destroy()
    {
        followObject = null;
        Destroy(GameObject);
    }

    /// <summary>The fade of a bar at a distance from the player's creature: 1 beside it, 0 at 120 and beyond.</summary>
    public static float FadeAt(float distance) => distance <= FadeDistance ? (FadeDistance - distance) / FadeDistance : 0f;

    /// <summary>Whether the followed point lies in front of the camera (behind it a screen point comes out mirrored).</summary>
    public static bool InFront(Camera camera, Vector3 point) => Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward) > 0f;

    /// <summary>Whether the bar shows this frame (its images on and not faded out).</summary>
    public bool IsShowing { get; private set; }

    protected override void LateUpdate()
    {
        IsShowing = false;
        if (!followObject.IsAlive()) return;
        canvas ??= GetComponentInParent<Canvas>();
        renderCamera ??= Camera.Main;
        if (canvas is null || renderCamera is null) return;
        rect ??= RectTransform.Of(GameObject);
        creature ??= followObject!.GetComponent<shared>();
        var target = followObject!.Transform.Position;
        float d = PlayerTrans.IsAlive() ? Vector3.Distance(PlayerTrans!.Position, target) : 0f;
        float alpha = FadeAt(d);
        bool visible = alpha > 0f && followObject.ActiveInHierarchy && InFront(renderCamera, Top(target));
        if (Blood is not null) Blood.Color = frameColour.WithAlpha(frameColour.A * alpha);
        if (BloodImage is not null) BloodImage.Color = fillColour.WithAlpha(fillColour.A * alpha);
        ColorSet = Color.White.WithAlpha(alpha);
        SetImages(visible);
        if (!visible) return;
        var screen = renderCamera.WorldToScreenPoint(Top(target));
        float factor = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(screen.X + offset.X, screen.Y + offset.Y + Lift) / factor;
        IsShowing = Blood is { Enabled: true };
    }

    /// <summary>The top of the followed creature (its body's height above the position).</summary>
    private Vector3 Top(Vector3 at) => at + Vector3.UnitY * (creature is not null ? creature.withersSize * 1.6f + creature.scale.Y * 0.5f : 2f);

    private void SetImages(bool on)
    {
        if (Blood is not null) Blood.Enabled = on;
        if (BloodImage is not null) BloodImage.Enabled = on;
    }
}
