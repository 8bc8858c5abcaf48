using System.Numerics;

namespace Quorvel.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// Clones an object or template with its children and components: current field values are copied and
    /// references inside the clone point at the clone's own parts. Creation callbacks of the clone run at once.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Clone(original, parent, null, default);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Clone(original, parent, position, rotation);

    private static GameObject Clone(GameObject original, Transform? parent, Vector3? position, Quaternion rotation)
    {
        if (!original.IsAlive()) throw new ArgumentException("Cannot clone a destroyed object.", nameof(original));
        var map = new CloneMap();
        using (Host.Current.Objects.DeferAwake())
        {
            // The copy stays out of the world (as a template) until every field is set and it stands in place.
            var copy = CloneTree(original, map);
            CopyComponents(original, copy, map);
            if (parent is not null) copy.Transform.SetParent(parent, false);
            if (position is { } p) copy.Transform.SetPositionAndRotation(p, rotation);
            copy.MarkNotTemplate();
            Host.Current.Objects.OnRootChanged(copy);
            copy.RefreshActiveState();
            return copy;
        }
    }

    /// <summary>Clones a component's object and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, position, rotation, parent);
        int index = original.GameObject.ComponentList.IndexOf(original);
        return (T)copy.ComponentList[index];
    }

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, parent);
        int index = original.GameObject.ComponentList.IndexOf(original);
        return (T)copy.ComponentList[index];
    }

    // Builds the object tree inactive-free of callbacks: components are created but not yet attached to the world.
    private static GameObject CloneTree(GameObject original, CloneMap map)
    {
        var copy = new GameObject(original.name, template: true) // kept out of the world until it is complete
        {
            tag = original.tag,
            layer = original.layer,
            activeSelf = original.activeSelf,
        };
        copy.Transform.CopyLocalFrom(original.Transform);
        map.Add(original, copy);
        map.Add(original.Transform, copy.Transform);
        foreach (var child in original.Transform.Children)
        {
            var childCopy = CloneTree(child.GameObject, map);
            childCopy.MarkNotTemplate();
            childCopy.Transform.SetParent(copy.Transform, false);
        }
        foreach (var c in original.ComponentList)
        {
            if (c is Core.Transform || c.Destroyed) continue;
            var componentCopy = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"Cannot clone {c.GetType().Name}."));
            componentCopy.Attach(copy);
            copy.ComponentList.Add(componentCopy);
            map.Add(c, componentCopy);
        }
        return copy;
    }

    private static void CopyComponents(GameObject original, GameObject copy, CloneMap map)
    {
        for (int i = 0; i < original.ComponentList.Count; i++)
        {
            var source = original.ComponentList[i];
            if (source is Core.Transform || source.Destroyed) continue;
            var target = map.Remap(source);
            if (source is Behaviour sb && target is Behaviour tb) tb.EnabledFlag = sb.EnabledFlag;
            try { target.CopyFrom(source, map); }
            catch (Exception e) { Host.Current.ReportException(e, $"cloning {source.GetType().Name} of {original.Name}"); }
        }
        for (int i = 0; i < original.Transform.ChildCount; i++)
            CopyComponents(original.Transform.GetChild(i).GameObject, copy.Transform.GetChild(i).GameObject, map);
        // The copies join the world only now that every field is set.
        foreach (var c in copy.ComponentList)
            if (c is not Core.Transform) Host.Current.Objects.OnComponentAdded(c);
    }
}
