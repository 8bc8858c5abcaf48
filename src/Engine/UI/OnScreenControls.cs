using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;

namespace Quorvel.Engine.UI;

/// <summary>
/// The on-screen stick: pressing in its rectangle and dragging moves the knob; the offset from the centre over the
/// radius is the stick value fed to the controller layer. Releasing returns it to the centre.
/// </summary>
public sealed class VirtualStickControl : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IOnScreenControl
{
    /// <summary>The knob image moved with the stick; optional.</summary>
    public RectTransform? Knob;
    /// <summary>Knob travel in canvas units at full deflection; half the element's width when 0.</summary>
    public float Radius;

    public Vector2 Value { get; private set; }

    protected internal override void Awake() => ControllerInput.For(Host.Current).Register(this);
    protected internal override void OnDestroy() => ControllerInput.For(Host.Current).Unregister(this);
    protected internal override void OnDisable() => Set(Vector2.Zero);

    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    public void OnPointerDown(PointerEventData data) => Follow(data.Position);
    public void OnDrag(PointerEventData data) => Follow(data.Position);
    public void OnPointerUp(PointerEventData data) => Set(Vector2.Zero);

    private void Follow(Vector2 screen)
    {
        var rt = RectTransform.Of(GameObject);
        var r = rt.ScreenRect;
        var canvas = GameObject.GetComponentInParent<Canvas>();
        float scale = (canvas?.ScaleFactor ?? 1f) * rt.CanvasScale.X;
        float radius = (Radius > 0f ? Radius : rt.LayoutSize.X * 0.5f) * scale;
        if (radius <= 0f) return;
        Set((screen - r.Center) / radius);
    }

    private void Set(Vector2 v)
    {
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        Value = v;
        if (Knob is not null)
        {
            float radius = Radius > 0f ? Radius : RectTransform.Of(GameObject).LayoutSize.X * 0.5f;
            Knob.AnchoredPosition = v * radius;
        }
        if (!Destroyed) ControllerInput.For(Host.Current).SetOnScreenStick(v);
    }
}

/// <summary>An on-screen action button: held while pressed, feeding "Action1".."Action5" of the controller layer.</summary>
public sealed class ActionButtonControl : Behaviour, IPointerDownHandler, IPointerUpHandler, IOnScreenControl
{
    /// <summary>Which action, 1 to 5.</summary>
    public int Action = 1;

    public bool IsHeld { get; private set; }

    protected internal override void Awake() => ControllerInput.For(Host.Current).Register(this);
    protected internal override void OnDestroy() => ControllerInput.For(Host.Current).Unregister(this);
    protected internal override void OnDisable() => Set(false);

    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    public void OnPointerDown(PointerEventData data) => Set(true);
    public void OnPointerUp(PointerEventData data) => Set(false);

    private void Set(bool value)
    {
        IsHeld = value;
        ControllerInput.For(Host.Current).SetOnScreenAction(Action, value);
    }
}
