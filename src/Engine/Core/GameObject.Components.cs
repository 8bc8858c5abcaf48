/*
 * Adds components to an object and looks them up on it, below it and above it. The shared state is
 * ComponentList, which starts with the transform and grows in the order of adding; lookups scan it
 * in that order and skip destroyed components. Searches below recurse through the transform's
 * children, and the search above follows Parent to the root.
 */
namespace Quorvel.Engine.Core;

public sealed partial class GameObject
{
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        // Activator needs a public parameterless constructor here, and the cast throws if the type
        // is not a Component.
        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create {type.Name}."));
        return AddComponent(component);
    }

    /// <summary>
    /// Both public overloads end here. Attach comes before OnComponentAdded because
    /// Component.GameObject throws until an owner is set, so the world must receive a component
    /// that is already attached and listed.
    /// </summary>
    internal Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        ComponentList.Add(component);
        Host.Current.Objects.OnComponentAdded(component);
        return component;
    }

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>
    /// T may be an interface or a base class, and the earliest added match wins:
    /// GetComponent&lt;Component&gt;() returns the transform, which sits at index 0.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        var list = ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T match && !list[i].Destroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList)
            if (type.IsInstanceOfType(c) && !c.Destroyed) return c;
        return null;
    }

    /// <summary>
    /// On false the out value is null, although its type does not say so.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    /// <summary>Fills a caller-supplied list, allocation-free.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        // Earlier contents are dropped, so one list can be reused between calls but cannot gather
        // results from several objects.
        results.Clear();
        foreach (var c in ComponentList)
            if (c is T match && !c.Destroyed) results.Add(match);
    }

    /// <summary>This object's component or the first found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active. Parts of a template are never active, so InTemplate lets them through.
        if (!includeInactive && !ActiveInHierarchy && !InTemplate) return;
        foreach (var c in ComponentList)
            if (c is T match && !c.Destroyed) result.Add(match);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(result, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The walk starts at this object and does not test the active state, so components on
        // inactive ancestors are found too.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }
}
