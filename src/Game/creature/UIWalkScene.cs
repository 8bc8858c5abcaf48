using Quorvel.Engine.Core;
using Quorvel.Game.App;

namespace Quorvel.Game.Creature;

/// <summary>
/// The walk scene's screen. This part holds what the creatures report to: the screen's registration, the
/// player's creature and the game over; the controls, bars and panels are the screen's own files.
/// </summary>
public sealed partial class UIWalkScene : Behaviour
{
    public static UIWalkScene? Instance { get => AppRun.Current.Single<UIWalkScene>(); private set => AppRun.Current.SetSingle(value); }

    /// <summary>The player's creature object.</summary>
    public GameObject? PlayerShared;

    /// <summary>Set once the player's creature has died (until a continue).</summary>
    public bool IsGameOver { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The player's creature died.</summary>
    public void GameOver()
    {
        IsGameOver = true;
        Debug.Log("Walk: game over");
    }
}
