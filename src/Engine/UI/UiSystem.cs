using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;

namespace Quorvel.Engine.UI;

/// <summary>
/// The UI of a host: lays out every canvas, routes pointer events to the elements under each finger, answers the
/// pointer-over-UI test, moves scroll views and colour transitions, and runs the debug GUI pass. Needs no GPU; the
/// backend paints from <see cref="Nodes"/> and the debug GUI's commands.
/// </summary>
public sealed partial class UiSystem : IEngineSystem, IPointerOverUi
{
    private readonly Host host;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sortedCanvases = new();
    private readonly List<UiNode> nodes = new(256);
    private readonly List<Selectable> selectables = new(64);
    private readonly List<ScrollRect> scrollRects = new(8);
    private readonly List<RaycastResult> hits = new(16);

    private UiSystem(Host host)
    {
        this.host = host;
        Gui = new DebugGui(host);
    }

    /// <summary>The host's UI, made on first use; it registers itself as the pointer-over-UI service.</summary>
    public static UiSystem For(Host host)
    {
        var ui = host.Get<UiSystem>();
        if (ui is not null) return ui;
        ui = new UiSystem(host);
        host.AddSystem(ui);
        host.SetService<IPointerOverUi>(ui);
        WorldPointerEvents.For(host);
        return ui;
    }

    public static UiSystem Current => For(Host.Current);

    /// <summary>Just after input is read, so clicks land before update callbacks.</summary>
    public int Order => -900;

    /// <summary>Pixels a pointer must travel after its press before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Every element with a graphic, in drawing order (world-space canvases first), from the last layout.</summary>
    public IReadOnlyList<UiNode> Nodes => nodes;

    public IReadOnlyList<Canvas> Canvases => sortedCanvases;

    public DebugGui Gui { get; }

    internal void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Unregister(Canvas c) => canvases.Remove(c);

    public void BeginFrame()
    {
        Layout();
        ProcessPointers();
        ProcessFocus();
    }

    public void AfterLateUpdate()
    {
        float dt = host.Time.UnscaledDeltaTime;
        for (int i = 0; i < scrollRects.Count; i++)
            if (scrollRects[i].IsActiveAndEnabled) scrollRects[i].Step(dt);
        for (int i = 0; i < selectables.Count; i++)
            if (!selectables[i].Destroyed) selectables[i].UpdateTint(dt);
        Layout();
    }

    public void Draw() => Gui.RunPass(host.Objects.GuiList);

    /// <summary>True when the finger (or the mouse, finger -1) is over an element that takes pointer hits.</summary>
    public bool IsPointerOverUi(int fingerId)
    {
        if (!TryPointerPosition(fingerId, out var position)) return false;
        hits.Clear();
        RaycastAll(position, hits);
        return hits.Count > 0;
    }

    /// <summary>Same as <see cref="IsPointerOverUi"/>, named as game code asks it.</summary>
    public bool IsPointerOverGameObject(int fingerId = -1) => IsPointerOverUi(fingerId);

    private bool TryPointerPosition(int fingerId, out Vector2 position)
    {
        var input = host.Input;
        position = input.MousePosition;
        if (fingerId < 0) return true;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId == fingerId) { position = t.Position; return true; }
        }
        return false;
    }
}

/// <summary>One laid-out element with a graphic, as drawn and hit-tested.</summary>
public struct UiNode
{
    public RectTransform Rect;
    public Graphic Graphic;
    public Canvas Canvas;
    /// <summary>Takes pointer hits: a raycast target with no canvas group above it turning hits off.</summary>
    public bool Hittable;
    /// <summary>Clip rectangle from masks above: screen pixels, or canvas units on a world-space canvas.</summary>
    public UI.UiRect Clip;
    public bool Clipped;
}
