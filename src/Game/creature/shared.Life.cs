/*
 * Sets a creature up, changes its look and state while it lives, and takes it out of play. Start
 * reads regime and specie from the first child, caches the components, then applies size and skin;
 * a second later DelaySetTarget may make the player's creature an enemy. The capability flags and
 * sizes found here steer the input, food search and ground probes.
 */
#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Creatures;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;

namespace Quorvel.Game.Creature;

public sealed partial class shared
{
    /// <summary>Seconds an unseen autonomous creature lasts before it is removed.</summary>
    public const float UnseenLifetime = 50f;
    /// <summary>Within this distance of the main camera a creature counts as seen.</summary>
    public const float NearDistance = 100f;
    /// <summary>Frames between two vital-stat ticks, less one.</summary>
    public const int TickFrames = 100;

    protected override void Start()
    {
        manager = Camera.Main?.GetComponent<manager>();
        var model = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        regime = model?.GameObject.Tag ?? "";
        specie = model?.Name ?? "";
        lod = GetComponent<LODGroup>();
        anm = GetComponent<Animator>();
        body = GetComponent<Rigidbody>();
        if (body is not null) body.MaxDepenetrationVelocity = 1f;
        rend = GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
        // rend has to be filled before these two calls: SetScale takes its bounds from it and
        // SetMaterials paints its renderers.
        SetScale(Transform.LocalScale.X);
        SetMaterials((int)BodySkin, (int)EyesSkin);
        loop = Random.Range(0, TickFrames);
        ReadCapabilities();
        EffectPool = Host.Current.Pools.Get(CreatureTags.EffectPool);
        StartShowTime = Time.Elapsed;
        if (anm is not null) anm.CullingMode = manager is { RealtimeGame: true } ? AnimatorCullingMode.CullUpdateTransforms : AnimatorCullingMode.CullCompletely;
        Invoke(nameof(DelaySetTarget), 1f);
    }

    /// <summary>Capabilities from the animator's parameter order: "Attack" first; "Pitch" second (flyer) or third (swimmer), else "OnGround" second (jumper).</summary>
    public void ReadCapabilities()
    {
        // Fewer than three parameters leave all four flags false, as indices 0 to 2 are read
        // below. At most one of flying, swimming and jumping is set: Attack, OnGround, Pitch gives
        // a swimmer, because Pitch in third place is tested before OnGround.
        CanAttack = CanFly = CanSwim = CanJump = false;
        if (anm is null || anm.ParameterCount < 3) return;
        CanAttack = anm.GetParameter(0).Name == CreatureParameters.Attack;
        if (anm.GetParameter(1).Name == CreatureParameters.Pitch) CanFly = true;
        else if (anm.GetParameter(2).Name == CreatureParameters.Pitch) CanSwim = true;
        else if (anm.GetParameter(1).Name == CreatureParameters.OnGround) CanJump = true;
    }

    public void DelaySetTarget()
    {
        if (!IsSpawned && !IsPlayer) ResetTarget();
    }

    /// <summary>Adds the player's creature as an enemy within 80; every call adds one more entry.</summary>
    public void ResetTarget()
    {
        var screen = UIWalkScene.Instance;
        if (!screen.IsAlive()) return;
        TargetEditor.Add(new _TargetEditor(screen!.PlayerShared?.GameObject, TargetType.Enemy, 80));
    }

    public void SetScale(float resize)
    {
        Transform.LocalScale = new Vector3(resize);
        var root = Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0 ? Transform.GetChild(0).GetChild(0) : null;
        // Measured after the scale is applied, so it grows with the creature. The ground probes
        // cast from this far above to this far below: 3 means a ray of 6.
        withersSize = root is null ? 0f : Vector3.Distance(Transform.Position, root.Position);
        scale = rend.Length > 0 ? rend[0].Bounds.Extents : Vector3.Zero;
    }

    public void SetMaterials(int bodyindex, int eyesindex)
    {
        if (IsPlayer) return;
        BodySkin = (skinselect)bodyindex;
        EyesSkin = (eyesselect)eyesindex;
        // The cast to uint makes a negative index huge, so one comparison rejects both ends. A
        // rejected index leaves the old texture in place, though the skin fields already hold the
        // new value.
        var skinTexture = (uint)bodyindex < (uint)skin.Length ? skin[bodyindex] : null;
        var eyeTexture = (uint)eyesindex < (uint)eyes.Length ? eyes[eyesindex] : null;
        foreach (var r in rend) if (skinTexture is not null) r.Material.MainTexture = skinTexture;
        foreach (var r in eyeRenderers) if (eyeTexture is not null && r.IsAlive()) r.Material.MainTexture = eyeTexture;
    }

    public void SetAI(bool UseAI)
    {
        AI = UseAI;
        if (UseAI) return;
        vectorTGT = Vector3.Zero;
        objectTGT = null;
        objectCOL = null;
        // A zero count makes the next GetUserInputs call set the behaviour back to Player.
        behaviorCount = 0f;
    }

    /// <summary>Takes the creature off the manager's list; a spawned one goes back to the pool, a scene one is destroyed.</summary>
    public void RemovePlayer()
    {
        manager?.creaturesList.Remove(GameObject);
        // The player's creature is only taken off the list; its object stays.
        if (IsPlayer) return;
        var spawner = RandomDino.Instance;
        if (IsSpawned)
        {
            if (spawner.IsAlive()) spawner!.DespawnCall2(Transform);
            else GameObject.SetActive(false);
            return;
        }
        Destroy(GameObject);
        if (spawner.IsAlive()) spawner!.DespawnCall2(null);
    }

    public void SetBlood()
    {
        // The display follows only when Health is more than 1 away from beforeHealth: from 50, a
        // change to 50.05 is passed over, while 48 shows 0.48. The clamp to 0..100 happens only
        // past this test.
        if (IsPlayer || MathF.Abs(beforeHealth - Health) <= 1f || !FollowBlood.IsAlive()) return;
        Health = Math.Clamp(Health, 0f, 100f);
        FollowBlood!.SetBloodProgress(Health / 100f);
    }

    public void RevivalPlayer()
    {
        // Full Fatigue means rested, as Rest raises it toward 100. Health above 0 also lets
        // UpdateBodyConstraints turn collisions back on.
        Health = Water = Food = Fatigue = 100f;
        IsFirstDead = true;
        behavior = "Player";
        anm?.SetTrigger(CreatureParameters.RevivalHash);
    }
}
