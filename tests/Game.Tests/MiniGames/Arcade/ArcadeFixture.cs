using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Tovakrin;
using Tovakrin.Builders;

namespace Quorvel.Game.Tests.MiniGames.Arcade;

/// <summary>A coin-run game on a headless host, with handles on its controller and its figure.</summary>
internal sealed class ArcadeRun : IDisposable
{
    public const float Frame = 0.05f;

    public ArcadeRun(int seed = 1, string scene = ArcadeScenes.Game, HeadlessHost? host = null)
    {
        Host = host ?? MiniGameFixture.Host(Frame, seed);
        Host.LoadScene(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ZorvGameController Controller => GameObject.FindObjectOfType<ZorvGameController>()!;

    public ZorvPlayer? Player => GameObject.FindObjectOfType<ZorvPlayer>();

    public ZorvEnemy[] Enemies => GameObject.FindObjectsOfType<ZorvEnemy>();

    public ZorvItem[] Items => GameObject.FindObjectsOfType<ZorvItem>();

    /// <summary>Runs past the start delay; a figure that cannot be caught keeps a long test going.</summary>
    public ArcadeRun Started(bool immortal = false)
    {
        if (immortal) Player!.ToggleImmortal();
        Host.RunFor(Controller.startDelay + Frame);
        return this;
    }

    public void Dispose() => Host.Dispose();
}
