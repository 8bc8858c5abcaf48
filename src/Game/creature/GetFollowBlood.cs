using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Creature;

/// <summary>
/// A creature's floating health bar link: asks the bar canvas for a bar at start, refreshes it when the creature
/// component says so, hides it at death and shows it again when the creature comes back from the pool.
/// </summary>
public sealed partial class GetFollowBlood : Behaviour
{
    public GameObject? Parent;
    public Vector3 Offset;
    public Vector2 BloodSize = new(3f, 0.6f);
    public HealthBarFollow? BloodFollow;

    /// <summary>The health shown, 0 to 1.</summary>
    public float Progress { get; private set; } = 1f;
    public bool IsDead { get; private set; }

    /// <summary>The link on an autonomous creature, following its object with the bar above its withers.</summary>
    public static GetFollowBlood Attach(shared creature)
    {
        var link = creature.GetComponent<GetFollowBlood>() ?? creature.GameObject.AddComponent<GetFollowBlood>();
        link.Parent = creature.GameObject;
        creature.FollowBlood = link;
        return link;
    }

    protected override void Start()
    {
        var canvas = BloodProgressControl.Instance;
        if (!canvas.IsAlive() || Parent is null) return;
        BloodFollow = canvas!.GetBloodFollow(Parent, Offset);
        BloodFollow.Show();
        BloodFollow.SetSize(BloodSize);
        BloodFollow.SetProgress(Progress);
    }

    public void SetBloodProgress(float progress)
    {
        Progress = Math.Clamp(progress, 0f, 1f);
        if (BloodFollow.IsAlive()) BloodFollow!.SetProgress(Progress);
    }

    public void Dead()
    {
        IsDead = true;
        if (BloodFollow.IsAlive()) BloodFollow!.Hide();
    }

    /// <summary>Back from the pool: full and shown again.</summary>
    public void Revive()
    {
        IsDead = false;
        Progress = 1f;
        if (!BloodFollow.IsAlive()) return;
        BloodFollow!.SetProgress(1f);
        BloodFollow.Show();
    }

    protected override void OnDestroy()
    {
        if (BloodFollow.IsAlive()) BloodFollow!.Destroy();
    }
}
