using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

/// <summary>
/// Creates the home creature of the stored skin when the scene opens: the skin's template under
/// <see cref="PlayerParent"/>, wearing the skin's own material, with the scene's markers handed to it.
/// </summary>
public sealed class PlayerChange : Behaviour
{
    public UIOutDoor? OutDoorSet;
    public Transform? PlayerParent;
    /// <summary>The idle pose the creature returns to, and the point it circles.</summary>
    public Transform? PlayerPos, TargetPoint;
    /// <summary>The turn the creature is created with (facing the camera).</summary>
    public Quaternion Facing = Quaternion.Identity;

    public GameObject? Created { get; private set; }

    /// <summary>Called with the creature once it is made and awake, before anything in the scene starts.</summary>
    public Action<GameObject>? WhenCreated;

    protected override void Awake()
    {
        int skin = CreatureSkins.Stored;
        string path = HomeCreatureTemplates.PathForSkin(skin);
        var template = Resources.Load<GameObject>(path);
        if (template is null)
        {
            Debug.LogError($"Home scene: no creature template at {path}.");
            return;
        }
        var parent = PlayerParent ?? Transform;
        var creature = GameObject.Instantiate(template, parent.Position, Facing, parent);
        creature.Transform.LocalPosition = Vector3.Zero;
        CreatureSkins.Apply(creature.GetComponentInChildren<SkinnedMeshRenderer>(), skin);
        if (creature.GetComponent<PlayerAI>() is { } ai)
        {
            ai.TargetPoint = TargetPoint;
            ai.PlayerPos = PlayerPos;
        }
        if (creature.GetComponent<PlayerAniController>() is { } controller)
        {
            controller.PlayerPos = PlayerPos;
            if (OutDoorSet.IsAlive()) OutDoorSet!.playerSet = controller;
        }
        Created = creature;
        WhenCreated?.Invoke(creature);
    }

    protected override void Start()
    {
        if (OutDoorSet.IsAlive()) OutDoorSet!.InitState();
    }
}
