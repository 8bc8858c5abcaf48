/*
 * Guards against creatures sharing parts after cloning: six stand in one scene, and reflection
 * walks the public instance fields of their components. A field that holds a live component or
 * object must lead back to the creature that owns the field, or to something outside all
 * creatures.
 */
using System.Reflection;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Home;

namespace Quorvel.Game.Tests.Home;

public class ManyCreaturesTests
{
    /// <summary>The creature (the object with the controller) an object belongs to, or null.</summary>
    private static PlayerAniController? CreatureOf(GameObject go) => go.GetComponentInParent<PlayerAniController>();

    [Fact]
    public void Six_creatures_in_one_scene_each_keep_to_their_own_parts()
    {
        using var home = new HomeFixture();
        var template = home.Host.Resources.Load<GameObject>(HomeCreatureTemplates.Paths[0])!;
        // The scene already holds one creature, so the loop starts at 1 and adds five.
        for (int i = 1; i < 6; i++) GameObject.Instantiate(template, new System.Numerics.Vector3(i, 0f, 0f), System.Numerics.Quaternion.Identity);
        home.Host.Step(3);

        var creatures = GameObject.FindObjectsOfType<PlayerAniController>();
        Assert.Equal(6, creatures.Length);
        int links = 0;
        foreach (var creature in creatures)
        {
            Assert.Same(creature, creature.GetComponent<RepeatStateMachine>()!.PlayerAni);
            // Inactive children count too, since a hidden part can hold a wrong link just as well.
            foreach (var component in creature.GetComponentsInChildren<Component>(includeInactive: true))
            {
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    // Lists and other values fall to null here, so only direct references are
                    // followed.
                    var target = field.GetValue(component) switch
                    {
                        Component c when c.IsAlive() => c.GameObject,
                        GameObject g when g.IsAlive() => g,
                        _ => null,
                    };
                    if (target is null) continue;
                    var owner = CreatureOf(target);
                    if (owner is null) continue; // the scene's own objects (idle marker, target point) are shared
                    links++;
                    Assert.True(owner == creature, $"{component.GetType().Name}.{field.Name} of one creature points into another");
                }
            }
        }
        // Without a floor of 30 links the test would also pass when no field had been checked.
        Assert.True(links >= 6 * 5, $"only {links} links inside the creatures were checked");
    }
}
