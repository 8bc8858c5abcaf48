/*
 * Pins the rules for touches and action buttons, first as pure functions and then in a running
 * scene. TouchGesture turns a press into a touch type, and ActionAdvertGate decides whether an
 * action plays or an advert comes first. The scene tests then call the controller directly and
 * read its events, animator state, voice and stored counters. PastEntry has to come before any
 * touch or action that should take effect, because the controller refuses them during the
 * greeting.
 */
using System.Numerics;
using Quorvel.Game.App;
using Quorvel.Game.Home;

namespace Quorvel.Game.Tests.Home;

public class TouchAndActionTests
{
    /// <summary>
    /// The tap test comes first: up to 0.2 s, with both offsets at most the threshold of 80. Longer
    /// presses count as swipes only when one offset goes beyond 80, and sideways wins over
    /// vertical.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true, 0f, 0f, "Head", TouchGesture.Head)]
    [InlineData(0.2f, true, 80f, -80f, "Belly", TouchGesture.Belly)]       // exactly 0.2 s and exactly the threshold: still a tap
    [InlineData(0.25f, true, 5f, 5f, "Head", TouchGesture.None)]           // too long for a tap, too short a move for a swipe
    [InlineData(0.1f, true, 0f, 0f, null, TouchGesture.None)]              // a tap beside the creature is not tried as a swipe
    [InlineData(0.1f, true, 0f, 0f, "Mouth", TouchGesture.None)]
    [InlineData(0.1f, true, 0f, 0f, "Leg", TouchGesture.Leg)]
    [InlineData(0.5f, true, -81f, 0f, "Belly", TouchGesture.SwipeLeft)]
    [InlineData(0.5f, true, 81f, 200f, "Belly", TouchGesture.SwipeRight)]  // diagonal: horizontal first
    [InlineData(0.5f, true, 80f, 81f, "Head", TouchGesture.SwipeVertical)] // exactly the threshold sideways is no horizontal swipe
    [InlineData(0.5f, true, 80f, 80f, "Head", TouchGesture.None)]
    [InlineData(0.5f, true, 300f, 0f, null, TouchGesture.None)]            // a swipe that ends off the creature
    [InlineData(0.5f, false, 300f, 0f, "Head", TouchGesture.None)]         // the press began on the UI
    [InlineData(0.1f, false, 0f, 0f, "Head", TouchGesture.None)]
    public void TapAndSwipeBoundaries(float seconds, bool canClick, float dx, float dy, string? hit, int expected) =>
        Assert.Equal(expected, TouchGesture.Classify(seconds, canClick, new Vector2(dx, dy), 80f, hit));

    /// <summary>
    /// Four times the width gives a quarter of the distance: both rows multiply to 38400.
    /// </summary>
    [Theory]
    [InlineData(480f, 80f)]
    [InlineData(1920f, 20f)]
    public void ThresholdFollowsTheScreenWidth(float width, float expected) => Assert.Equal(expected, TouchGesture.MoveDistanceFor(width));

    /// <summary>
    /// The allowance grows by one up to 6 and by two from there to 20.
    /// </summary>
    [Theory]
    [InlineData(2, 3)] [InlineData(3, 4)] [InlineData(4, 5)] [InlineData(5, 6)] [InlineData(6, 8)] [InlineData(8, 10)]
    [InlineData(10, 12)] [InlineData(12, 14)] [InlineData(14, 16)] [InlineData(16, 18)] [InlineData(18, 20)]
    public void AllowanceGrowsAfterEachAdvert(int allowance, int next) => Assert.Equal(next, ActionAdvertGate.NextAllowance(allowance));

    /// <summary>
    /// Adverts are due once the count reaches the allowance, with the interstitial preferred over
    /// the video. In the last row, at allowance 20, the action plays uncounted although both are
    /// ready.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true, true, ActionGateStep.PlayCounted)]
    [InlineData(2, 2, true, true, ActionGateStep.ShowInterstitial)]
    [InlineData(2, 2, false, true, ActionGateStep.ShowVideo)]
    [InlineData(7, 2, false, false, ActionGateStep.PlayCounted)]           // nothing loaded: plays at once, the count keeps rising
    [InlineData(25, 20, true, true, ActionGateStep.PlayUncounted)]
    public void GateDecisions(int count, int allowance, bool interstitial, bool video, ActionGateStep expected) =>
        Assert.Equal(expected, ActionAdvertGate.Decide(count, allowance, interstitial, video));

