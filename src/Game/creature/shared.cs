#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Creature;

/// <summary>
/// The component every creature of the walk scene carries, the player's and the autonomous ones alike: its
/// configuration, vital stats, ground and water state, look and bend targets, behaviour state and the per-foot
/// ground probes of leg placement. The species rig or the player mover beside it reads and writes these fields
/// and calls its routines.
/// </summary>
public sealed partial class shared : Behaviour
{
    public enum skinselect { SkinA = 0, SkinB = 1, SkinC = 2 }
    public enum eyesselect { Type0, Type1, Type2, Type3, Type4, Type5, Type6, Type7, Type8, Type9, Type10, Type11, Type12, Type13, Type14, Type15 }
    public enum PathType { Walk = 0, Run = 1 }
    public enum TargetAction { None = 0, Sleep = 1, Eat = 2, Drink = 3 }
    public enum TargetType { Enemy = 0, Friend = 1 }

    [Serializable]
    public record struct _PathEditor(GameObject? _Waypoint, PathType _PathType, TargetAction _TargetAction, int _Priority);

    [Serializable]
    public record struct _TargetEditor(GameObject? _TargetObject, TargetType _TargetType, int MaxRange);

    public const float enemyMaxRange = 50f, waterMaxRange = 200f, foodMaxRange = 200f, friendMaxRange = 200f, preyMaxRange = 200f;
    public const string PathHelp = "Waypoints are scene objects that define the creature's path, weighed against its autonomous behaviour by their priority.";
    public const string WaypointHelp = "A waypoint must be reachable, and never in the air for a creature that cannot fly.";
    public const string PriorityPathHelp = "A priority of 100 % turns off all autonomous goals at that waypoint; obstacle avoidance and the custom-target search stay on.";
    public const string TargetHelp = "Custom targets are any scene objects (the player, another creature) added as enemy or friend to the creature's search: "
        + "an enemy is acted on when it is in range, a friend when it moves away.";
    public const string MaxRangeHelp = "A MaxRange of 0 means unlimited range; the creature starts its attack or tracking once the target is in range.";

    /// <summary>Ground and water heights that mean "nothing there".</summary>
    public const float NoHeight = -65536f;

    public manager? manager;
    public GameObject? blood;
    public Texture2D[] skin = [];
    public Texture2D[] eyes = [];
    public skinselect BodySkin = skinselect.SkinA;
    public eyesselect EyesSkin = eyesselect.Type0;
    public float AnimSpeed = 1f;
    public float Health = 100f, Water = 100f, Food = 100f, Fatigue = 100f;
    public float DamageMultiplier, ArmorMultiplier;
    public bool AI;
    public List<_PathEditor> PathEditor = new();
    public int nextPath;
    public List<_TargetEditor> TargetEditor = new();
    public LODGroup? lod;
    public Rigidbody? body;
    public Animator? anm;
    public SkinnedMeshRenderer[] rend = [];
    public bool IsActive, IsVisible, IsDead, IsOnGround, IsOnWater, IsInWater, IsConstrained, OnLevitation;
    public bool CanAttack, CanFly, CanSwim, IsAnphibian, DepthSwim, CanJump;
    public bool IsCrouching, IsJumping, IsAttacking, HasSideAttack;
    public float currframe, lastframe, lastHit;
    public float delta;
    public float spineX_T, spineY_T, crouch_T;
    public float crouch_max, yaw_max, pitch_max, ang_t;
    public float posY, terrainY;
    public float waterY = NoHeight;
    public float behaviorCount, rndAngle, withersSize;
    public int rndMove, rndIdle, loop;
    /// <summary>Starts empty (never null): the contact routine tests its beginning.</summary>
    public string behavior = "";
    public string regime = "", specie = "";
    public GameObject? objectTGT, lookTGT, objectCOL;
    public Vector3 vectorTGT, fixedHeadPos, scale;
    public Quaternion direction = Quaternion.Identity;
    public Vector3 FR_HIT, FL_HIT, BR_HIT, BL_HIT;
    public Vector3 FR_Norm, FL_Norm, BR_Norm, BL_Norm;
    public float BR1, BR2, BR3, BR_Add, BL1, BL2, BL3, BL_Add, FR1, FR2, FR3, FR_Add, FL1, FL2, FL3, FL_Add;
    public bool IsPlayer;
    public GetFollowBlood? FollowBlood;
    public bool IsSpawned;
    public bool IsFirstDead = true;
    public float StartShowTime;
    public ObjectPool? EffectPool;
    public float beforeHealth = 100f;

    /// <summary>The eye renderers beside the body's detail levels; their material carries the eye texture.</summary>
    public Renderer[] eyeRenderers = [];
}
