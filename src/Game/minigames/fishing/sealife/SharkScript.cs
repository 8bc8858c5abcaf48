using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

/// <summary>
/// The shark: in some rounds it crosses once, 25 to 44 seconds into play. In the middle of its crossing a tap only
/// makes it snap its jaws, which slows it down.
/// </summary>
public sealed class SharkScript : Behaviour
{
    /// <summary>Draws up to this many seconds mean the round has no shark.</summary>
    public const int NoSharkUpTo = 24;

    public static bool bShark { get => RoundRun.Current.Shark; set => RoundRun.Current.Shark = value; }
    public static bool bSharkActive { get => RoundRun.Current.SharkActive; set => RoundRun.Current.SharkActive = value; }

    public Vector3 startPos, endPos;
    public float StartPosX = -14f, EndPosX = 14f;
    public float Ymin = -3f, Ymax = -1f;
    public float movingTime = 1f;
    public float movingSpeed = 0.1f;
    public float timeTillActivation;
    public Animator? animShark;

    private bool crossing, armed;

    protected override void Start()
    {
        bShark = false;
        bSharkActive = false;
        if (!armed) Arm(Random.Range(0, 45));
    }

    /// <summary>Sets the shark's draw: up to <see cref="NoSharkUpTo"/> the round has none, else it enters after that many seconds of play.</summary>
    public void Arm(int draw)
    {
        armed = true;
        timeTillActivation = draw;
        if (draw <= NoSharkUpTo) Destroy(GameObject);
    }

    protected override void Update()
    {
        if (Gameplay.bPause) return;
        if (!crossing)
        {
            timeTillActivation -= Time.DeltaTime;
            if (timeTillActivation <= 0f) StartCrossing();
            return;
        }
        movingTime += Time.DeltaTime * movingSpeed;
        if (movingTime > 1f)
        {
            bShark = false;
            bSharkActive = false;
            Destroy(GameObject);
            return;
        }
        Transform.Position = Vector3.Lerp(startPos, endPos, movingTime);
        bSharkActive = movingTime >= 0.2f && movingTime < 0.7f;
    }

    /// <summary>The direction of a draw from −2 to 1: −1 for −2 and −1, +1 for 0 and 1.</summary>
    public static int DirectionOf(int draw) => draw < 0 ? -1 : 1;

    private void StartCrossing()
    {
        crossing = true;
        animShark?.ResetTrigger(SeaLifeGraphs.OpenJaws);
        movingTime = 0f;
        bShark = true;
        int d = DirectionOf(Random.Range(-2, 2));
        Transform.LocalScale = new Vector3(-d, 1f, 1f);
        float y = Random.Range(Ymin, Ymax);
        startPos = new Vector3(d * StartPosX, y, 100f);
        endPos = new Vector3(d * EndPosX, y, 100f);
        Transform.Position = startPos;
    }

    public void OpenJaws()
    {
        animShark?.SetTrigger(SeaLifeGraphs.OpenJaws);
        movingSpeed = 0.05f;
    }

    protected override void OnDestroy()
    {
        // A shark gone mid-crossing (the round left) leaves no active flag behind.
        if (crossing) bShark = bSharkActive = false;
    }
}
