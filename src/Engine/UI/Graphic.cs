using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.UI;

/// <summary>
/// Something a canvas draws in its element's rectangle. Its drawn colour is <see cref="Color"/> times the tint a
/// control's colour transition sets, times the alpha of the canvas groups above it.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;
    /// <summary>Takes pointer hits (and so blocks what is under it).</summary>
    public bool RaycastTarget = true;

    /// <summary>Set by a control's colour transition; white when none.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform => UI.RectTransform.Of(GameObject);

    /// <summary>The final colour from the last layout pass (groups' alpha included).</summary>
    public Color DrawColor { get; internal set; } = Color.White;

    /// <summary>Canvas-group alpha above this graphic, from the last layout.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    /// <summary>Sets the tint at once, as a transition with no fade would.</summary>
    public void CrossFadeColor(Color target) => Tint = target;
}

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>Horizontal fill origins; vertical use Bottom = 0, Top = 1; radial start at a corner or edge.</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1, Bottom = 0, Top = 1;
    public const int BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3;
    public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
}

/// <summary>Shows a sprite (or plain colour), whole or filled part way by <see cref="FillAmount"/>.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Radial360;
    public int FillOrigin;
    public bool FillClockwise = true;
    public bool PreserveAspect;

    /// <summary>Fraction shown when filled, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = value < 0f ? 0f : value > 1f ? 1f : value;
    }
}

/// <summary>Shows any texture, e.g. a render target, through a rectangle of texture coordinates.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture;
    /// <summary>Texture coordinates shown: x, y of the lower-left corner, width, height.</summary>
    public UiRect UvRect = new(0, 0, 1, 1);
}

public enum FontStyle { Normal, Bold }

/// <summary>A line or lines of text in DejaVu Sans, sized in canvas units, aligned in its rectangle.</summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public int FontSize = 14;
    public TextAnchor Alignment = TextAnchor.UpperLeft;
    public FontStyle Style = FontStyle.Normal;
    public float LineSpacing = 1f;

    /// <summary>Draw smaller than <see cref="FontSize"/> (down to half) when a line would not fit its rectangle.</summary>
    public bool ShrinkToFit = true;

    public Text() { RaycastTarget = false; }
}