    /// <summary>
    /// The first advert falls on press 3. After each one the count restarts at 1, so an allowance
    /// of 3 brings the next three presses later. The allowances 2, 3, 4, 5, 6, 8, 10, 12, 14, 16
    /// and 18 give eleven adverts, the last on press 99, and 500 presses show that no more follow.
    /// </summary>
    [Fact]
    public void OverOneRunTheAllowanceGivesElevenAdverts()
    {
        int count = 0, allowance = 2, adverts = 0, presses = 0;
        while (presses < 500)
        {
            presses++;
            var step = ActionAdvertGate.Decide(count, allowance, interstitialReady: true, videoReady: false);
            if (step == ActionGateStep.ShowInterstitial) { adverts++; count = 1; allowance = ActionAdvertGate.NextAllowance(allowance); }
            else if (step == ActionGateStep.PlayCounted) count++;
            if (adverts == 1 && presses < 3) Assert.Fail("the first advert comes on the third press");
        }
        Assert.Equal(11, adverts);
        Assert.Equal(20, allowance);
    }

    [Fact]
    public void TouchesPlayTheirAnimationAndClipAndRaiseTheirEvents()
    {
        using var f = new HomeFixture();
        var codes = new List<int>();
        var calls = new List<int>();
        // Only positive codes are kept, so other values of this event do not disturb the
        // comparison.
        f.Controller.MoveComplete += (_, c) => { if (c > 0) codes.Add(c); };
        f.Controller.TouchCall += (_, c) => calls.Add(c);
        f.Controller.ClickPartsAni(TouchGesture.Head);
        Assert.Empty(codes); // refused during the entry greeting
        f.PastEntry();
        f.Controller.ClickPartsAni(TouchGesture.Head);
        f.Host.Step(5);
        Assert.EndsWith("|touchHead", f.StateName);
        // One head touch raises both events with different numbers: 6 as the move code, 1 as the
        // touch type.
        Assert.Equal([6], codes);
        Assert.Equal([1], calls);
        var voice = f.Controller.AudioSet!;
        Assert.Same(f.Controller.TouchActions[0], voice.Clip);
        float playedFor = voice.Time;
        f.Controller.ClickPartsAni(TouchGesture.Head); // same touch again: re-triggered, clip not restarted
        f.Host.Step();
        Assert.Equal([6, 6], codes);
        // A restarted clip would have put the playing time back below the value noted before.
        Assert.True(voice.Time >= playedFor);

        // A list shorter than the touch types gives no clip instead of failing.
        f.Controller.TouchActions.RemoveRange(2, f.Controller.TouchActions.Count - 2);
        // The next touch must start from a settled state, so both the touch state and its blend
        // have to be over.
        Assert.True(f.Host.RunUntil(() => !f.StateName.Contains("touch") && !f.Controller.playerAni!.IsInTransition(0), 200));
        f.Controller.ClickPartsAni(TouchGesture.Leg);
        f.Host.Step(3);
        Assert.Equal(0, f.Host.ExceptionCount);
    }

    [Fact]
    public void WithoutAnAdvertServiceEveryActionPlaysAndCounts()
    {
        using var f = new HomeFixture();
        var codes = new List<int>();
        f.Controller.MoveComplete += (_, c) => { if (c > 0) codes.Add(c); };
        f.Controller.ClickAniButton("1");
        Assert.Equal(0, PlayerPrefsKey.GameSceneAdsShowNum); // the entry greeting neither plays nor counts
        f.PastEntry();
        foreach (var n in new[] { "1", "2", "4", "5" })
        {
            f.Controller.ClickAniButton(n);
            // Each action is given time to return to idle before the next, so the codes arrive one
            // by one.
            f.Host.RunUntil(() => f.StateName.EndsWith("|idle"), 200);
        }
        Assert.Equal([1, 2, 4, 5], codes);
        // The count passes the allowance of 2 because nothing is loaded to show, and the allowance
        // stays put since it grows only after an advert.
        Assert.Equal(4, PlayerPrefsKey.GameSceneAdsShowNum);
        Assert.Equal(2, PlayerPrefsKey.GameSceneAdsShowNumMax);
        // Text that is no number ends in a log entry and does not throw.
        f.Controller.ClickAniButton("x");
        Assert.True(f.Host.Log.Contains("not an action number"));
    }
}
