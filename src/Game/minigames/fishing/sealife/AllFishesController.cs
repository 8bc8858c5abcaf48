using System.Numerics;
using Quorvel.Engine.Core;

namespace Brenquist;

/// <summary>
/// The round's fish groups: places the starting groups in the fishing area (the large school at most once) and a new
/// group at a side for every fish caught, so the sea never empties.
/// </summary>
public sealed class AllFishesController : Behaviour
{
    public static AllFishesController? Instance { get => RoundRun.Current.Fishes; set => RoundRun.Current.Fishes = value; }

    public Transform? LimitTopLeft, LimitBottomRight;
    public Transform? InstPosLeft, InstPosRight;
    public GameObject[] prefabs = [];
    public int prefGroupIndex;
    public bool bKreiranoJato;

    protected override void Start()
    {
        Instance = this;
        InstantiateFishPrefab_FishingArea();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A random point of the fishing area at z = 0.</summary>
    public Vector3 RandomPoint()
    {
        if (!LimitTopLeft.IsAlive() || !LimitBottomRight.IsAlive()) return Transform.Position;
        var a = LimitTopLeft!.Position;
        var b = LimitBottomRight!.Position;
        return new Vector3(Between(a.X, b.X), Between(a.Y, b.Y), 0f);
    }

    private static float Between(float a, float b) => Random.Range(Math.Min(a, b), Math.Max(a, b));

    public void InstantiateFishPrefab_FishingArea()
    {
        if (prefabs.Length == 0) { Debug.LogWarning("Brenquist: the round has no fish-group templates."); return; }
        for (int i = 0; i < GameData.StartFishCount; i++)
        {
            // The first group is of the next kind to unlock, a look ahead; kinds past the templates take the last one.
            int kind = i == 0 ? GameData.UnlockedFish : Draw();
            if (kind == prefGroupIndex)
            {
                if (!bKreiranoJato) bKreiranoJato = true;
                else
                    for (int tries = 0; kind == prefGroupIndex && tries < 100; tries++) kind = Draw();
            }
            var group = Place(kind, RandomPoint());
            if (i == 1 && group is not null) Tutorial.copyPositionTransform = group.GetComponentInChildren<FishController>()?.Transform;
        }
    }

    public void InstantiateFishPrefab_Outside()
    {
        if (prefabs.Length == 0) return;
        var side = Random.Range(0, 100) >= 51 ? InstPosRight : InstPosLeft;
        float x = side.IsAlive() ? side!.Position.X : 0f;
        var area = RandomPoint();
        Place(Draw(), new Vector3(x, area.Y, 0f));
    }

    /// <summary>A kind from the unlocked range, 0 to <see cref="GameData.UnlockedFish"/> − 1.</summary>
    private static int Draw() => Random.Range(0, Math.Max(1, GameData.UnlockedFish));

    private GameObject? Place(int kind, Vector3 at)
    {
        var template = prefabs[Math.Clamp(kind, 0, prefabs.Length - 1)];
        if (template is null) return null;
        var group = GameObject.Instantiate(template, at, Quaternion.Identity, Transform);
        group.Transform.LocalScale = template.Transform.LocalScale;
        return group;
    }
}
