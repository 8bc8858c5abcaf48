namespace Tovakrin;

/// <summary>The tags and message names the coin-run game's objects exchange, checked by the compiler.</summary>
public static class ArcadeNames
{
    public const string GameControllerTag = "GameController";
    public const string PlayerTag = "Player";
    public const string MainCameraTag = "MainCamera";
    public const string MusicTag = "Music";

    // Messages the controller receives.
    public const string ChangeScore = nameof(ZorvGameController.ChangeScore);
    public const string ActivatePowerup = nameof(ZorvGameController.ActivatePowerup);
    public const string SetScoreMultiplier = nameof(ZorvGameController.SetScoreMultiplier);
    public const string SetSpeedMultiplier = nameof(ZorvGameController.SetSpeedMultiplier);
    public const string SetGiant = nameof(ZorvGameController.SetGiant);
    public const string GameOver = nameof(ZorvGameController.GameOver);

    // Messages the actors and the camera receive.
    public const string SetTargetPosition = nameof(ZorvPlayer.SetTargetPosition);
    public const string Rescale = nameof(ZorvPlayer.Rescale);
    public const string ToggleImmortal = nameof(ZorvPlayer.ToggleImmortal);
    public const string ToggleKiller = nameof(ZorvPlayer.ToggleKiller);
    public const string HoldGiant = nameof(ZorvPlayer.HoldGiant);
    public const string Die = nameof(ZorvPlayer.Die);
    public const string SetGameAreaLimits = nameof(ZorvEnemy.SetGameAreaLimits);
    public const string StartShake = nameof(ZorvShakeCamera.StartShake);

    // Animator names of the figure and the enemies.
    public const string SpeedParameter = "Speed";
    public const string FlyingParameter = "IsFlying";
    public const string SpawnState = "Spawn";
}
