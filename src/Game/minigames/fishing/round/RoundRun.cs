using Quorvel.Engine.Core;

namespace Brenquist;

/// <summary>
/// What the round's classes show as statics (the sea life's controller, the shark's crossing flags, the tutorial's
/// hand and the fish it follows), kept per host so every app run starts afresh.
/// </summary>
public sealed class RoundRun
{
    public AllFishesController? Fishes;
    public bool Shark, SharkActive;
    public bool TutorialRunning;
    public Tutorial? Hand;
    public Transform? FollowedFish;

    public static RoundRun Current
    {
        get
        {
            var host = Host.Current;
            var run = host.Get<RoundRun>();
            if (run is null) { run = new RoundRun(); host.SetService(run); }
            return run;
        }
    }
}
