/*
 * Provides the scene builders and the callback recorder that the physics tests share.
 * PhysicsFixture owns a seeded headless host, and its builders create objects that join the
 * simulation when the host steps; disposing the fixture disposes the host. CallbackLog is attached
 * to an object under test and turns the callbacks it receives into strings that tests count or
 * compare in order.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Physics;

namespace Quorvel.Engine.Tests.Physics;

/// <summary>A headless host whose every frame is exactly one physics step, and builders for small scenes.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    /// <summary>
    /// Serves as the host's frame time and as the time step in the tests' expected values, so both
    /// change together.
    /// </summary>
    public const float Step = 0.02f;

    public PhysicsFixture()
    {
        Host = new HeadlessHost(seed: 7) { FrameTime = Step };
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld World => PhysicsWorld.Of(Host);

    public GameObject Ground(float top = 0f, float size = 40f)
    {
        // The box is 1 thick, so its centre goes half a unit below the wanted surface: top 0 gives
        // a box from y = -1 to 0. It gets no Rigidbody and stays put.
        var go = new GameObject("Ground");
        go.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return go;
    }

    public Rigidbody Ball(Vector3 position, float radius = 0.5f, string name = "Ball")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    public Rigidbody Cube(Vector3 position, float size = 1f, string name = "Cube")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(size);
        return go.AddComponent<Rigidbody>();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Records every physics callback it receives, with the step it came in.</summary>
internal sealed class CallbackLog : Behaviour
{
    public readonly List<string> Entries = new();
    public readonly List<Collision> Collisions = new();
    public Vector3 LastRelativeVelocity;
    public int LastContactCount;
    public Vector3 LastNormal;

    private void Add(string what, string other) => Entries.Add($"{what}:{other}");

    /// <summary>
    /// Matches the whole string, so "enter:Ground" does not also count "tenter:Ground".
    /// </summary>
    public int Count(string entry) => Entries.Count(e => e == entry);

    protected internal override void OnCollisionEnter(Collision c) { Add("enter", c.Collider.Name); Keep(c); }
    protected internal override void OnCollisionStay(Collision c) { Add("stay", c.Collider.Name); Keep(c); }
    protected internal override void OnCollisionExit(Collision c) => Add("exit", c.Collider.Name);
    protected internal override void OnTriggerEnter(Collider o) => Add("tenter", o.Name);
    protected internal override void OnTriggerStay(Collider o) => Add("tstay", o.Name);
    protected internal override void OnTriggerExit(Collider o) => Add("texit", o.Name);
    protected internal override void OnTriggerEnter2D(Collider2D o) => Add("enter2d", o.Name);
    protected internal override void OnTriggerStay2D(Collider2D o) => Add("stay2d", o.Name);
    protected internal override void OnTriggerExit2D(Collider2D o) => Add("exit2d", o.Name);

    /// <summary>
    /// Runs on enter and stay but not on exit, so the values of the last touching step stay
    /// readable after separation. A collision without contacts sets the count to 0 and leaves the
    /// previous normal in place, as there is no contact 0 to read.
    /// </summary>
    private void Keep(Collision c)
    {
        LastRelativeVelocity = c.RelativeVelocity;
        LastContactCount = c.ContactCount;
        if (c.ContactCount > 0) LastNormal = c.GetContact(0).Normal;
    }
}
