using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.App;

namespace Quorvel.Game.Home;

/// <summary>
/// Drops food pellets into the home scene's water and keeps the list of pellets the creature may go for; one per
/// home scene, reached through <see cref="Instance"/>.
/// </summary>
public sealed class FishFoodControl : Behaviour
{
    public static FishFoodControl? Instance { get => AppRun.Current.FishFood; set => AppRun.Current.FishFood = value; }

    public GameObject? FishPrefab;
    public List<GameObject> Fishes = new();
    public Vector2 LimitX = new(-5f, 5f);
    public Vector2 LimitZ = new(-4f, 4f);
    public float Y = 6f;
    public Vector3 SetVec;
    public WaitSeconds seconds = new(2f);
    public GameObject? NearFood;
    public float Distance = 500f;

    /// <summary>The controller of the current scene, or null when there is none or it was destroyed.</summary>
    public static FishFoodControl? Live => Instance.IsAlive() ? Instance : null;

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this) Destroy(Instance);
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void AddFood()
    {
        if (FishPrefab is null)
        {
            Host.Current.Log.Warning("Feeding: no pellet template; nothing dropped.");
            return;
        }
        float x = Random.Range(LimitX.X, LimitX.Y);
        float z = Transform.Position.Z + Random.Range(LimitZ.X, LimitZ.Y);
        SetVec = new Vector3(x, Y, z);
        var pellet = GameObject.Instantiate(FishPrefab, SetVec, Quaternion.Identity, Transform);
        StartRoutine(ListLater(pellet));
    }

    /// <summary>A pellet joins the list 2 s after its drop, unless it is gone or already fading on the floor.</summary>
    private IEnumerator ListLater(GameObject pellet)
    {
        yield return seconds;
        if (!pellet.IsAlive()) yield break;
        if (pellet.GetComponent<FishFood>() is { IsHide: true }) yield break;
        Fishes.Add(pellet);
    }

    public void RemoveFood(GameObject Fish) => Fishes.Remove(Fish);

    /// <summary>
    /// The listed pellet nearest to a point (the first of equal distances); gone entries met on the way are dropped.
    /// When none lies within 500, the first listed pellet.
    /// </summary>
    public GameObject? GetNearFood(Vector3 Pos)
    {
        NearFood = null;
        Distance = 500f;
        int i = 0;
        while (i < Fishes.Count)
        {
            var fish = Fishes[i];
            if (!fish.IsAlive())
            {
                Fishes.RemoveAt(i);
                continue;
            }
            float d = Vector3.Distance(fish.Transform.Position, Pos);
            if (d < Distance)
            {
                Distance = d;
                NearFood = fish;
            }
            i++;
        }
        if (NearFood is null && Fishes.Count > 0 && Fishes[0].IsAlive()) NearFood = Fishes[0];
        return NearFood;
    }
}
