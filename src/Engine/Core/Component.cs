namespace Quorvel.Engine.Core;

/// <summary>Something attached to an object. Behaviours add callbacks; engine parts (renderers, bodies) add state.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => gameObject?.Name ?? GetType().Name;
        set { if (gameObject is not null) gameObject.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => GameObject.GetComponent(type);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessage(string method, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        GameObject.SendMessage(method, argument, options);

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>
    /// Copies this component's state from the component it is cloned from. The default copies public fields and
    /// fields marked <see cref="ClonedAttribute"/>, remapping references to objects inside the clone.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CloneMap map)
    {
        FieldCloner.Copy(source, this, map);
        FieldCloner.CopySettings(source, this, map);
    }

    /// <summary>Called on engine components when their object becomes active or inactive in the hierarchy.</summary>
    internal virtual void OnActiveChanged(bool active) { }

    /// <summary>Called when the component is removed from the world, before it is marked destroyed.</summary>
    internal virtual void OnRemoved() { }
}

public enum SendMessageOptions { RequireReceiver, DontRequireReceiver }

/// <summary>Marks a non-public field whose value is copied when the component is cloned.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClonedAttribute : Attribute { }

/// <summary>Marks a public field (or an engine component's property) that a clone must not copy.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute { }

/// <summary>Orders a behaviour type's callbacks before (negative) or after (positive) the default of 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
