/*
 * Each frame Paint looks up the platform system on the host, reads its overlay and notices, and
 * hands them to one helper per kind of element. This class only reads that state and keeps none of
 * its own between frames, so a button drawn here does nothing when pressed as far as this code
 * goes. Text is measured and drawn through the font library passed in. Call order is stacking
 * order: banners lie under the panel, and toasts land on top of both.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.Raylib.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Engine.Raylib.Platform;

/// <summary>
/// Draws what the desktop advert stand-ins show, over everything else: banner strips at the top and bottom, the
/// full-window advert panel with its countdown and buttons, and the toasts of links and shares.
/// </summary>
internal sealed class AdOverlayPainter(Host host, FontLibrary fonts) : IWindowPainter
{
    private const float BannerHeight = 56f;
    private static readonly Color BannerColor = new(250, 214, 92, 255);
    /// <summary>
    /// Alpha 240 of 255 lets a trace of the frame beneath show through.
    /// </summary>
    private static readonly Color PanelColor = new(16, 20, 36, 240);
    private static readonly Color ButtonColor = new(84, 160, 255, 255);
    private static readonly Color DisabledColor = new(90, 96, 110, 255);
    private static readonly Color Ink = new(24, 28, 40, 255);

    /// <summary>
    /// The host sorts painters by ascending order, so another painter covers this one only with a
    /// higher number.
    /// </summary>
    public int Order => 5000;

    public void Paint(int width, int height)
    {
        var platform = host.Get<PlatformSystem>();
        if (platform is null) return;
        var overlay = platform.Overlay;
        foreach (var banner in overlay.VisibleBanners) PaintBanner(banner.Position, width, height);
        if (overlay.Panel is { IsOpen: true } panel) PaintPanel(panel, width, height);
        PaintToasts(platform.Notices, width, height);
    }

    private void PaintBanner(AdPosition position, int width, int height)
    {
        // Window y grows downward: in a 720-pixel window a bottom strip starts at 664. Any
        // position other than Top lands at the bottom.
        float y = position == AdPosition.Top ? 0f : height - BannerHeight;
        RL.DrawRectangle(0, (int)y, width, (int)BannerHeight, BannerColor);
        Centered("Advert banner (stand-in)", new Vector2(width / 2f, y + BannerHeight / 2f), 22f, Ink, bold: true);
    }

    private void PaintPanel(AdPanel panel, int width, int height)
    {
        RL.DrawRectangle(0, 0, width, height, PanelColor);
        string kind = panel.Kind == AdPanelKind.Video ? "Video advert" : "Advert";
        Centered($"{kind} (stand-in)", new Vector2(width / 2f, height * 0.32f), 44f, Color.RayWhite, bold: true);
        Centered(panel.Title, new Vector2(width / 2f, height * 0.42f), 26f, new Color(200, 210, 230, 255), bold: false);
        string countdown = panel.CountdownDone ? "You can close it now" : $"Wait {panel.SecondsLeft} s";
        Centered(countdown, new Vector2(width / 2f, height * 0.52f), 30f, BannerColor, bold: true);
        foreach (var button in panel.Buttons) PaintButton(panel, button, width, height);
    }

    private void PaintButton(AdPanel panel, AdPanelButton button, int width, int height)
    {
        // Button places are fractions of the window from its bottom-left corner.
        var r = AdPanel.ButtonRect(button);
        // Z and W hold width and height. Raylib wants the top edge, hence the flip: with Y 0.1 and
        // W 0.1 in a 720-pixel window, the top is 0.8 * 720 = 576 and the bottom 648, 72 pixels
        // above the window's edge.
        var rect = new Rectangle(r.X * width, (1f - r.Y - r.W) * height, r.Z * width, r.W * height);
        bool enabled = panel.IsEnabled(button);
        RL.DrawRectangleRounded(rect, 0.3f, 8, enabled ? ButtonColor : DisabledColor);
        string label = button == AdPanelButton.Close ? "Close" : button.ToString();
        Centered(label, new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f), 24f, Color.RayWhite, bold: true);
    }

    private void PaintToasts(Notices notices, int width, int height)
    {
        // The last toast in the list sits lowest and earlier ones stack upward: at height 720 the
        // tops are 600, 552, 504, each box 40 tall with a gap of 8. The lowest ends at 640, clear
        // of a bottom banner.
        float y = height - 120f;
        for (int i = notices.Showing.Count - 1; i >= 0; i--)
        {
            var toast = notices.Showing[i];
            var font = fonts.Get(false);
            // The 32 is 16 pixels of padding on each side, matching the text's x offset below.
            float w = fonts.Measure(font, toast.Text, 20f) + 32f;
            var rect = new Rectangle((width - w) / 2f, y, w, 40f);
            RL.DrawRectangleRounded(rect, 0.5f, 8, new Color(0, 0, 0, 200));
            fonts.Draw(font, toast.Text, new Vector2(rect.X + 16f, rect.Y + 9f), 20f, Color.RayWhite);
            y -= 48f;
        }
    }

    private void Centered(string text, Vector2 centre, float size, Color color, bool bold)
    {
        var font = fonts.Get(bold);
        float w = fonts.Measure(font, text, size);
        // Lifts the text by 0.6 of its size, not half: size 30 starts 18 pixels above the centre.
        fonts.Draw(font, text, new Vector2(centre.X - w / 2f, centre.Y - size * 0.6f), size, color);
    }
}
