/*
 * Keeps the parent link and the ordered child list of a transform, and answers searches and
 * ancestry questions over them. The two sides must agree, so SetParent changes both and then
 * either recomputes the local values to hold the world pose or marks the cached world values
 * stale. Sibling changes only reorder the parent's list.
 */
namespace Quorvel.Engine.Core;

public sealed partial class Transform
{
    private Transform? parent;
    /// <summary>
    /// List order is sibling order; a newly attached child goes last.
    /// </summary>
    private readonly List<Transform> children = new();

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Transform GetChild(int index) => children[index];

    public Transform? FirstChild => children.Count > 0 ? children[0] : null;

    public int SiblingIndex => parent?.children.IndexOf(this) ?? GameObject.RootIndex;

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        // The index is clamped after the removal, so it counts the remaining siblings: with four
        // children, int.MaxValue becomes 3, the end of the list.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this transform under a new parent (or to the root), keeping its world pose when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again returns here, so the sibling order stays as it was.
        if (Destroyed || newParent == parent) return;
        // Starts at the new parent itself, so parenting a transform to itself throws too. A cycle
        // would make the upward walks, such as Root, run forever.
        for (var t = newParent; t is not null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");

        // The world pose must be read before the link changes, because these getters go through
        // the current parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        GameObject.OnParentChanged();

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            // Local scale is world scale divided by the parent's: a world scale of 2 under a
            // parent of 4 gives 0.5. On an axis where the parent's scale is 0, the world value is
            // taken as it is.
            var parentScale = parent?.LossyScale ?? System.Numerics.Vector3.One;
            LocalScale = new System.Numerics.Vector3(
                SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        else
        {
            // Local values stay, but the cached world values of this subtree came from the old
            // parent.
            MarkDirty();
        }
    }

    private static float SafeDivide(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Moves every child to the root, keeping its world pose.</summary>
    public void DetachChildren()
    {
        // Backwards, because SetParent removes each child from this list.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    /// <summary>
    /// Finds a descendant by a path of child names separated by "/" ("Body/Neck 1/Head"); names may hold spaces.
    /// Only direct children are searched at each step, inactive ones included.
    /// </summary>
    public Transform? Find(string path)
    {
        // Empty segments are skipped, so "/Body//Neck" equals "Body/Neck" and "" returns this
        // transform. Each step takes the first child of that name and does not go back to try a
        // namesake if a later step fails.
        var current = this;
        int start = 0;
        while (current is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            if (segment.Length > 0) current = current.FindDirectChild(segment);
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    private Transform? FindDirectChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
            if (name.SequenceEqual(child.GameObject.Name)) return child;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree by object name.</summary>
    public Transform? FindDeep(string name)
    {
        // Tests a child, then its whole subtree, before the next sibling. This transform's own
        // name is not tested.
        foreach (var child in children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Also true for the transform itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent) if (t == other) return true;
        return false;
    }

    internal void ClearChildrenOnDestroy() => children.Clear();

    internal void ClearParentOnDestroy()
    {
        // If the parent has already cleared its list, Remove finds nothing and only the link is
        // dropped.
        parent?.children.Remove(this);
        parent = null;
    }
}
