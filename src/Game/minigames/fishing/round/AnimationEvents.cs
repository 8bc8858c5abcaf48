using Quorvel.Engine.Core;

namespace Brenquist;

/// <summary>Receivers that animations of the fishing game call and that have nothing to do.</summary>
public sealed class AnimationEvents : Behaviour
{
    public void StartParticles() { }

    public void CarouselSelectedAnimationOver() { }

    public void CarouselSelectRoomShowAnimationEnded() { }

    public void CarouselSelectRoomHideAnimationEnded() { }
}
