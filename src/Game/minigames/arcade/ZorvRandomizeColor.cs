using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Tovakrin;

/// <summary>Gives every renderer of its object and children one colour drawn from a list.</summary>
public sealed class ZorvRandomizeColor : Behaviour
{
    public Color[] colorList = [];

    protected override void Start()
    {
        if (colorList.Length == 0)
        {
            Debug.LogWarning($"ZorvRandomizeColor: {GameObject.Name} has no colours; it keeps its own.");
            return;
        }
        var colour = colorList[Random.Range(0, colorList.Length)];
        foreach (var renderer in GameObject.GetComponentsInChildren<Renderer>()) renderer.Material.Color = colour;
    }
}
