using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Game.Art.Creatures;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

public abstract partial class SpeciesRig
{
    /// <summary>Pain countdown after a painful hit, in late frames.</summary>
    public const float PainFrames = 64f;
    /// <summary>Health a land creature loses per physics step while it floats off the ground.</summary>
    public const float DrowningPerStep = 0.01f;

    protected override void FixedUpdate()
    {
        if (shared is null || body is null || anm is null) return;
        if (!shared.IsActive)
        {
            body.Sleep();
            return;
        }
        reset = false;
        shared.IsConstrained = false;
        ClearFlags(shared);
        Current = anm.GetCurrentAnimatorStateInfo(0);
        Next = anm.GetNextAnimatorStateInfo(0);
        Medium(shared, body);
        Chain(shared);
    }

    /// <summary>The plan's per-step flags, cleared before the chain sets them again.</summary>
    protected virtual void ClearFlags(shared s)
    {
        s.IsAttacking = false;
        s.IsJumping = false;
        s.HasSideAttack = false;
    }

    /// <summary>Buoyancy, drag and the pull to the height the ground probe chose (land walkers by default).</summary>
    protected virtual void Medium(shared s, Rigidbody b)
    {
        float h = Transform.Position.Y;
        b.Mass = s.IsInWater ? 10f : 1f;
        b.Drag = b.AngularDrag = s.IsInWater ? 1f : 4f;
        var up = Transform.Up;
        if (s.IsOnGround)
        {
            dir = Transform.Forward;
            b.AddForce(up * ((s.posY - h) * GroundPull));
        }
        else if (s.IsInWater || s.IsOnWater)
        {
            dir = Transform.Forward;
            b.AddForce(up * ((s.posY - h) * 8f));
            Drown(s);
        }
        else b.AddForce(-up * AirPush(s));
    }

    /// <summary>The spring factor toward the ground height.</summary>
    protected virtual float GroundPull => 64f;

    /// <summary>The downward push while airborne.</summary>
    protected virtual float AirPush(shared s) => 128f;

    /// <summary>A land creature floating off the ground is forced to swim hard and loses health while alive.</summary>
    protected void Drown(shared s)
    {
        if (s.Health <= 0f || anm is null) return;
        anm.SetInteger(P.MoveHash, P.MoveRun);
        s.Health -= DrowningPerStep;
    }

    /// <summary>
    /// The state chain: the first branch whose state test holds acts. The frame's own branches are the rest states
    /// (the chain ends) and the death and revival states; a plan's chain adds its gaits and poses before these.
    /// </summary>
    protected virtual void Chain(shared s)
    {
        if (RestOrDeath(s)) return;
    }

    /// <summary>Rest, death and revival; true when one of them matched.</summary>
    protected bool RestOrDeath(shared s)
    {
        if (Is(Current, StateNames.Idle1A) || Is(Current, StateNames.Idle2A) || Is(Current, StateNames.IdleA) || Is(Next, StateNames.Idle1A) || Is(Next, StateNames.IdleA))
            return !Dying(Current);
        if (Dying(Current))
        {
            reset = true;
            s.IsConstrained = true;
            if (s.IsDead) return true;
            PlaySound(DeathVoice, 2);
            PlaySound(SoundKeys.Die, 12);
            return true;
        }
        if (Reviving(Current))
        {
            s.IsDead = false;
            PlaySound(DeathVoice, 3);
            return true;
        }
        return false;
    }

    /// <summary>The voice key the death states cue first.</summary>
    protected virtual string DeathVoice => keys.ContainsKey(SoundKeys.Growl) ? SoundKeys.Growl : SoundKeys.Atk;

    private bool Dying(in Engine.Animation.AnimatorStateInfo state) =>
        Is(state, StateNames.Die) || Is(state, StateNames.Die1) || Is(state, StateNames.Die2) || Is(state, StateNames.DieOnGround) || Is(state, StateNames.DieGround);

    private bool Reviving(in Engine.Animation.AnimatorStateInfo state) =>
        Is(state, StateNames.DieBack) || Is(state, StateNames.Die1Back) || Is(state, StateNames.Die2Back);

    /// <summary>Turns the body about the vertical by "Turn" times a factor (degrees per step).</summary>
    protected void TurnBody(float factor)
    {
        if (anm is null) return;
        Transform.Rotation *= Rotations.Euler(0f, anm.GetFloat(P.TurnHash) * factor, 0f);
    }

    /// <summary>Pushes along a direction by a force that grows with the scale and the animator's speed.</summary>
    protected void Push(Vector3 along, float force) => body?.AddForce(along * (force * Scale * (anm?.Speed ?? 1f)));

    /// <summary>
    /// Plays the sound of a key once, when the animation frame counter stands at <paramref name="time"/> and the
    /// counter moved since the last sound. A key the rig knows marks the frame as used even when its medium picks
    /// no clip; a key it does not know changes nothing.
    /// </summary>
    public void PlaySound(string name, int time)
    {
        if (shared is null || shared.currframe != time || shared.lastframe == shared.currframe) return;
        if (!keys.TryGetValue(name, out var key)) return;
        var clip = Pick(key, shared, out bool loud);
        if (clip is not null && key.Source < source.Length)
        {
            var output = source[key.Source];
            output.Pitch = Random.Range(key.PitchMin, key.PitchMax);
            float volume = key.Rule == ClipRule.Submerged ? (loud ? key.VolumeMax : key.VolumeMin) : Random.Range(key.VolumeMin, key.VolumeMax);
            output.PlayOneShot(clip, volume);
        }
        if (key.MarksDead) shared.IsDead = true;
        shared.lastframe = shared.currframe;
    }

    private AudioClip? Pick(SoundKey key, shared s, out bool loud)
    {
        loud = false;
        string name = key.Rule switch
        {
            ClipRule.Pick => key.Clips.Length == 1 ? key.Clips[0] : key.Clips[Random.Range(0, key.Clips.Length)],
            ClipRule.Step => s.IsInWater ? key.Clips[0] : s.IsOnWater ? key.Clips[1] : s.IsOnGround ? key.Clips[2] : "",
            ClipRule.Fall => s.IsOnWater || s.IsInWater ? key.Clips[0] : key.Clips[1],
            ClipRule.FallAfloat => s.IsOnWater ? key.Clips[0] : key.Clips[1],
            ClipRule.Afloat => s.IsOnWater ? key.Clips[0] : "",
            ClipRule.Paddle => s.IsOnWater && s.IsOnGround ? key.Clips[0] : s.IsOnGround && !s.IsInWater ? key.Clips[1] : s.IsOnWater ? key.Clips[2] : "",
            _ => (loud = s.IsInWater) ? key.Clips[0] : key.Clips[1],
        };
        return name.Length > 0 && clips.TryGetValue(name, out var clip) ? clip : null;
    }

    /// <summary>While touching another body: a pain voice drawn from the species' pain choices, then the contact rules.</summary>
    protected override void OnCollisionStay(Collision col)
    {
        if (shared is null) return;
        // The swimmer without voices cries with its bite.
        var pain = Voices.Length == 0 ? Art.Audio.BodySounds.Get(Art.Audio.BodySounds.Bite) : Voices[Random.Range(0, Math.Min(Row.PainChoices, Voices.Length))];
        bool swimmer = Row.NoLookLimits;
        shared.ManageCollision(col, swimmer ? 0f : MAXPITCH, swimmer ? 0f : MAXCROUCH, source, pain, Hit_jaw, Hit_head, Hit_tail);
    }
}
