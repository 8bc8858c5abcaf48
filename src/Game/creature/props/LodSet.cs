using Quorvel.Engine.Core;

namespace Quorvel.Game.Creature.Props;

/// <summary>Copies the poses of one set of objects onto another once: each child of the second parent takes the position and turn of the first parent's child at its index.</summary>
public sealed class LodSet : Behaviour
{
    public Transform? Parent, Parent2;
    public List<Transform> Props = new(), Props2 = new();
    public bool CanSet;

    protected override void Update()
    {
        if (!CanSet || Props.Count > 0 || Parent is null || Parent2 is null) return;
        if (Parent2.ChildCount == 0)
        {
            Debug.Log("childCount ===== " + Parent.ChildCount);
            CanSet = false;
            return;
        }
        for (int i = 0; i < Parent.ChildCount; i++) Props.Add(Parent.GetChild(i));
        for (int i = 0; i < Parent2.ChildCount; i++) Props2.Add(Parent2.GetChild(i));
        for (int i = 0; i < Math.Min(Props.Count, Props2.Count); i++)
        {
            Props2[i].Position = Props[i].Position;
            Props2[i].Rotation = Props[i].Rotation;
        }
    }
}
