using Quorvel.Engine.Audio;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Arcade;
using Tovakrin;

namespace Tovakrin.Builders;

/// <summary>What a pickup looks like.</summary>
public enum PickupLook { Coin, Pearl, Badge }

/// <summary>What an enemy looks like.</summary>
public enum EnemyLook { Crab, Puffer }

/// <summary>A pickup kind: its look, spawn weight, the controller message it sends, how long it lies there.</summary>
public sealed record PickupRow(string Name, PickupLook Look, int Weight, string Message, int Parameter, float Lifetime, Func<AudioClip> Sound, Func<Sprite>? Picture = null, Color Glow = default);

/// <summary>An enemy kind: its look, spawn weight, speed and how often it picks a new wander point.</summary>
public sealed record EnemyRow(string Name, EnemyLook Look, int Weight, float MoveSpeed, float ChangeTargetTime);

/// <summary>A power-up: its HUD picture, the messages at its start and end, and its length.</summary>
public sealed record PowerupRow(string Name, Func<Sprite> Picture, string Start, float StartParameter, float Seconds, string End, float EndParameter);

/// <summary>
/// The coin-run game's numbers in one place. A child who gathers about half of what appears makes some 150 to 200
/// points a minute, so a minute's play pays about 15 to 20 coins, as a won memory or jigsaw round does.
/// </summary>
public static class ArcadeTuning
{
    public const float ItemDelay = 1.2f;
    public const float EnemyDelay = 2f;
    public const float StartDelay = 1f;
    public const float PlayerSpeed = 3f;
    public const float FigureSize = 0.6f;

    /// <summary>Score that ends each level, and the enemies allowed while it lasts.</summary>
    public static readonly (int Score, int Enemies)[] Levels =
        [(100, 1), (250, 2), (450, 3), (700, 4), (1000, 5), (1400, 6), (2000, 7)];

    public const int DoubleScore = 0, Speed = 1, Giant = 2;

    public static readonly PowerupRow[] Powerups =
    [
        new("Double", () => ArcadeIcons.Double, ArcadeNames.SetScoreMultiplier, 2f, 10f, ArcadeNames.SetScoreMultiplier, 1f),
        new("Speed", () => ArcadeIcons.Speed, ArcadeNames.SetSpeedMultiplier, 2f, 8f, ArcadeNames.SetSpeedMultiplier, 1f),
        new("Giant", () => ArcadeIcons.Giant, ArcadeNames.SetGiant, 2f, 6f, ArcadeNames.SetGiant, 1f),
    ];

    public static readonly PickupRow[] Pickups =
    [
        new("Coin", PickupLook.Coin, 8, ArcadeNames.ChangeScore, 5, 8f, () => ArcadeSounds.Coin),
        new("Pearl", PickupLook.Pearl, 2, ArcadeNames.ChangeScore, 20, 6f, () => ArcadeSounds.Pearl),
        new("Double", PickupLook.Badge, 1, ArcadeNames.ActivatePowerup, DoubleScore, 7f, () => ArcadeSounds.Powerup, () => ArcadeIcons.Double, new Color(0.7f, 0.45f, 1f)),
        new("Speed", PickupLook.Badge, 1, ArcadeNames.ActivatePowerup, Speed, 7f, () => ArcadeSounds.Powerup, () => ArcadeIcons.Speed, new Color(0.4f, 0.7f, 1f)),
        new("Giant", PickupLook.Badge, 1, ArcadeNames.ActivatePowerup, Giant, 7f, () => ArcadeSounds.Powerup, () => ArcadeIcons.Giant, new Color(1f, 0.45f, 0.4f)),
    ];

    public static readonly EnemyRow[] Enemies =
    [
        new("Crab", EnemyLook.Crab, 3, 1.1f, 4f),
        new("Puffer", EnemyLook.Puffer, 1, 0.8f, 6f),
    ];
}
