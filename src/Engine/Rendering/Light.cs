using Quorvel.Engine.Core;

namespace Quorvel.Engine.Rendering;

public enum LightType { Directional }
public enum LightShadows { None, Hard, Soft }

/// <summary>A directional light: shines along its object's forward axis with a colour and an optional cookie.</summary>
public sealed class Light : Component
{
    private bool enabled = true;
    private bool registered;

    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public LightShadows Shadows { get; set; } = LightShadows.None;
    public float ShadowStrength { get; set; } = 0.6f;

    /// <summary>A texture projected along the light (repeats every <see cref="CookieSize"/> world units).</summary>
    public Texture? Cookie { get; set; }
    public float CookieSize { get; set; } = 10f;

    /// <summary>The glare the light leaves in cameras that carry a <see cref="FlareLayer"/>; none when null.</summary>
    public Flare? Flare { get; set; }

    public bool Enabled { get => enabled; set { enabled = value; Sync(); } }

    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    internal override void OnActiveChanged(bool active) => Sync();
    internal override void OnRemoved() { if (registered) RenderWorld.For(Host.Current).Lights.Remove(this); registered = false; }

    private void Sync()
    {
        bool want = IsActiveAndEnabled;
        if (want == registered) return;
        var world = RenderWorld.For(Host.Current);
        if (want) world.Lights.Add(this); else world.Lights.Remove(this);
        registered = want;
    }
}
