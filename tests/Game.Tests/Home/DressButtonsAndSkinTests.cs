/*
 * Covers two parts of dressing up: a component that switches off the animators of a set of buttons
 * when it is enabled, and one that puts the stored skin on a creature's body. The skin number is
 * kept in Prefs and leads to a material through its resource path, so a test stores the number
 * first and then lets the scene or component run for a few frames before looking at the body.
 */
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes;
using Tovakrin.Builders;

namespace Quorvel.Game.Tests.Home;

public class DressButtonsAndSkinTests
{
    [Fact]
    public void The_quiet_buttons_switch_off_every_animator_set_and_pass_over_empty_entries()
    {
        using var host = GameTestHost.Create();
        var first = new GameObject("A").AddComponent<Animator>();
        var second = new GameObject("B").AddComponent<Animator>();
        var quiet = new GameObject("Buttons").AddComponent<UIDressButton>();
        // Kept disabled while the list is filled, so the work done on enabling meets all three
        // entries: a live animator, a null and a destroyed one.
        quiet.Enabled = false;
        quiet.ButtonsAni.AddRange([first, null, second]);
        EngineObject.Destroy(second.GameObject);
        // The step lets the destruction take effect. The list still holds the dead animator, which
        // must be passed over just like the null.
        host.Step();
        quiet.Enabled = true;
        Assert.False(first.Enabled);
        Assert.Equal(0, host.ExceptionCount);

        // The dress-up scene holds its six buttons still; none animates, so their entries are empty.
        host.LoadScene(SceneNames.Dress);
        host.Step();
        var scene = GameObject.FindObjectOfType<UIDressButton>()!;
        Assert.Equal(6, scene.Buttons.Count);
        Assert.All(scene.Buttons, Assert.NotNull);
        Assert.Equal(scene.Buttons.Count, scene.ButtonsAni.Count);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void The_coin_run_creature_wears_the_chosen_skin(int skin)
    {
        using var host = GameTestHost.Create();
        Prefs.SetInt(CreatureSkins.CurrentKey, skin);
        host.LoadScene(ArcadeScenes.StartMenu);
        host.Step(2);
        var dress = GameObject.FindObjectOfType<DressInit>()!;
        // Compared by reference: the body must wear the loaded material itself, not an equal copy.
        Assert.Same(host.Resources.Load<Material>(CreatureSkins.ResourcePath(skin)), dress.Body!.SharedMaterial);
    }

    [Theory]
    [InlineData(PlayerAniController.PlayerType.Vorlax, 3, true)]
    [InlineData((PlayerAniController.PlayerType)1, 3, false)]   // another creature's model keeps its own skin
    [InlineData(PlayerAniController.PlayerType.Vorlax, 7, false)] // no such skin: logged, and the body keeps its own
    public void A_model_is_dressed_only_when_it_is_the_skins_creature(PlayerAniController.PlayerType type, int stored, bool dressed)
    {
        using var host = GameTestHost.Create();
        // No scene is loaded here, so the templates are registered by hand before the component
        // runs.
        HomeCreatureTemplates.Register(host, Edition.Quorvel);
        Prefs.SetInt(CreatureSkins.CurrentKey, stored);
        var own = new Material(Shader.Lit) { Name = "Own" };
        var model = new GameObject("Model");
        var body = model.AddComponent<SkinnedMeshRenderer>();
        body.SharedMaterial = own;
        var dress = model.AddComponent<DressInit>();
        dress.Body = body;
        dress.PlayerType = type;
        // The skin is applied during these frames, so the body, the type and the stored number
        // must all be set by now.
        host.Step(2);
        Assert.Same(dressed ? host.Resources.Load<Material>(CreatureSkins.ResourcePath(3)) : own, body.SharedMaterial);
        // Only the row that stores skin 7 may log, and just once although two frames ran; a model
        // that is skipped for its type stays silent.
        Assert.Equal(stored == 7 ? 1 : 0, host.Log.Captured!.Count(e => e.Message.Contains("Skin/Skin_7")));
        Assert.Equal(0, host.ExceptionCount);
    }
}
