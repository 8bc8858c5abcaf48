/*
 * Sets up a coin-run round in one pass. Build makes the camera, the music and the controller,
 * draws the floor from the controller's own limits, then calls Fill and hands the filled
 * controller to ArenaScreens. Fill has to come before the screens, because they loop over
 * controller.powerups and write an icon into each entry. What comes out is a wired controller; the
 * play itself is left to its components.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Art.Arcade;
using Quorvel.Game.Art.Creatures;
using Tovakrin.Types;

namespace Tovakrin.Builders;

/// <summary>The coin-run game: the sea-floor arena seen from above, the controller with its tables, and its screens.</summary>
public static class ArenaScene
{
    /// <summary>
    /// The camera stands 11.5 above its target and 7.9 behind it (5.6 + 2.3), so it looks down at
    /// about 55 degrees.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 11.5f, -5.6f), CameraTarget = new(0f, 0f, 2.3f);
    public static readonly Vector3 StartPoint = new(0f, 0f, 1.5f);

    public static void Build(SceneContext scene)
    {
        // An edition held by the host wins; the app-wide one is the fallback.
        var edition = scene.Host.Get<Edition>() ?? GameApp.Edition;
        var camera = ArcadeStage.Camera(CameraPosition, CameraTarget, 52f);
        var shake = camera.GameObject.AddComponent<ZorvShakeCamera>();
        shake.playOnAwake = false;
        shake.strength = new Vector3(0.3f, 0.12f, 0.3f);
        shake.decay = 0.88f;
        shake.shakeTime = 0.45f;
        ArcadeStage.Music();

        var go = new GameObject("GameController") { Tag = ArcadeNames.GameControllerTag };
        var controller = go.AddComponent<ZorvGameController>();
        var area = controller.gameAreaLimits;
        ArenaArt.Build(area.X, area.Y, area.Width, area.Height, 5);
        HomeCreatureTemplates.Register(scene.Host, edition);
        Fill(controller, edition.Creature);
        ArenaScreens.Build(controller);
    }

    /// <summary>The controller's tables from the tuning, and the templates it copies.</summary>
    public static void Fill(ZorvGameController controller, string creature)
    {
        controller.soundSourceTag = ArcadeNames.MusicTag;
        controller.mainMenuLevelName = ArcadeScenes.StartMenu;
        controller.itemDelay = ArcadeTuning.ItemDelay;
        controller.enemyDelay = ArcadeTuning.EnemyDelay;
        controller.startDelay = ArcadeTuning.StartDelay;
        controller.soundLevelUp = ArcadeSounds.LevelUp;
        controller.soundGameOver = ArcadeSounds.GameOver;
        controller.levels = ArcadeTuning.Levels.Select(l => new Level { scoreToNextLevel = l.Score, enemyLimit = l.Enemies }).ToArray();
        // Keeps the order and number of ArcadeTuning.Powerups, since the timer icons are matched
        // to these entries by index.
        controller.powerups = ArcadeTuning.Powerups.Select(p => new Powerup
        {
            startFunction = p.Start, startParamater = p.StartParameter, duration = p.Seconds,
            endFunction = p.End, endParamater = p.EndParameter,
        }).ToArray();

        var holder = ArcadeTemplates.Holder();
        var sparkle = ArcadeTemplates.Burst(holder, "Sparkle", PickupArt.Gold, 0.5f);
        var bubbles = ArcadeTemplates.Burst(holder, "Bubbles", new Color(0.85f, 0.95f, 1f), 1.4f);
        // ToArray runs the factories at once, so each pickup row has its template under holder
        // from here on; all rows are given the same sparkle.
        controller.items = ArcadeTuning.Pickups.Select(row => new Spawn { spawnObject = ArcadeTemplates.Pickup(holder, row, sparkle), spawnChance = row.Weight }).ToArray();
        controller.enemies = ArcadeTuning.Enemies.Select(row => new Spawn { spawnObject = ArcadeTemplates.Enemy(holder, row), spawnChance = row.Weight }).ToArray();
        // Comes after bubbles, which the player's template is built with; the controller keeps
        // just the template's Transform.
        controller.playerObject = ArcadeTemplates.Player(holder, creature, controller.GameObject, bubbles).Transform;
        var start = new GameObject("StartPosition");
        start.Transform.Position = StartPoint;
        controller.startPosition = start.Transform;
    }
}
