/*
 * Covers the ways of finding things by name: resources by path, objects by tag or component type,
 * and layers by name or number. Searches that match nothing give null or add nothing to a mask
 * instead of throwing, while setting a layer number out of range does throw.
 */
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Core;

public class LookupTests
{
    private sealed class Marker : Behaviour { }

    [Fact]
    public void ResourcesResolveByPathAndBuildFactoriesOnce()
    {
        using var host = new HeadlessHost();
        int built = 0;
        // The counter shows that the factory waits for the first Load and that its result is kept
        // for later ones.
        host.Resources.Register("Players/Player_A", () => { built++; return GameObject.CreateTemplate("Player_A"); });
        host.Resources.Register("Skin/Skin_0", "a material stand-in");
        Assert.Equal(0, built);
        var a = Resources.Load<GameObject>("Players/Player_A");
        Assert.Same(a, Resources.Load<GameObject>("Players/Player_A"));
        Assert.Equal(1, built);
        Assert.Equal("a material stand-in", Resources.Load<string>("Skin/Skin_0"));
        // The path exists but holds a string, so asking for another type gives null, just as an
        // unknown path does.
        Assert.Null(Resources.Load<GameObject>("Skin/Skin_0"));
        Assert.Null(Resources.Load<GameObject>("Players/Player_Z"));
    }

    [Fact]
    public void FindByTagAndTypeSeeActiveObjectsOnlyUnlessAsked()
    {
        using var host = new HeadlessHost();
        var food = new GameObject("pellet") { Tag = "Food" };
        var hidden = new GameObject("hidden") { Tag = "Food" };
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var template = GameObject.CreateTemplate("tpl");
        template.Tag = "Food";
        template.AddComponent<Marker>();

        Assert.Same(food, GameObject.FindWithTag("Food"));
        Assert.Equal([food], GameObject.FindGameObjectsWithTag("Food"));
        Assert.Null(GameObject.FindObjectOfType<Marker>());
        // Asking for inactive objects brings in the hidden one but still not the template, so the
        // count is one and not two.
        Assert.Single(GameObject.FindObjectsOfType<Marker>(includeInactive: true));
        Assert.Null(GameObject.FindWithTag("Nothing"));
    }

    [Fact]
    public void LayersHaveTheirNamesAndTheAppCanAddItsOwn()
    {
        Assert.Equal(4, Layers.NameToLayer("Water"));
        Assert.Equal("TransparentFX", Layers.LayerToName(1));
        Layers.Define(9, "PlayerAni");
        // Bits 9 and 4 give 512 + 16 = 528. The unknown name contributes no bit.
        Assert.Equal(1 << 9 | 1 << 4, Layers.Mask("PlayerAni", "Water", "NoSuchLayer"));
        using var host = new HeadlessHost();
        // Layers run from 0 to 31, one for each bit of an int mask.
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameObject().Layer = 32);
    }
}
