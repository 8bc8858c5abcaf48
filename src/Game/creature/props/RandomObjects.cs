using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;

namespace Quorvel.Game.Creature.Props;

/// <summary>
/// Scatters props: each frame, while it may and its parent holds fewer than <see cref="maxNumber"/>, one copy of a
/// random template lands at a random point of its area, dropped onto the ground below, turned at random.
/// </summary>
public sealed class RandomObjects : Behaviour
{
    public const string GroundLayer = "Default";

    public GameObject[] ObjectsList = [];
    public int maxNumber = 40;
    public Transform? Parent;
    public Transform? RandomCenter;
    public float Width, Length;
    public float randomRotationX, randomRotationY, randomRotationZ;
    public bool IsCanClone;

    protected override void Update()
    {
        if (!IsCanClone || Parent is null || !Parent.IsAlive() || RandomCenter is null || ObjectsList.Length == 0) return;
        if (Parent.ChildCount >= maxNumber) return;
        var template = ObjectsList[Random.Range(0, ObjectsList.Length)];
        if (template is null || !template.IsAlive()) return;
        var centre = RandomCenter.Position;
        float x = centre.X + Random.Range(-Width / 2f, Width / 2f);
        float z = centre.Z + Random.Range(-Length / 2f, Length / 2f);
        var rotation = Rotations.Euler(Random.Range(-randomRotationX, randomRotationX), Random.Range(-randomRotationY, randomRotationY),
            Random.Range(-randomRotationZ, randomRotationZ));
        float y = Physics.Raycast(new Vector3(x, 10f, z), -Vector3.UnitY, out var hit, 1000f, Layers.Mask(GroundLayer)) ? hit.Point.Y - 0.01f : 10f;
        var copy = GameObject.Instantiate(template, new Vector3(x, y, z), rotation);
        copy.Transform.SetParent(Parent, true);
    }
}
