namespace Quorvel.Engine.Core;

/// <summary>A scene object: a name, a tag, a layer, an active flag, a transform and its components.</summary>
public sealed partial class GameObject : EngineObject
{
    private string name;
    private string tag = "Untagged";
    private int layer;
    private bool activeSelf = true;
    private bool activeInHierarchy;
    internal readonly List<Component> ComponentList = new(4);
    internal bool InRoots;   // listed among the world's roots
    internal bool Dying;     // part of a hierarchy being torn down

    public GameObject(string name = "GameObject") : this(name, template: false) { }

    private GameObject(string name, bool template)
    {
        this.name = name;
        IsTemplate = template;
        Transform = new Transform();
        Transform.Attach(this);
        ComponentList.Add(Transform);
        Host.Current.Objects.Register(this);
        activeInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>
    /// Creates a template: an object kept out of the world (never active, never found, kept across scene loads)
    /// that <see cref="Instantiate(GameObject)"/> clones. Its own active flag is what clones start with.
    /// </summary>
    public static GameObject CreateTemplate(string name) => new(name, template: true);

    public Transform Transform { get; }

    public override string Name { get => name; set => name = value ?? ""; }

    public string Tag { get => tag; set => tag = string.IsNullOrEmpty(value) ? "Untagged" : value; }

    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value >= 32) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active, and not part of a template.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True for a template root and everything under it.</summary>
    public bool IsTemplate { get; private set; }

    internal bool InTemplate => Transform.Root.GameObject.IsTemplate;

    /// <summary>Root objects marked to survive scene loads.</summary>
    public bool Persistent { get; internal set; }

    /// <summary>Name of the scene the object was created in.</summary>
    public string SceneName { get; internal set; } = "";

    internal int RootIndex => Host.Current.Objects.RootIndexOf(this);

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (Destroyed || activeSelf == value) return;
        activeSelf = value;
        RefreshActiveState();
    }

    internal void OnParentChanged()
    {
        if (Destroyed) return;
        RefreshActiveState();
        Host.Current.Objects.OnRootChanged(this);
    }

    private bool ComputeActiveInHierarchy()
    {
        if (!activeSelf || IsTemplate) return false;
        var parent = Transform.Parent;
        return parent is null || parent.GameObject.activeInHierarchy;
    }

    internal void RefreshActiveState()
    {
        bool now = ComputeActiveInHierarchy();
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        Host.Current.Objects.OnActiveChanged(this, now);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveState();
    }

    internal void MarkNotTemplate() { IsTemplate = false; }
}
