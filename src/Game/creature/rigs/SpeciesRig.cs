using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Game.Art.Audio;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>
/// The frame every species rig shares: at start it binds the species' bones by their paths and fetches the
/// components it drives; each physics step it sleeps while inactive, clears the per-step flags, reads the
/// animator's current and next state, applies its plan's medium (buoyancy, drag, the pull to the ground) and runs
/// its state chain; after animation it writes the species limits, bends neck, spine and tail toward the look
/// targets, lets the legs and the ground probe do their work and hands the creature to the behaviour core or the
/// player's input; while touching another body it hands the contact on with a pain sound. The species is the
/// class's name (a thin class per species), looked up once in <see cref="SpeciesTable"/>.
/// </summary>
public abstract partial class SpeciesRig : Behaviour
{
    public AudioClip? Waterflush, Hit_jaw, Hit_head, Hit_tail;
    /// <summary>The species' voice clips, "Prefix1" first.</summary>
    public AudioClip[] Voices = [];

    public float crouch, spineX, spineY, tailX;
    public bool reset;
    public float MAXYAW, MAXPITCH, MAXCROUCH, MAXANG, ANGT;
    public Vector3 dir;
    public shared? shared;
    public AudioSource[] source = [];
    public Animator? anm;
    public Rigidbody? body;

    /// <summary>The bound bones, by field name ("Neck0", "Left_Hips"), in the order of <see cref="RigBonePaths"/>.</summary>
    public readonly Dictionary<string, Transform> Bones = new();

    protected SpeciesRow Row { get; private set; } = null!;
    private IReadOnlyDictionary<string, SoundKey> keys = null!;
    private readonly Dictionary<string, AudioClip?> clips = new();
    protected AnimatorStateInfo Current, Next;
    protected float Scale => Transform.LocalScale.X;

    /// <summary>The species row's rig name; a player mover names the rig it stands in for.</summary>
    protected virtual string RigName => GetType().Name;

    protected override void Awake()
    {
        Row = SpeciesTable.Get(RigName);
        keys = SpeciesSounds.For(Row);
        MAXYAW = Row.MaxYaw;
        MAXPITCH = Row.MaxPitch;
        MAXCROUCH = CrouchDepth(Row);
        MAXANG = Row.MaxAng;
        ANGT = Row.AngT;
    }

    protected override void Start()
    {
        foreach (var bone in RigBonePaths.For(Row))
        {
            var found = Transform.Find(bone.Path);
            if (found is not null) Bones[bone.Field] = found;
            else Debug.LogWarning($"{Row.Rig}: no bone at {bone.Path}");
        }
        source = GetComponents<AudioSource>();
        shared = GetComponent<shared>();
        body = GetComponent<Rigidbody>();
        anm = GetComponent<Animator>();
        Waterflush = BodySounds.Get(BodySounds.Waterflush);
        Hit_jaw = BodySounds.Get(BodySounds.Hit_jaw);
        Hit_head = BodySounds.Get(BodySounds.Hit_head);
        Hit_tail = BodySounds.Get(BodySounds.Hit_tail);
        Voices = SpeciesVoices.For(Row);
        foreach (var key in keys.Values)
            foreach (var name in key.Clips)
                if (name.Length > 0 && !clips.ContainsKey(name)) clips[name] = ClipNamed(name);
        // The runs the bends walk are found now, so the first bend of a creature first seen late makes nothing.
        foreach (var field in RunFields) Run(field);
        Run("Tail", 2);
        Bound();
    }

    private static readonly string[] RunFields = ["Spine", "Neck", "Tail", "Left", "Right"];

    /// <summary>A plan's own setup after binding (the amphibian marks itself so).</summary>
    protected virtual void Bound() { }

    private AudioClip? ClipNamed(string name)
    {
        for (int i = 0; i < Voices.Length; i++) if (Voices[i].Name == name) return Voices[i];
        return BodySounds.Get(name);
    }

    /// <summary>The limb bones the four-limbed solvers take, in their argument order: right and left front, right and left hind.</summary>
    protected static readonly string[] FourLimbs =
        ["Right_Arm0", "Right_Arm1", "Right_Hand", "Left_Arm0", "Left_Arm1", "Left_Hand", "Right_Hips", "Right_Leg", "Right_Foot", "Left_Hips", "Left_Leg", "Left_Foot"];
    /// <summary>The flyers' wings and legs, as their solver takes them.</summary>
    protected static readonly string[] WingsAndLegs =
        ["Right_Wing0", "Right_Wing1", "Right_Hand", "Left_Wing0", "Left_Wing1", "Left_Hand", "Right_Hips", "Right_Leg", "Right_Foot", "Left_Hips", "Left_Leg", "Left_Foot"];
    /// <summary>The two-legged solvers' leg bones: right hip to foot, then left.</summary>
    protected static readonly string[] TwoLegs = ["Right_Hips", "Right_Leg", "Right_Foot0", "Right_Foot1", "Left_Hips", "Left_Leg", "Left_Foot0", "Left_Foot1"];

    /// <summary>Bound bones by field name, in order; empty when any of them is missing (the solver is then left out).</summary>
    protected Transform[] BonesOf(string[] fields)
    {
        var found = new Transform[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            if (Bone(fields[i]) is not { } bone) return [];
            found[i] = bone;
        }
        return found;
    }

    /// <summary>A bound bone by its field name, or null.</summary>
    public Transform? Bone(string field) => Bones.TryGetValue(field, out var t) ? t : null;

    protected bool Is(in AnimatorStateInfo state, string name) => state.IsValid && state.ShortNameHash == StateHash(name);

    /// <summary>The hash of a state's full name ("Igua|Walk"), put together without a new string.</summary>
    protected int StateHash(string name)
    {
        var prefix = Row.Prefix;
        Span<char> full = stackalloc char[prefix.Length + 1 + name.Length];
        prefix.CopyTo(full);
        full[prefix.Length] = '|';
        name.CopyTo(full[(prefix.Length + 1)..]);
        return Animator.StringToHash(full);
    }
}
