using System.Collections;
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Tovakrin;

/// <summary>The child's figure: runs to the target the controller sends, grows and speeds up on power-ups, and dies on an enemy's word.</summary>
public sealed class ZorvPlayer : Behaviour
{
    /// <summary>Closer than this to its target the figure keeps its facing (it stands on the point).</summary>
    public const float FacingDeadZone = 0.01f;

    public Transform? thisTransform;
    public Vector3 targetPosition;
    public Animator? animatorObject;
    public float moveSpeed = 3f;
    public float speedMultiplier = 1f;
    public bool isDead;
    public bool isImmortal;
    public bool isKiller;
    public GameObject? deathEffect;
    /// <summary>The controller that hears of the death; found by its tag when the scene does not hand it over.</summary>
    public GameObject? gameController;

    private bool toggledImmortal, toggledKiller;
    private int giantHolds;

    protected override void Start()
    {
        thisTransform = Transform;
        if (!gameController.IsAlive()) gameController = GameObject.FindWithTag(ArcadeNames.GameControllerTag);
    }

    protected override void Update()
    {
        var t = thisTransform ?? Transform;
        var position = t.Position;
        float distance = Vector3.Distance(position, targetPosition);
        if (animatorObject.IsAlive()) animatorObject!.SetFloat(ArcadeNames.SpeedParameter, distance);
        var toward = targetPosition - position;
        if (toward.Length() > FacingDeadZone) t.Rotation = Rotations.LookRotation(toward);
        float step = moveSpeed * speedMultiplier * Time.DeltaTime;
        t.Position = distance <= step ? targetPosition : position + toward / distance * step;
    }

    public void SetTargetPosition(Vector3 target) => targetPosition = target;

    public void SetSpeedMultiplier(float value)
    {
        speedMultiplier = value;
        if (animatorObject.IsAlive()) animatorObject!.SetBool(ArcadeNames.FlyingParameter, value > 1f);
    }

    /// <summary>Eases the scale toward the target on physics steps for a second, then sets it exactly.</summary>
    public void Rescale(float target) => StartRoutine(RescaleSteps(target));

    private IEnumerator RescaleSteps(float target)
    {
        float elapsed = 0f;
        while (elapsed < 1f)
        {
            yield return WaitFixedStep.Instance;
            float dt = Time.FixedDeltaTime;
            elapsed += dt;
            float s = Transform.LocalScale.X;
            s += dt * (target - s) * 5f;
            Transform.LocalScale = new Vector3(s);
        }
        Transform.LocalScale = new Vector3(target);
    }

    public void ToggleImmortal()
    {
        toggledImmortal = !toggledImmortal;
        isImmortal = toggledImmortal || giantHolds > 0;
    }

    public void ToggleKiller()
    {
        toggledKiller = !toggledKiller;
        isKiller = toggledKiller || giantHolds > 0;
    }

    /// <summary>One giant spell begins (true) or ends (false); immortal and killer while any is held.</summary>
    public void HoldGiant(bool on)
    {
        giantHolds = Math.Max(0, giantHolds + (on ? 1 : -1));
        isImmortal = toggledImmortal || giantHolds > 0;
        isKiller = toggledKiller || giantHolds > 0;
    }

    public void Die()
    {
        if (isImmortal || isDead) return;
        isDead = true;
        if (gameController.IsAlive()) gameController!.SendMessage(ArcadeNames.GameOver, 1.5f, SendMessageOptions.DontRequireReceiver);
        if (deathEffect is not null) GameObject.Instantiate(deathEffect, Transform.Position, Transform.Rotation);
        GameObject.Destroy(GameObject);
    }
}
