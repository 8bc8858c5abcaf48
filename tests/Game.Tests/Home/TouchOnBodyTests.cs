using Quorvel.Game.App;
using Quorvel.Game.Home;

namespace Quorvel.Game.Tests.Home;

/// <summary>Taps through the window's camera on the living creature of each edition, not on a stand-in.</summary>
public class TouchOnBodyTests
{
    [Theory]
    [InlineData("quorvel", 0.05f)]
    [InlineData("quorvel", 1f / 60f)]
    [InlineData("pelwith", 1f / 60f)]
    [InlineData("gorvanth", 1f / 60f)]
    public void ATapOnTheHeadsScreenPointIsAHeadTouch(string edition, float frameTime)
    {
        using var f = new HomeFixture(Edition.Find(edition), frameTime: frameTime);
        f.PastEntry();
        var touches = new List<int>();
        f.Controller.TouchCall += (_, type) => touches.Add(type);
        for (int i = 0; i < 6; i++)
        {
            f.Host.Input.Tap(f.ScreenPointOf("Head"));
            f.Host.Step(2);
            Assert.Equal([TouchGesture.Head], touches);
            Assert.Equal(PlayerAI.ActionState.Idle, f.Ai.CurrentState); // a tap on the body stops it where it is
            touches.Clear();
            f.Host.Step(7);
        }
    }
}
