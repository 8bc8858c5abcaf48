using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Creature.Props;

/// <summary>Scrolls a texture across its object's material after animation each frame (running water, moving clouds).</summary>
public sealed class ScrollBehaviour : Behaviour
{
    public int materialIndex;
    public Vector2 uvAnimationRate = new(1f, 0f);
    public string textureName = "_MainTex";
    public Vector2 uvOffset;

    protected override void LateUpdate()
    {
        uvOffset += uvAnimationRate * Time.DeltaTime;
        // A renderer carries one material here, so only index 0 names one.
        if (materialIndex != 0 || GetComponent<Renderer>() is not { Enabled: true } renderer) return;
        renderer.Material.SetTextureOffset(textureName, uvOffset);
    }
}
