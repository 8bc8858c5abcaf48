using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Rendering;

/// <summary>
/// Something drawn in the world. Records whether any camera saw it in the last drawn frame and tells the
/// behaviours on its object when that changes.
/// </summary>
public abstract class Renderer : Component
{
    private bool enabled = true;
    private bool registered;
    private Material? sharedMaterial;
    private Material? ownMaterial;

    public bool Enabled { get => enabled; set { enabled = value; Sync(); } }
    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    /// <summary>Seen by at least one camera in the last drawn frame.</summary>
    public bool IsVisible { get; internal set; }

    internal int SeenStamp;

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Order among transparent things at the same depth: higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The material shared with other renderers; changing it changes them all.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set { sharedMaterial = value; ownMaterial = null; }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use.</summary>
    public Material Material
    {
        get
        {
            if (ownMaterial is null)
            {
                ownMaterial = sharedMaterial is null ? new Material(Shader.Lit) : new Material(sharedMaterial) { Name = sharedMaterial.Name + " (Instance)" };
                sharedMaterial = ownMaterial;
            }
            return ownMaterial;
        }
        set { sharedMaterial = value; ownMaterial = value; }
    }

    /// <summary>The bounds in the renderer's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The bounds in world space.</summary>
    public virtual Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorldMatrix);

    internal override void OnActiveChanged(bool active) => Sync();

    /// <summary>A clone draws with the same shared material and settings; an own material is shared too until asked for.</summary>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        if (source is not Renderer r) return;
        enabled = r.enabled;
        sharedMaterial = r.sharedMaterial;
        ownMaterial = null;
        CastShadows = r.CastShadows;
        ReceiveShadows = r.ReceiveShadows;
        SortingOrder = r.SortingOrder;
    }

    internal override void OnRemoved()
    {
        if (registered) RenderWorld.For(Host.Current).RemoveRenderer(this);
        registered = false;
    }

    private void Sync()
    {
        bool want = IsActiveAndEnabled;
        if (want == registered) return;
        var world = RenderWorld.For(Host.Current);
        if (want) world.AddRenderer(this);
        else world.RemoveRenderer(this);
        registered = want;
    }
}

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
    public Mesh? SharedMesh { get => Mesh; set => Mesh = value; }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        if (source is MeshFilter f) Mesh = f.Mesh;
    }
}

/// <summary>Draws its object's <see cref="MeshFilter"/> mesh with its material. Identical mesh and material pairs are instanced.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    public Mesh? Mesh => (filter is { Destroyed: false } ? filter : filter = GetComponent<MeshFilter>())?.Mesh;

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    /// <summary>Adds a mesh filter and a mesh renderer to an object in one go.</summary>
    public static MeshRenderer Add(GameObject go, Mesh mesh, Material material)
    {
        var f = go.GetComponent<MeshFilter>() ?? go.AddComponent<MeshFilter>();
        f.Mesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }
}
