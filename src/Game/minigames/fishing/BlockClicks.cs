using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// The scene's full-screen input blocker "BlockAll": a canvas group whose raycast blocking keeps every touch off the
/// UI under it, switched at once or after a delay.
/// </summary>
public sealed class BlockClicks : Behaviour
{
    public const string BlockerName = "BlockAll";

    public static BlockClicks? Instance { get => FishingRun.Current.Blocker; set => FishingRun.Current.Blocker = value; }

    public CanvasGroup? BlockAll;

    private Routine? pending;

    /// <summary>True while the blocker keeps touches off the UI.</summary>
    public bool Blocking => Blocker() is { BlocksRaycasts: true };

    protected override void Awake()
    {
        Instance = this;
        Blocker();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetBlockAll(bool blockRays)
    {
        var blocker = Blocker();
        if (blocker is not null) blocker.BlocksRaycasts = blockRays;
    }

    public void SetBlockAllDelay(float time, bool blockRays)
    {
        if (pending is not null) StopRoutine(pending);
        pending = StartRoutine(SwitchLater(time, blockRays));
    }

    /// <summary>Blocks input now and lets it through again after the given seconds.</summary>
    public void BlockFor(float seconds)
    {
        SetBlockAll(true);
        SetBlockAllDelay(seconds, false);
    }

    /// <summary>Blocks input for a while on the scene's blocker, when the scene has one.</summary>
    public static void For(float seconds)
    {
        if (Instance.IsAlive()) Instance!.BlockFor(seconds);
    }

    private IEnumerator SwitchLater(float time, bool blockRays)
    {
        yield return new WaitSeconds(time);
        pending = null;
        SetBlockAll(blockRays);
    }

    private CanvasGroup? Blocker()
    {
        if (!BlockAll.IsAlive()) BlockAll = GameObject.Find(BlockerName, includeInactive: true)?.GetComponent<CanvasGroup>();
        return BlockAll;
    }
}
