using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.Home;

/// <summary>A home scene on a headless host, with its creature's components at hand.</summary>
public sealed class HomeFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public PlayerAniController Controller { get; private set; } = null!;
    public PlayerAI Ai { get; private set; } = null!;
    public RepeatStateMachine Repeat { get; private set; } = null!;

    /// <summary>A home scene as a returning child sees it (the first-run guide already seen), unless <paramref name="firstOpening"/>.</summary>
    public HomeFixture(Edition? edition = null, int seed = 1, float frameTime = 0.05f, Action<HeadlessHost>? before = null, bool firstOpening = false)
    {
        Host = GameTestHost.Create(edition, seed, frameTime);
        if (!firstOpening) Prefs.SetInt(UIOutDoor.GuideKey, 1);
        before?.Invoke(Host);
        Host.LoadScene(SceneNames.Home);
        Find();
    }

    public void Find()
    {
        Controller = GameObject.FindObjectOfType<PlayerAniController>()!;
        Ai = GameObject.FindObjectOfType<PlayerAI>()!;
        Repeat = GameObject.FindObjectOfType<RepeatStateMachine>(includeInactive: true)!;
    }

    public string StateName => Controller.playerAni!.GetCurrentAnimatorStateInfo(0).Name;

    /// <summary>Runs until the entry greeting and the intro swim are over and the creature idles at its marker.</summary>
    public void PastEntry() => Assert.True(Host.RunUntil(() => !Controller.playerAni!.GetCurrentAnimatorStateInfo(0).IsTag("EnterGame")
        && !Controller.playerAni.GetBool(HomeParams.Prologue) && !Controller.playerAni.IsInTransition(0), 400));

    /// <summary>The screen point of a touch collider of the creature.</summary>
    public Vector2 ScreenPointOf(string zone)
    {
        var t = Controller.Transform.FindDeep(zone)!;
        var p = Camera.Main!.WorldToScreenPoint(t.Position);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => Host.Dispose();
}
