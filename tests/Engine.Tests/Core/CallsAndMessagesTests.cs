/*
 * Exercises calls made by method name: delayed and repeating Invoke, and SendMessage with argument
 * conversion. Target logs each call it receives, with the frame number for Ping, so a test can
 * tell when a call ran as well as whether it did. Time moves only through host.Step, and errors
 * are read back from the host's captured log. The last test needs no host and pins down how a C#
 * event behaves when a handler removes itself.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Core;

public class CallsAndMessagesTests
{
    private sealed class Target : Behaviour
    {
        public readonly List<string> Got = new();
        public void Ping() => Got.Add($"ping@{Time.FrameCount}");
        public void TakeFloat(float v) => Got.Add($"float {v}");
        public void TakeInt(int v) => Got.Add($"int {v}");
        public void TakeString(string s) => Got.Add($"string {s}");
        private void Hidden() => Got.Add("hidden");
    }

    private sealed class Other : Behaviour
    {
        public int Pings;
        public void Ping() => Pings++;
    }

    [Fact]
    public void DelayedAndRepeatingCallsRunInScaledTime()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        var t = new GameObject().AddComponent<Target>();
        // Two frames reach 0.2 s, short of 0.25. The five frames at scale 0 add nothing, and the
        // eighth frame brings scaled time to 0.3, hence ping@8.
        t.Invoke(nameof(Target.Ping), 0.25f);
        host.Step(2);
        Assert.Empty(t.Got);
        host.Time.TimeScale = 0f;
        host.Step(5);
        Assert.Empty(t.Got);
        host.Time.TimeScale = 1f;
        host.Step(1);
        Assert.Equal(["ping@8"], t.Got);
        Assert.False(t.IsInvoking(nameof(Target.Ping)));

        t.Got.Clear();
        t.InvokeRepeating(nameof(Target.Ping), 0f, 0.2f);
        host.Step(5);
        // Five frames cover 0.5 s, which holds calls at offsets 0, 0.2 and 0.4.
        Assert.Equal(3, t.Got.Count);
        t.CancelInvoke(nameof(Target.Ping));
        host.Step(5);
        Assert.Equal(3, t.Got.Count);
    }

    [Fact]
    public void PendingCallsSurviveDeactivationAndDieWithTheObject()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        var t = new GameObject().AddComponent<Target>();
        t.Invoke(nameof(Target.Ping), 0.5f);
        t.GameObject.SetActive(false);
        // Switching the object off leaves the call pending, and it still runs once 0.5 s have
        // passed, unlike a routine, which deactivation ends.
        Assert.True(t.IsInvoking(nameof(Target.Ping)));
        Assert.True(t.IsInvoking());
        host.Step(6);
        Assert.Single(t.Got);

        t.Invoke(nameof(Target.Ping), 0.1f);
        EngineObject.Destroy(t.GameObject);
        host.Step(3);
        Assert.Single(t.Got);
    }

    [Fact]
    public void UnknownMethodIsLoggedNotThrown()
    {
        using var host = new HeadlessHost();
        var t = new GameObject().AddComponent<Target>();
        t.Invoke("Missing", 0f);
        // No frame has been stepped, so the name is looked up when Invoke is called and not when
        // the call falls due.
        Assert.Contains(host.Log.Captured!, e => e.Level == LogLevel.Error && e.Message.Contains("Missing"));
    }

    /// <summary>
    /// An int widens to float and a double becomes an int. A method without parameters drops the
    /// argument, and a private method is found too. Ping reports frame 0 because delivery is
    /// immediate, before any Step.
    /// </summary>
    [Theory]
    [InlineData(nameof(Target.TakeFloat), 3, "float 3")]
    [InlineData(nameof(Target.TakeInt), 2.0, "int 2")]
    [InlineData(nameof(Target.TakeString), "hi", "string hi")]
    [InlineData(nameof(Target.Ping), 7, "ping@0")]
    [InlineData("Hidden", null, "hidden")]
    public void MessagesConvertTheirArgument(string method, object? argument, string expected)
    {
        using var host = new HeadlessHost();
        var t = new GameObject().AddComponent<Target>();
        t.GameObject.SendMessage(method, argument);
        Assert.Equal([expected], t.Got);
    }

    [Fact]
    public void MessagesReachEveryBehaviourAndMissingReceiversAreIgnoredOnRequest()
    {
        using var host = new HeadlessHost();
        var go = new GameObject();
        var t = go.AddComponent<Target>();
        var o = go.AddComponent<Other>();
        // A disabled behaviour still receives messages; only an inactive object, as tested below,
        // cuts them off.
        o.Enabled = false;
        go.SendMessage("Ping");
        Assert.Single(t.Got);
        Assert.Equal(1, o.Pings);

        go.SendMessage("Nobody", null, SendMessageOptions.DontRequireReceiver);
        // This must come before the send without the option, since the captured log keeps the
        // error that send writes.
        Assert.DoesNotContain(host.Log.Captured!, e => e.Level == LogLevel.Error);
        go.SendMessage("Nobody");
        Assert.Contains(host.Log.Captured!, e => e.Level == LogLevel.Error && e.Message.Contains("Nobody"));

        go.SetActive(false);
        go.SendMessage("Ping", null, SendMessageOptions.DontRequireReceiver);
        Assert.Single(t.Got);
    }

    [Fact]
    public void EventHandlersMayUnsubscribeThemselvesWhileRaised()
    {
        var calls = new List<string>();
        Action? evt = null;
        Action first = null!;
        // Delegates are immutable, so removing the handler assigns a new list to evt while the
        // running raise finishes the old one. The first raise therefore still reaches "second",
        // and the next raise calls "second" alone.
        first = () => { calls.Add("first"); evt -= first; };
        evt += first;
        evt += () => calls.Add("second");
        evt?.Invoke();
        evt?.Invoke();
        Assert.Equal(["first", "second", "second"], calls);
    }
}
