/*
 * Looks up objects and components across the current host's world by name, path, tag or type. Each
 * search scans ObjectWorld.All in its order, so the cost grows with the number of objects and the
 * first match wins where one result is returned. Name and type searches filter through Visible;
 * tag searches need only the active flag, which is false for template parts.
 */
namespace Quorvel.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// Finds an active object by name, or by a "/" path of names from a root ("Canvas/Panel/Start Button").
    /// </summary>
    public static GameObject? Find(string nameOrPath) => Find(nameOrPath, includeInactive: false);

    public static GameObject? Find(string nameOrPath, bool includeInactive)
    {
        var all = Host.Current.Objects.All;
        int slash = nameOrPath.IndexOf('/');
        // Without a slash the name can match an object at any depth, not just a root.
        if (slash < 0)
        {
            foreach (var go in all)
                if (go.name == nameOrPath && Visible(go, includeInactive)) return go;
            return null;
        }
        // A leading slash limits the first name to objects without a parent. "Canvas/Panel/Start
        // Button" gives the head "Canvas" and leaves "Panel/Start Button" for Transform.Find,
        // while "/Canvas" leaves no rest and yields the matched object itself.
        bool fromRoot = slash == 0;
        string path = fromRoot ? nameOrPath[1..] : nameOrPath;
        int first = path.IndexOf('/');
        string head = first < 0 ? path : path[..first];
        foreach (var root in Host.Current.Objects.All)
        {
            if (root.name != head || (fromRoot && root.Transform.Parent is not null) || root.InTemplate) continue;
            var found = first < 0 ? root.Transform : root.Transform.Find(path[(first + 1)..]);
            // If the rest of the path is missing or hidden here, the loop tries the next object
            // with the same head name.
            if (found is not null && Visible(found.GameObject, includeInactive)) return found.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Asking for inactive objects waives only the active test; destroyed objects and template
    /// parts stay excluded.
    /// </summary>
    private static bool Visible(GameObject go, bool includeInactive) =>
        !go.Destroyed && !go.InTemplate && (includeInactive || go.ActiveInHierarchy);

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in Host.Current.Objects.All)
            if (go.tag == tag && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>
    /// With no match the result is an empty array, not null.
    /// </summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (var go in Host.Current.Objects.All)
            if (go.tag == tag && go.ActiveInHierarchy) result.Add(go);
        return result.ToArray();
    }

    /// <summary>The first live component of a type on an active object (or any object when asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Host.Current.Objects.All)
        {
            if (!Visible(go, includeInactive)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var go in Host.Current.Objects.All)
        {
            if (!Visible(go, includeInactive)) continue;
            // Unlike the single search, this takes each match on an object, so two matching
            // components on one object give two entries.
            foreach (var c in go.ComponentList)
                if (c is T match && !c.Destroyed) result.Add(match);
        }
        return result.ToArray();
    }
}
