/*
 * Drives the jellyfish by two clocks: CountDown ticks once a second and starts a crossing when the
 * rest is over, and FixedUpdate moves octopus from startPos to endPos. One that reaches the end
 * with nothing hooked starts over at once. After a catch, MedusaCaught detaches the chest,
 * MedusaCaughtEnd brings animal and chest home, and ChestCaptured clears the flags that hold the
 * countdown. While bCopyPos is set, CopyPos is the point on the line to follow.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

/// <summary>
/// The jellyfish: every few seconds it crosses the screen carrying a chest with a reward drawn for the crossing. A
/// hooked chest follows the line back while the jellyfish hurries on; it rests on its start side until the chest
/// pop-up is over and then counts down to the next crossing.
/// </summary>
public sealed class MedusaScript : Behaviour
{
    public const string Time = "time", Gold = "gold", Empty = "empty";

    public Animator? AnimOctopus;
    public Transform? octopus;
    public Transform? chest;
    public Transform? chestStartParent;
    public Vector3 chestStartLocalPosition;
    public bool bChest;
    public string chestReward = "";
    public float nextActivationTime = 5f;
    public bool bMoving;
    public float movingTime = 1f;
    public float movingSpeed = 0.1f;
    public Transform? CopyPos;
    public bool bCopyPos;
    public Vector3 startPos, endPos;
    public float StartPosX = -15f, EndPosX = 17f;
    public float Ymin = -3f, Ymax = -1f;

    protected override void Start()
    {
        bChest = false;
        nextActivationTime = 5f;
        chestReward = "";
        InvokeRepeating(nameof(CountDown), 1f, 1f);
        octopus = AnimOctopus.IsAlive() ? AnimOctopus!.Transform : Transform;
        if (chest.IsAlive())
        {
            chestStartParent = chest!.Parent;
            chestStartLocalPosition = chest.LocalPosition;
        }
    }

    public void CountDown()
    {
        // The rest shrinks only when nothing else is going on: from 5 the ticks give 4, 3, 2, 1,
        // 0, and the fifth starts the crossing.
        if (!Gameplay.bPause && !bMoving && !bCopyPos && !bChest) nextActivationTime -= 1f;
        if (nextActivationTime < 1f && !bChest)
        {
            StartCrossing();
            // A whole number from 3 to 6, kept for the next rest, since the countdown stands still
            // while bMoving is set.
            nextActivationTime = Random.Range(3, 7);
        }
    }

    /// <summary>The reward of a draw from 0 to 5: two in six each for time, gold and nothing.</summary>
    public static string RewardOf(int draw) => draw switch { 0 or 1 => Time, 2 or 3 => Gold, _ => Empty };

    private void StartCrossing()
    {
        CopyPos = null;
        bCopyPos = false;
        movingTime = 0f;
        bMoving = true;
        float y = Random.Range(Ymin, Ymax);
        startPos = new Vector3(StartPosX, y, 100f);
        endPos = new Vector3(EndPosX, y, 100f);
        chestReward = RewardOf(Random.Range(0, 6));
        // ShowChest has to come before ChestHome, which reads the animator's flag back to decide
        // whether the chest is visible.
        ShowChest(true);
        ChestHome();
    }

    public void MedusaCaught()
    {
        // Three times the usual rate: a full crossing would take about 3.3 s instead of 10 s.
        movingSpeed = 0.3f;
        if (chestReward.Length > 0 && chest.IsAlive())
        {
            // Reparenting comes first: once the chest is off its start parent, ShowChest(false)
            // only clears the animator's flag and the loose chest stays visible on the line.
            chest!.SetParent(Transform, true);
            ShowChest(false);
            bChest = true;
        }
        var sound = SoundManager.Instance;
        sound?.Play_Sound(sound.ChestCaught);
    }

    public void MedusaCaughtEnd()
    {
        movingSpeed = 0.1f;
        if (octopus.IsAlive()) octopus!.Position = new Vector3(StartPosX, Ymin, 100f);
        ChestHome();
        CopyPos = null;
        bCopyPos = false;
    }

    public void ChestCaptured()
    {
        // Until this runs, bMoving and bChest both block the countdown; MedusaCaughtEnd clears the
        // third block, bCopyPos.
        bMoving = false;
        movingTime = 0f;
        bChest = false;
    }

    protected override void FixedUpdate()
    {
        if (Gameplay.bPause || !octopus.IsAlive()) return;
        // The full name is needed because this class's own constant Time hides the engine's clock.
        float step = Quorvel.Engine.Core.Time.FixedDeltaTime;
        if (bMoving)
        {
            movingTime += step * movingSpeed;
            // Past 1 with a catch still open, neither branch applies, so the jellyfish is left
            // where it is instead of starting a new crossing.
            if (movingTime <= 1f) octopus!.Position = Vector3.Lerp(startPos, endPos, movingTime);
            else if (!bCopyPos && !bChest)
            {
                StartCrossing();
                nextActivationTime = Random.Range(3, 7);
            }
            if (bCopyPos && CopyPos.IsAlive() && chest.IsAlive())
                chest!.Position = Vector3.Lerp(chest.Position, CopyPos!.Position, Math.Min(1f, step * 10f));
        }
        else if (bCopyPos && CopyPos.IsAlive() && chestReward.Length == 0)
            octopus!.Position = Vector3.Lerp(octopus.Position, CopyPos!.Position, Math.Min(1f, step * 10f));
    }

    /// <summary>The chest shown on (or hidden from) the jellyfish, as its animator's "bChest" says.</summary>
    private void ShowChest(bool shown)
    {
        AnimOctopus?.SetBool(SeaLifeGraphs.Chest, shown);
        if (chest.IsAlive() && chest!.Parent == chestStartParent) chest.GameObject.SetActive(shown);
        else if (chest.IsAlive() && shown) chest!.GameObject.SetActive(true);
    }

    private void ChestHome()
    {
        if (!chest.IsAlive() || !chestStartParent.IsAlive()) return;
        chest!.SetParent(chestStartParent, false);
        chest.LocalPosition = chestStartLocalPosition;
        chest.GameObject.SetActive(AnimOctopus?.GetBool(SeaLifeGraphs.Chest) ?? true);
    }
}
