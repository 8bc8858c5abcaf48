using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Tests.MiniGames;

/// <summary>Small helpers the mini-game tests share: pressing world objects, reading the log and the sounds.</summary>
internal static class MiniGameFixture
{
    public const string Elsewhere = "Elsewhere";

    /// <summary>A host with a bare scene outside the mini-games registered, for leaving them.</summary>
    public static HeadlessHost Host(float frameTime = 0.05f, int seed = 1)
    {
        var host = GameTestHost.Create(seed: seed, frameTime: frameTime);
        host.Scenes.Register(Elsewhere, _ => { });
        return host;
    }

    public static Vector2 ScreenPoint(Vector3 world) => ToVector2(Camera.Main!.WorldToScreenPoint(world));

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>Presses and releases on a world object: down in the next frame, up in the one after.</summary>
    public static void Tap(HeadlessHost host, GameObject target)
    {
        host.Input.Tap(ScreenPoint(target.Transform.Position));
        host.Step(2);
    }

    public static int LogCount(HeadlessHost host, string fragment) =>
        host.Log.Captured!.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public static bool Logged(HeadlessHost host, LogLevel level, string fragment) =>
        host.Log.Captured!.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public static int TimesPlayed(HeadlessHost host, AudioClip? clip) =>
        clip is null ? 0 : AudioMixer.For(host).Played.Count(p => p.Clip == clip.Name);

    public static int ScenesLoaded(HeadlessHost host, string scene) => LogCount(host, "Scene loaded: " + scene);
}
