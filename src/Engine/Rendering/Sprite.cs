using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Rendering;

/// <summary>A rectangle of a texture (pixels, origin bottom left) with a pivot, for UI images and world sprites.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, float x, float y, float width, float height, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        X = x; Y = y; Width = width; Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The whole texture, pivot in the middle.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture, 0, 0, texture.Width, texture.Height, new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name { get; set; } = "";
    public Texture Texture { get; }
    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }
    /// <summary>Pivot as a fraction of the rectangle (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Texture coordinates of the rectangle's lower-left and upper-right corners.</summary>
    public Vector4 UvRect => new(X / Texture.Width, Y / Texture.Height, (X + Width) / Texture.Width, (Y + Height) / Texture.Height);

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
}

/// <summary>Draws a sprite in the world, facing the object's -z, sized by its pixels per unit.</summary>
public sealed class SpriteRenderer : Renderer
{
    private static Material? spriteMaterial;

    public SpriteRenderer() { SharedMaterial = spriteMaterial ??= new Material(Shader.Transparent) { Name = "Sprite" }; }

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>A clone draws the same sprite in the same colour and flips.</summary>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is not SpriteRenderer other) return;
        Sprite = other.Sprite;
        Color = other.Color;
        FlipX = other.FlipX;
        FlipY = other.FlipY;
    }

    public override Bounds LocalBounds
    {
        get
        {
            if (Sprite is null) return default;
            var size = Sprite.WorldSize;
            var centre = new Vector3((0.5f - Sprite.Pivot.X) * size.X, (0.5f - Sprite.Pivot.Y) * size.Y, 0f);
            return new Bounds(centre, new Vector3(size.X, size.Y, 0.01f));
        }
    }
}
