using Quorvel.Engine.Core;

namespace Quorvel.Engine.Rendering;

/// <summary>
/// Detail levels of one object: several renderers of which exactly one draws, chosen each frame by the main
/// camera's distance divided by the object's scale. Level i draws while that distance is below
/// <see cref="Distances"/>[i]; beyond the last distance the last level draws.
/// </summary>
public sealed class LODGroup : Behaviour
{
    private Renderer[] levels = [];

    /// <summary>The renderer of each level, most detailed first.</summary>
    public Renderer[] Levels
    {
        get => levels;
        set { levels = value ?? []; CurrentLevel = -1; }
    }

    /// <summary>Switch distances per level (metres at scale 1), rising.</summary>
    public float[] Distances { get; set; } = [];

    /// <summary>The level drawn this frame, or -1 before the first choice.</summary>
    public int CurrentLevel { get; private set; } = -1;

    protected internal override void Awake() => Choose();

    protected internal override void LateUpdate() => Choose();

    private void Choose()
    {
        if (levels.Length == 0) return;
        int level = 0;
        if (Camera.Main is { } camera)
        {
            float size = MathF.Max(1e-4f, MathF.Abs(Transform.LossyScale.X));
            float distance = System.Numerics.Vector3.Distance(camera.Transform.Position, Transform.Position) / size;
            level = levels.Length - 1;
            for (int i = 0; i < Distances.Length && i < levels.Length; i++)
                if (distance < Distances[i]) { level = i; break; }
        }
        if (level == CurrentLevel) return;
        CurrentLevel = level;
        for (int i = 0; i < levels.Length; i++)
        {
            var r = levels[i];
            if (r is null || r.Destroyed) continue;
            r.Enabled = i == level;
            // A level that stops drawing is not seen any more, whatever it recorded before.
            if (i != level) r.IsVisible = false;
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        if (source is not LODGroup g) return;
        var copied = new Renderer[g.levels.Length];
        for (int i = 0; i < copied.Length; i++) copied[i] = map.Remap(g.levels[i]);
        levels = copied;
        Distances = (float[])g.Distances.Clone();
        CurrentLevel = -1;
    }
}
