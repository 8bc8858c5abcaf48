/*
 * Builds a ready-to-measure load: Build makes a host, fills it with objects that each carry a
 * Mover and a Looker, and steps it until their starts are over. Looking happens in late update,
 * after the frame's moves, so each turn is worked out from the new position. The caller owns the
 * returned host and must dispose it.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Bench.Core;

/// <summary>A scene of many objects that each move in update and look around in late update.</summary>
public static class BusyScene
{
    private sealed class Mover : Behaviour
    {
        public float Speed = 1f;
        protected internal override void Update()
        {
            var t = Transform;
            t.LocalPosition += new Vector3(0f, 0f, Speed * Time.DeltaTime);
        }
    }

    private sealed class Looker : Behaviour
    {
        public Transform? Target;
        protected internal override void LateUpdate()
        {
            if (Target is not null) Transform.LookAt(Target.Position);
        }
    }

    public static HeadlessHost Build(int objects)
    {
        var host = new HeadlessHost();
        var target = new GameObject("target").Transform;
        for (int i = 0; i < objects; i++)
        {
            var go = new GameObject("obj");
            // Rows of 40: object 85 stands at x = 5, z = 2.
            go.Transform.Position = new Vector3(i % 40, 0, i / 40);
            go.AddComponent<Mover>().Speed = 1f + i % 3;
            go.AddComponent<Looker>().Target = target;
        }
        host.Step(3); // past the starts
        return host;
    }
}
