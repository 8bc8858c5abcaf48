/*
 * Measures which callback gets charged for allocated bytes while a probe is set as
 * AllocationProbe.Active. A behaviour adds another one inside its own Update, so the new one's
 * Awake runs nested and allocates a 20,000-byte array. The books, keyed by behaviour type and
 * callback name, must put that array under the inner Awake only.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Core;

public class AllocationProbeTests
{
    private sealed class Quiet : Behaviour
    {
        public int Ticks;
        protected internal override void Update() => Ticks++;
    }

    private sealed class Maker : Behaviour
    {
        public object? Kept;
        protected internal override void Awake() => Kept = new byte[20_000];
    }

    private sealed class Spawner : Behaviour
    {
        protected internal override void Update()
        {
            if (Time.FrameCount == 2) GameObject.AddComponent<Maker>(); // its Awake runs inside this Update
        }
    }

    [Fact]
    public void Each_callback_is_charged_its_own_bytes_and_not_those_of_a_callback_it_ran()
    {
        using var host = new HeadlessHost();
        new GameObject("quiet").AddComponent<Quiet>();
        new GameObject("spawner").AddComponent<Spawner>();
        // Frame 1 runs unprobed, so the probe sees frames 2 to 4 and the spawn at FrameCount 2
        // falls inside them.
        host.Step(1);
        var probe = new AllocationProbe();
        AllocationProbe.Active = probe;
        try { host.Step(3); }
        finally { AllocationProbe.Active = null; }

        var bytes = probe.Bytes;
        Assert.True(bytes[(typeof(Maker), nameof(Callback.Awake))] >= 20_000);
        Assert.True(bytes.GetValueOrDefault((typeof(Spawner), nameof(Callback.Update))) < 20_000);
        // A callback that allocates nothing gets no entry at all, rather than an entry of zero.
        Assert.False(bytes.ContainsKey((typeof(Quiet), nameof(Callback.Update))));
    }
}
