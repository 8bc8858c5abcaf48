using Quorvel.Engine.Core;

namespace Quorvel.Game.Creature;

/// <summary>A creature's floating health bar link: the creature component refreshes it and hides it at death.</summary>
public sealed partial class GetFollowBlood : Behaviour
{
    /// <summary>The health shown, 0 to 1.</summary>
    public float Progress { get; private set; } = 1f;
    public bool IsDead { get; private set; }

    public void SetBloodProgress(float progress) => Progress = Math.Clamp(progress, 0f, 1f);

    public void Dead() => IsDead = true;
}
