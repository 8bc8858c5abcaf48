/*
 * Runs two small scene components on a headless host: one hides its object about three seconds
 * after it is first shown, the other loads the scene it names. Each test builds its own object in
 * code and advances the host's clock by hand.
 */
using Quorvel.Engine.Core;
using Quorvel.Game.App;

namespace Quorvel.Game.Tests.App;

public class SceneHelpersTests
{
    [Fact]
    public void DelayHideHidesAfterItsDelayAndShowingAgainDoesNotRestartIt()
    {
        using var host = GameTestHost.Create(frameTime: 0.1f);
        var tip = new GameObject("Tip").AddComponent<DelayHide>();
        host.RunFor(2f);
        tip.GameObject.SetActive(false);
        tip.GameObject.SetActive(true);          // shown again while the call is pending
        host.RunFor(1.15f);                      // 3 s from the first show
        Assert.False(tip.GameObject.ActiveSelf);
        tip.GameObject.SetActive(true);
        // After the hide has fired, a new show starts a fresh delay: 2.5 s in, the tip still
        // stands, and at 3.15 s it is gone.
        host.RunFor(2.5f);
        Assert.True(tip.GameObject.ActiveSelf);
        host.RunFor(0.65f);
        Assert.False(tip.GameObject.ActiveSelf);
    }

    [Fact]
    public void ChangeSceneLoadsItsScene()
    {
        using var host = GameTestHost.Create();
        host.Scenes.Register("Somewhere", _ => { });
        new GameObject("Button").AddComponent<UIChangeScene>().SceneName = "Somewhere";
        GameObject.FindObjectOfType<UIChangeScene>()!.ChangeScene();
        host.Step();
        Assert.Equal("Somewhere", host.Scenes.ActiveSceneName);
    }
}
