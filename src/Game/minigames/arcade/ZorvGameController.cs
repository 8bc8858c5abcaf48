using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Scenes;
using Tovakrin.Types;

namespace Tovakrin;

/// <summary>
/// Runs one coin-run game: creates the player's figure, steers it by pointer or keys inside the play area, spawns
/// pickups and enemies from weighted lists, rolls the score, raises the level, runs power-ups, pauses, and ends the
/// game with an advert, the coin payout and the high score.
/// </summary>
public sealed partial class ZorvGameController : Behaviour
{
    /// <summary>The play area: minimum x, maximum z, maximum x, minimum z (in the rectangle's x, y, width, height).</summary>
    public UiRect gameAreaLimits = new(-6f, 6f, 6f, -2f);
    public Vector3 targetPosition;
    /// <summary>The surface pointer rays are cut with: facing up, through the origin.</summary>
    public Plane groundPlane = new(Vector3.UnitY, 0f);
    public bool usingMouse;
    public Transform? playerObject;
    public Transform? startPosition;
    public Level[] levels = [new Level()];
    public int currentLevel;
    public string levelNamePrefix = "LEVEL ";
    public int enemyCount;
    public int enemyLimit = 3;
    public Spawn[] enemies = [];
    public Spawn[] items = [];
    public Spawn[] enemyList = [];
    public Spawn[] itemsList = [];
    public float enemyDelay = 1f;
    public float itemDelay = 1f;
    public float enemyDelayCount;
    public float itemDelayCount;
    public Powerup[] powerups = [];
    public float score;
    public float scoreCount;
    public Text? scoreText;
    public float highScore;
    public float scoreMultiplier = 1f;
    public GameObject? readyGoEffect;
    public float startDelay = 1f;
    public bool isGameOver;
    public string mainMenuLevelName = SceneNames.ArcadeMenu;
    public string confirmButton = "Submit";
    public string pauseButton = "Cancel";
    public bool isPaused;
    public GameObject? gameCanvas, progressCanvas, pauseCanvas, gameOverCanvas, levelUpCanvas;
    public AudioClip? soundLevelUp, soundGameOver;
    public string soundSourceTag = ArcadeNames.GameControllerTag;
    public GameObject? soundSource;

    /// <summary>The key the high score of this scene is stored under.</summary>
    public string HighScoreKey => Scenes.ActiveSceneName + "HighScore";

    protected override void Awake()
    {
        if (pauseCanvas.IsAlive()) pauseCanvas!.SetActive(true);
        if (playerObject.IsAlive())
        {
            var at = startPosition.IsAlive() ? startPosition! : playerObject!;
            playerObject = GameObject.Instantiate(playerObject!.GameObject, at.Position, at.Rotation).Transform;
        }
        targetPosition = startPosition.IsAlive() ? startPosition!.Position : targetPosition;
        figure = playerObject.IsAlive() ? playerObject!.GetComponent<ZorvPlayer>() : null;
        SendTarget();
    }

    // The figure's own component, so the target goes to it every frame without a message's boxed argument.
    private ZorvPlayer? figure;

    private void SendTarget()
    {
        if (figure.IsAlive()) figure!.SetTargetPosition(targetPosition);
        else if (playerObject.IsAlive()) playerObject!.GameObject.SendMessage(ArcadeNames.SetTargetPosition, targetPosition, SendMessageOptions.DontRequireReceiver);
    }

    protected override void Start()
    {
        UpdateScore();
        if (gameOverCanvas.IsAlive()) gameOverCanvas!.SetActive(false);
        if (pauseCanvas.IsAlive()) pauseCanvas!.SetActive(false);
        highScore = Quorvel.Engine.Storage.Prefs.GetFloat(HighScoreKey, 0f);
        itemsList = Weighted(items);
        enemyList = Weighted(enemies);
        foreach (var p in powerups)
        {
            p.durationMax = p.duration;
            p.duration = 0f;
            if (p.icon.IsAlive()) p.icon!.GameObject.SetActive(false);
        }
        if (!soundSource.IsAlive() && soundSourceTag.Length > 0) soundSource = GameObject.FindWithTag(soundSourceTag);
        UpdateLevel();
        if (readyGoEffect is not null) GameObject.Instantiate(readyGoEffect);
    }

    /// <summary>Each entry repeated by its weight, in entry order (weights 2 and 1 give A, A, B).</summary>
    public static Spawn[] Weighted(Spawn[] entries)
    {
        var list = new List<Spawn>();
        foreach (var e in entries)
            for (int i = 0; i < e.spawnChance; i++) list.Add(e);
        return list.ToArray();
    }

    private void PlayOneShot(AudioClip? clip)
    {
        var source = soundSource.IsAlive() ? soundSource!.GetComponent<AudioSource>() : null;
        if (source is not null) source.Pitch = 1f;
        TouchFunctions.PlayOn(soundSource, clip);
    }
}
