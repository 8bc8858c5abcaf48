using System.Numerics;

namespace Quorvel.Engine.Platform.Ads;

public enum AdPanelKind { Interstitial, Video }

public enum AdPanelButton { None, Close, Finish, Skip, Fail }

/// <summary>
/// The full-window advert on screen: a countdown, then close (interstitial) or finish (video); a video can also
/// be skipped or made to fail at any time. Button places are fractions of the window from its bottom-left corner,
/// shared by the painter and the click routing.
/// </summary>
public sealed class AdPanel
{
    private readonly Action<AdPanelButton> onEnd;

    internal AdPanel(AdPanelKind kind, string title, float countdown, Action<AdPanelButton> onEnd)
    {
        Kind = kind;
        Title = title;
        Remaining = countdown;
        this.onEnd = onEnd;
    }

    public AdPanelKind Kind { get; }
    public string Title { get; }
    public float Remaining { get; private set; }
    public bool CountdownDone => Remaining <= 0f;
    public bool IsOpen { get; private set; } = true;

    /// <summary>The seconds still to wait, rounded up, for the countdown label.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, Remaining));

    public IReadOnlyList<AdPanelButton> Buttons => Kind == AdPanelKind.Interstitial
        ? [AdPanelButton.Close]
        : [AdPanelButton.Finish, AdPanelButton.Skip, AdPanelButton.Fail];

    public bool IsEnabled(AdPanelButton button) => button switch
    {
        AdPanelButton.Close or AdPanelButton.Finish => CountdownDone,
        AdPanelButton.Skip or AdPanelButton.Fail => Kind == AdPanelKind.Video,
        _ => false,
    };

    /// <summary>Where a button sits: (left, bottom, width, height) as fractions of the window.</summary>
    public static Vector4 ButtonRect(AdPanelButton button) => button switch
    {
        AdPanelButton.Close => new Vector4(0.86f, 0.86f, 0.1f, 0.09f),
        AdPanelButton.Finish => new Vector4(0.62f, 0.08f, 0.16f, 0.1f),
        AdPanelButton.Skip => new Vector4(0.42f, 0.08f, 0.16f, 0.1f),
        AdPanelButton.Fail => new Vector4(0.22f, 0.08f, 0.16f, 0.1f),
        _ => Vector4.Zero,
    };

    /// <summary>The button under a point given as fractions of the window (from the bottom-left).</summary>
    public AdPanelButton HitTest(Vector2 point)
    {
        foreach (var b in Buttons)
        {
            var r = ButtonRect(b);
            if (point.X >= r.X && point.X <= r.X + r.Z && point.Y >= r.Y && point.Y <= r.Y + r.W) return b;
        }
        return AdPanelButton.None;
    }

    /// <summary>Presses a button; a disabled one does nothing. True when the panel closed.</summary>
    public bool Press(AdPanelButton button)
    {
        if (!IsOpen || !IsEnabled(button)) return false;
        IsOpen = false;
        onEnd(button);
        return true;
    }

    /// <summary>A button the panel presses by itself when its countdown ends (stand-in settings, tests).</summary>
    internal AdPanelButton AutoPress { get; set; }

    internal void Tick(float realDelta)
    {
        Remaining -= realDelta;
        if (AutoPress != AdPanelButton.None && CountdownDone) Press(AutoPress);
    }
}
