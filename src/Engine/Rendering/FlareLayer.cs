using Quorvel.Engine.Core;

namespace Quorvel.Engine.Rendering;

/// <summary>
/// Put on a camera's object to draw the sun's <see cref="Flare"/> in that camera's picture; switch it with
/// <see cref="Behaviour.Enabled"/>. Headless hosts draw nothing.
/// </summary>
public sealed class FlareLayer : Behaviour
{
}
