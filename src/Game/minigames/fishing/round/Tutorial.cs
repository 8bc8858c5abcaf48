/*
 * Runs the hint hand: StartTutorial raises the running flag and sets TestTutorial repeating, which
 * starts one Point routine per period, while Update keeps the hand on the followed fish. The flag,
 * the hand and the fish live in RoundRun, so AllFishesController can choose the fish without
 * holding this object. Update calls StopTutorial once a fish is caught, or the round or the
 * followed fish is gone.
 */
using System.Collections;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

/// <summary>
/// The pointing hand of the first round in each mode: it follows one fish and points at it for 5 s out of every
/// 9 s until a fish is landed, then marks the mode's tutorial done and goes for good.
/// </summary>
public sealed class Tutorial : Behaviour
{
    public const float Period = 9f, PointSeconds = 5f;

    public static bool bTutorial { get => RoundRun.Current.TutorialRunning; set => RoundRun.Current.TutorialRunning = value; }
    public static Tutorial? Instance { get => RoundRun.Current.Hand; set => RoundRun.Current.Hand = value; }
    public static Transform? copyPositionTransform { get => RoundRun.Current.FollowedFish; set => RoundRun.Current.FollowedFish = value; }

    public Animator? animTutorial;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Instance = this;
        if (Scenes.ActiveSceneName.StartsWith(FishingScenes.RoundPrefix, StringComparison.Ordinal)) animTutorial = GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        // Only the current hand clears the shared state, so an older one destroyed late cannot
        // wipe its successor's.
        if (Instance == this) { Instance = null; bTutorial = false; }
    }

    public void StartTutorial()
    {
        bTutorial = true;
        // Points at 1 s, 10 s, 19 s and so on; PointSeconds must stay below Period or two Point
        // routines would overlap.
        InvokeRepeating(nameof(TestTutorial), 1f, Period);
    }

    public void TestTutorial()
    {
        if (bTutorial) StartRoutine(Point());
    }

    private IEnumerator Point()
    {
        animTutorial?.ResetTrigger(SeaLifeGraphs.HandHide);
        animTutorial?.SetTrigger(SeaLifeGraphs.HandPoint);
        yield return new WaitSeconds(PointSeconds);
        animTutorial?.ResetTrigger(SeaLifeGraphs.HandPoint);
        animTutorial?.SetTrigger(SeaLifeGraphs.HandHide);
    }

    protected override void Update()
    {
        if (!bTutorial || Gameplay.bPause) return;
        var round = Gameplay.Instance;
        var fish = copyPositionTransform;
        if (round.IsAlive() && !round!.bFishCaught && fish.IsAlive()) Transform.Position = fish!.Position;
        else StopTutorial();
    }

    public void StopTutorial()
    {
        bTutorial = false;
        GameData.SetTutorialShown();
        CancelInvoke(nameof(TestTutorial));
        Destroy(GameObject);
    }
}
