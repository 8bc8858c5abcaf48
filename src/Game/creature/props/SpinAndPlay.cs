using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Creature.Props;

/// <summary>Turns its object about its own x and y axes, <see cref="m_Speed"/> degrees a second.</summary>
public sealed class AutoRotate : Behaviour
{
    public float m_Speed = 30f;

    protected override void Update()
    {
        float step = m_Speed * Time.DeltaTime;
        Transform.Rotate(step, step, 0f);
    }
}

/// <summary>Plays its clip animation's default clip at start.</summary>
public sealed class SetAnimationSpeed : Behaviour
{
    public ClipAnimation? Ani;
    /// <summary>Kept from the scene; not read.</summary>
    public float Speed;

    protected override void Start() => Ani?.Play();
}

/// <summary>An animator state behaviour: entering its state draws a random variant into the integer parameter <see cref="StateName"/>.</summary>
public sealed class RandomBehaviour : StateMachineBehaviour
{
    public int ClipsLength;
    public string StateName = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (StateName.Length == 0 || ClipsLength <= 0) return;
        animator.SetInteger(StateName, Host.Current.Random.Range(0, ClipsLength));
    }
}
