using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;

namespace Quorvel.Engine.Platform.Ads;

/// <summary>Draws the advert panel and banner strips; the UI layer registers one as a host service.</summary>
public interface IAdOverlayPainter
{
    void Draw(AdOverlay overlay);
}

/// <summary>
/// What the desktop advert stand-ins put on screen: at most one full-window panel and the visible banner strips.
/// While a panel is open it takes the frame's clicks and keys (the back key skips a video or closes an
/// interstitial once allowed) and the rest of the app sees no input.
/// </summary>
public sealed class AdOverlay
{
    private readonly List<IBannerView> banners = new();
    private static readonly InputFrame Nothing = new() { HeldKeys = Array.Empty<Key>(), MouseButtons = new bool[3] };

    public AdPanel? Panel { get; private set; }
    public bool BlocksInput => Panel is { IsOpen: true };

    /// <summary>Banner strips on screen now.</summary>
    public IReadOnlyList<IBannerView> VisibleBanners => banners;

    /// <summary>How many panels were opened this run (tests, tools).</summary>
    public int PanelsShown { get; private set; }

    internal AdPanel Open(AdPanelKind kind, string title, float countdown, Action<AdPanelButton> onEnd)
    {
        Panel?.Press(Panel.Kind == AdPanelKind.Video ? AdPanelButton.Skip : AdPanelButton.Close);
        Panel = new AdPanel(kind, title, countdown, button =>
        {
            Panel = null;
            onEnd(button);
        });
        PanelsShown++;
        return Panel;
    }

    internal void SetBannerVisible(IBannerView banner, bool visible)
    {
        banners.Remove(banner);
        if (visible) banners.Add(banner);
    }

    internal void Tick(float realDelta) => Panel?.Tick(realDelta);

    /// <summary>
    /// Routes this frame's press to the panel and leaves the app an empty input frame; after the panel closes, the
    /// press that closed it (a button, a touch or a key) stays swallowed until released, so it never lands on the
    /// screen beneath as a new press.
    /// </summary>
    internal void SwallowInput(InputState input)
    {
        var panel = Panel;
        if (panel is null && !draining) return;
        bool held = input.AnyKey || input.TouchCount > 0;
        if (panel is not null)
        {
            if (input.GetMouseButtonDown(0) && input.ScreenSize.X > 0 && input.ScreenSize.Y > 0)
                panel.Press(panel.HitTest(input.MousePosition / input.ScreenSize));
            else if (input.GetKeyDown(Key.Escape))
                panel.Press(panel.Kind == AdPanelKind.Video ? AdPanelButton.Skip : AdPanelButton.Close);
        }
        draining = held;
        input.Apply(Nothing with { MousePosition = input.MousePosition });
    }

    private bool draining;
}
