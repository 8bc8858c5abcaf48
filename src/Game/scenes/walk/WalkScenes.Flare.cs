using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Scenes;

public static partial class WalkScenes
{
    /// <summary>
    /// The sun's glare over the sea: a warm soft glow with a white-hot core and a faint halo, and a few pale ghosts
    /// (amber, green-gold, sky blue) along the line through the view's centre, gentle enough to leave the sky calm.
    /// </summary>
    private static Flare SunFlare() => new()
    {
        Name = "SunFlare",
        Brightness = 1f,
        EdgeFade = 0.12f,
        Elements =
        [
            new(FlareShape.Glow, 0f, 0.6f, new Color(1f, 0.86f, 0.62f, 0.5f)),
            new(FlareShape.Glow, 0f, 0.14f, new Color(1f, 0.98f, 0.9f, 0.9f)),
            new(FlareShape.Ring, 0f, 0.95f, new Color(1f, 0.8f, 0.55f, 0.06f)),
            new(FlareShape.Disc, 0.45f, 0.05f, new Color(1f, 0.78f, 0.45f, 0.14f)),
            new(FlareShape.Disc, 1.25f, 0.1f, new Color(0.75f, 0.9f, 0.55f, 0.09f)),
            new(FlareShape.Disc, 1.55f, 0.035f, new Color(1f, 0.7f, 0.4f, 0.18f)),
            new(FlareShape.Ring, 1.85f, 0.22f, new Color(0.6f, 0.8f, 1f, 0.08f)),
            new(FlareShape.Disc, 2.1f, 0.16f, new Color(1f, 0.74f, 0.45f, 0.06f)),
        ],
    };
}
