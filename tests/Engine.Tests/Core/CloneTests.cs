/*
 * Covers copying of objects through GameObject.Instantiate, from templates and from live objects,
 * and their reuse through a pool. Brain holds one field for each copying rule, and its Awake
 * records the speed it saw, which shows whether values were in place before the copy woke.
 * Templates stay asleep and hidden from Find, while their copies wake and can be found. A pooled
 * object, by contrast, is handed out again as it was left. The second class checks that the
 * engine's own components keep their settings in a copy.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// A plain serializable class held in a field is copied by value: the clone gets its own
    /// Waypoint with the same Priority, so editing one leaves the other alone.
    /// </summary>
    [Serializable]
    public sealed class Waypoint { public Vector3 Point; public int Priority; }

    private sealed class Brain : Behaviour
    {
        public float Speed = 1f;
        public Transform? Head;                 // inside the tree: remapped
        public GameObject? World;               // outside: kept
        public List<Transform> Limbs = new();
        public Waypoint Path = new();
        /// <summary>
        /// Public fields are copied unless marked like this one. The initial -1 therefore means
        /// "Awake has not run on this instance", in a clone as well.
        /// </summary>
        [NotCloned] public int AwakeSpeedSeen = -1;
        /// <summary>
        /// The attribute opts a private field into copying. The unmarked private field below falls
        /// back to its initializer, so a clone shows 5 even though the template holds 11.
        /// </summary>
        [Cloned] private int hidden;
        private int notCopied = 5;
        /// <summary>
        /// Handlers are not carried over, so a clone starts without subscribers and must be
        /// subscribed to anew.
        /// </summary>
        public event Action? Fired;
        public int Hidden { get => hidden; set => hidden = value; }
        public int NotCopied { get => notCopied; set => notCopied = value; }
        public bool HasHandlers => Fired is not null;
        protected internal override void Awake() => AwakeSpeedSeen = (int)Speed;
    }

    [Fact]
    public void CloneCopiesCurrentValuesAndRemapsReferencesInsideTheClone()
    {
        using var host = new HeadlessHost();
        var world = new GameObject("world");
        var template = GameObject.CreateTemplate("Creature");
        var head = new GameObject("Head");
        head.Transform.SetParent(template.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1, 2);
        var brain = template.AddComponent<Brain>();
        brain.Speed = 7f;
        brain.Head = head.Transform;
        brain.World = world;
        brain.Limbs.Add(head.Transform);
        brain.Path.Priority = 3;
        brain.Hidden = 9;
        brain.NotCopied = 11;
        brain.Fired += () => { };

        Assert.Equal(-1, brain.AwakeSpeedSeen); // templates never wake
        Assert.Null(GameObject.Find("Creature"));

        var copy = GameObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var b = copy.GetComponent<Brain>()!;
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(7, b.AwakeSpeedSeen);        // fields are set before the creation callback
        Assert.Same(copy.Transform.Find("Head"), b.Head);
        Assert.Same(world, b.World);
        // References inside a list are remapped like a direct field: both lead to the clone's own
        // Head, not to the template's.
        Assert.Same(b.Head, b.Limbs[0]);
        Assert.NotSame(brain.Limbs, b.Limbs);
        Assert.NotSame(brain.Path, b.Path);
        Assert.Equal(3, b.Path.Priority);
        Assert.Equal(9, b.Hidden);
        Assert.Equal(5, b.NotCopied);
        Assert.False(b.HasHandlers);
        // The spawn position (10, 0, 0) plus the head's local offset (0, 1, 2), which the copy
        // keeps.
        Assert.Equal(new Vector3(10, 1, 2), b.Head!.Position);
        Assert.Same(copy, GameObject.Find("Creature"));
    }

    [Fact]
    public void CloningALiveObjectCopiesItsPresentStateAndActiveFlag()
    {
        using var host = new HeadlessHost();
        var live = new GameObject("live");
        // Awake runs here with Speed still 1, so the live object's AwakeSpeedSeen is 1. The -1
        // expected of the inactive copy below proves that the value was not taken over.
        var brain = live.AddComponent<Brain>();
        brain.Speed = 3;
        brain.Enabled = false;
        var copy = GameObject.Instantiate(live);
        Assert.False(copy.GetComponent<Brain>()!.Enabled);
        live.SetActive(false);
        var inactiveCopy = GameObject.Instantiate(live);
        Assert.False(inactiveCopy.ActiveSelf);
        Assert.Equal(-1, inactiveCopy.GetComponent<Brain>()!.AwakeSpeedSeen);
        // The copy of an inactive object stays inactive and wakes only now, by which time it
        // already holds the copied speed of 3.
        inactiveCopy.SetActive(true);
        Assert.Equal(3, inactiveCopy.GetComponent<Brain>()!.AwakeSpeedSeen);
    }

    [Fact]
    public void PoolReusesDespawnedCopiesWithTheirOldValues()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        var template = GameObject.CreateTemplate("Fx");
        template.AddComponent<Brain>();
        var pool = host.Pools.Get("EffectPool");
        var a = pool.Spawn(template, Vector3.One, Quaternion.Identity);
        a.GetComponent<Brain>()!.Speed = 42;
        // The delay is 0.15 s with frames of 0.1 s: after one frame the object is still active,
        // after the second, at 0.2 s, it is switched off and back in the pool.
        pool.Despawn(a, 0.15f);
        host.Step();
        Assert.True(a.ActiveSelf);
        host.Step();
        Assert.False(a.ActiveSelf);
        var b = pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(a, b);
        // Spawning does not reset fields, so whoever reuses a pooled object has to set any value
        // that must start fresh.
        Assert.Equal(42, b.GetComponent<Brain>()!.Speed);
        Assert.Equal(1, pool.SpawnedCount);
    }
}

/// <summary>
/// Sets several properties on a light, a camera and a sprite renderer of one template, and reads
/// them back from the copy, so a setting that cloning drops shows up here.
/// </summary>
public class EngineComponentCloneTests
{
    [Fact]
    public void EngineComponentsWithoutACopyOfTheirOwnKeepTheirSettingsWhenCloned()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Lamp");
        var light = template.AddComponent<Quorvel.Engine.Rendering.Light>();
        light.Intensity = 2.5f;
        light.Shadows = Quorvel.Engine.Rendering.LightShadows.Soft;
        var camera = template.AddComponent<Quorvel.Engine.Rendering.Camera>();
        camera.FieldOfView = 35f;
        camera.Orthographic = true;
        var sprite = template.AddComponent<Quorvel.Engine.Rendering.SpriteRenderer>();
        var picture = Quorvel.Engine.Rendering.Sprite.Create(new Quorvel.Engine.Rendering.Texture2D(4, 4), 4f);
        sprite.Sprite = picture;
        sprite.Color = Quorvel.Engine.Rendering.Color.Red;
        sprite.FlipX = true;
        sprite.SortingOrder = 7;

        var copy = GameObject.Instantiate(template);
        var s = copy.GetComponent<Quorvel.Engine.Rendering.SpriteRenderer>()!;
        // The sprite is an asset outside the object tree, so the copy shares the same instance
        // instead of getting a duplicate.
        Assert.Same(picture, s.Sprite);
        Assert.Equal(Quorvel.Engine.Rendering.Color.Red, s.Color);
        Assert.True(s.FlipX);
        Assert.Equal(7, s.SortingOrder);
        var l = copy.GetComponent<Quorvel.Engine.Rendering.Light>()!;
        var c = copy.GetComponent<Quorvel.Engine.Rendering.Camera>()!;
        Assert.Equal(2.5f, l.Intensity);
        Assert.Equal(Quorvel.Engine.Rendering.LightShadows.Soft, l.Shadows);
        Assert.True(l.IsActiveAndEnabled);
        Assert.Equal(35f, c.FieldOfView);
        Assert.True(c.Orthographic);
    }
}
