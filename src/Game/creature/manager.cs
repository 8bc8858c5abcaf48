#pragma warning disable CS8981 // the creature manager keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Creature;

/// <summary>
/// The walk scene's creature manager, on the main camera: the scene-wide switches of the creature simulation (leg
/// placement, ray or terrain probing, simulation of unseen creatures), the terrain, the walkable and tree layer
/// masks and the list of creatures the behaviour core scans. Its debug mode (free camera, creature panel, test
/// projectile) is switched by <see cref="UseManager"/>; the walk scene keeps it off.
/// </summary>
public sealed partial class manager : Behaviour
{
    public const string ManagerHelp = "Turning UseManager off disables the manager's own player input, camera behaviour and panel while the creatures' "
        + "autonomous behaviour keeps working, so that another camera or controller can drive the scene. Keep this component on the main camera.";
    public const string RaycastHelp = "UseRaycast on: creatures walk on any collider of the walkable layer. Off: only on the terrain.";
    public const string RaycastOffWarning = "Use Raycast disabled : please, add a ''walkable'' layer on your terrain to use Raycast";
    public const string RaycastOnWarning = "Terrain Collider not found : Use Raycast enabled, please, add a ''walkable'' layer";

    public bool UseManager = true;
    public bool ShowGUI = true;
    public bool ShowFPS = true;
    public Texture2D? helpscreen, icons;
    public bool InvertYAxis;
    public float sensivity = 2.5f;
    public AudioClip? Wind;
    public List<GameObject> CollectionList = new();
    public bool UseIK;
    public bool RealtimeGame;
    public bool UseRaycast;
    /// <summary>A layer number in the settings; replaced at start by its bit mask.</summary>
    public int walkableLayer = 8;
    public int treeLayer = 9;
    public GameObject? MyWeapon;
    public List<GameObject> creaturesList = new();
    public List<GameObject> playersList = new();
    public int selected;
    public int CameraMode = 1;
    public int message;
    public Terrain? terrain;
    public int Health, Food, Water, Sleep;
    public int toolBarTab = -1;
    public int addCreatureTab = -2;
    public int count;
    public Vector2 scroll1, scroll2;
    public float vx, vy, vz = 25f;
    public float timer, frame, fps;
    public Rigidbody? body;
    public Collider? playerCollider;
    public AudioSource? source;
    public bool spawnAI = true;
    public bool rndSkin, rndSize, rndSetting;
    public int rndSizeSpan = 1;
    public bool browser;

    protected override void Start()
    {
        foreach (var creature in GameObject.FindGameObjectsWithTag(CreatureTags.Creature))
        {
            if (creature.Name.EndsWith("(Clone)", StringComparison.Ordinal)) Destroy(creature);
            else creaturesList.Add(creature);
        }
        foreach (var player in GameObject.FindGameObjectsWithTag(CreatureTags.Player)) playersList.Add(player);
        if (UseManager)
        {
            LockPointer(true);
            var top = Transform.Root.GameObject;
            body = top.GetComponent<Rigidbody>();
            playerCollider = top.GetComponent<Collider>();
            source = top.GetComponent<AudioSource>();
        }
        walkableLayer = 1 << (walkableLayer & 31);
        treeLayer = 1 << (treeLayer & 31);
        var active = Terrain.ActiveTerrain;
        if (active is not null)
        {
            terrain = active;
            if (UseRaycast && 1 << active.GameObject.Layer != walkableLayer)
            {
                UseRaycast = false;
                Debug.LogWarning(RaycastOffWarning);
            }
        }
        else if (!UseRaycast)
        {
            UseRaycast = true;
            Debug.LogWarning(RaycastOnWarning);
        }
    }

    protected override void Update()
    {
        if (!UseManager) return;
        if (ShowFPS) CountFrame();
        if (Input.GetKeyDown(Key.Escape)) TogglePointer();
        ReadCameraKeys();
        if (CameraMode == FreeMode) ExempleFire();
    }

    /// <summary>Leaving the scene gives the pointer back.</summary>
    protected override void OnDisable()
    {
        if (UseManager) LockPointer(false);
    }

    private void CountFrame()
    {
        frame += 1f;
        timer += Time.UnscaledDeltaTime;
        if (timer < 1f) return;
        fps = frame;
        frame = 0f;
        timer = 0f;
    }

    /// <summary>
    /// The back key frees the locked pointer and shows the panel (opening the "File" tab when none is open), or
    /// locks the pointer again and closes the open tab.
    /// </summary>
    private void TogglePointer()
    {
        if (Cursor.Locked)
        {
            LockPointer(false);
            ShowGUI = true;
            if (toolBarTab < 0) toolBarTab = FileTab;
        }
        else
        {
            LockPointer(true);
            toolBarTab = -1;
        }
    }

    /// <summary>A locked pointer is hidden and only its motion counts; a free one is shown.</summary>
    private static void LockPointer(bool locked)
    {
        Cursor.Locked = locked;
        Cursor.Visible = !locked;
    }
}
