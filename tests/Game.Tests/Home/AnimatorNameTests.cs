/*
 * Compares the animation names held in constants with those the built graphs declare, because a
 * wrong name fails no build and shows up only as a log line at run time. Consts collects the
 * constants by reflection, Named pairs them with a graph, and the theory compares both sides in
 * sorted order, so a name missing from either one fails. Further tests cover the state tables, the
 * logging of unknown names, and a home scene put through its actions while the log is watched.
 */
using System.Reflection;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Home;
using Quorvel.Game.Scenes.Gallery;
using WinBanner = QuandrelSea.Builders.WinBanner;

namespace Quorvel.Game.Tests.Home;

/// <summary>Every name a component asks a generated graph for is one the graph declares, and the other way round.</summary>
public class AnimatorNameTests
{
    /// <summary>
    /// Collects the values, not the field names, of the public string constants of a type.
    /// IsLiteral keeps const fields and leaves out static readonly ones. The suffix is matched
    /// against the field name and picks one group from a class that mixes several, such as "State"
    /// or "Param"; the empty default accepts every name.
    /// </summary>
    private static HashSet<string> Consts(Type type, string suffix = "") =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name.EndsWith(suffix, StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!).ToHashSet();

    /// <summary>
    /// Returns what follows the first bar. Without a bar IndexOf gives -1, the slice starts at 0
    /// and the whole name comes back, so "a|b" and "b" both give "b".
    /// </summary>
    private static string AfterBar(string name) => name[(name.IndexOf('|') + 1)..];

    public static TheoryData<string> Graphs => new() { "Vorlax", "Yarvosk", "Gorvanth", "jigsaw win", "gallery" };

    /// <summary>
    /// Pairs a graph with the constants meant to name its parts. Null Tags means that tags are not
    /// compared, while an empty Params set demands a graph without parameters. The host is disposed
    /// on return, so callers only read names from the graph.
    /// </summary>
    private static (AnimatorController Graph, HashSet<string> Params, HashSet<string> States, HashSet<string>? Tags) Named(string graph)
    {
        using var host = GameTestHost.Create();
        return graph switch
        {
            "jigsaw win" => (WinBanner.Build(default).Controller!, [], Consts(typeof(WinBanner), "State"), null),
            "gallery" => (GalleryAnimationCorner.Build(new GameObject("g").Transform).GetComponentInChildren<Animator>()!.Controller!,
                Consts(typeof(GalleryAnimationCorner), "Param"), Consts(typeof(GalleryAnimationCorner), "State"), null),
            _ => (HomeCreatureGraph.For(CreatureSkeleton.For(Species.ForCreature(graph))),
                Consts(typeof(HomeParams)), Consts(typeof(HomeStates)), Consts(typeof(HomeTags))),
        };
    }

    [Theory]
    [MemberData(nameof(Graphs))]
    public void The_declared_names_are_exactly_the_graphs_own(string graph)
    {
        var (g, parameters, states, tags) = Named(graph);
        Assert.Equal(parameters.Order(), g.Parameters.Select(p => p.Name).Order());
        // The constants hold bare names, so any prefix is cut off first. Duplicates are kept on
        // the graph's side: two states with the same bare name would fail here.
        Assert.Equal(states.Order(), g.States.Select(s => AfterBar(s.Name)).Order());
        // Several states may share a tag, which is why this side is made distinct and the states
        // above are not.
        if (tags is not null) Assert.Equal(tags.Order(), g.States.Select(s => s.Tag).Distinct().Order());
    }

    [Fact]
    public void The_state_tables_the_controllers_read_name_states_of_the_graph()
    {
        var states = Consts(typeof(HomeStates));
        Assert.All(HomeCreatureGraph.TouchStates, t => Assert.Contains(t.State, states));
        Assert.All(HomeCreatureGraph.ActionStates, a => Assert.Contains(a.State, states));
    }

    [Fact]
    public void A_name_the_graph_lacks_is_logged_once_instead_of_doing_nothing_unseen()
    {
        using var host = GameTestHost.Create();
        var animator = new GameObject("a").AddComponent<Animator>();
        animator.Controller = HomeCreatureGraph.For(CreatureSkeleton.For(Species.Vorlax));
        // The same missing name asked for twice must give one line. MoveSpeed exists, but as a
        // float, so asking for it as a trigger is a second miss, and the valid Move adds nothing:
        // two lines in all.
        animator.SetBool("Movee", true);
        animator.SetBool("Movee", true);
        animator.SetTrigger(HomeParams.MoveSpeed); // a float, not a trigger
        animator.SetBool(HomeParams.Move, true);
        var lines = host.Log.Captured!.Select(e => e.Message).Where(m => m.Contains("has no")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains("\"Movee\"", lines[0]);
        Assert.Contains("Trigger parameter \"MoveSpeed\"", lines[1]);
        Assert.True(animator.GetBool(HomeParams.Move));
    }

    [Theory]
    [MemberData(nameof(Editions))]
    public void A_busy_home_scene_asks_its_graph_for_no_name_it_lacks(string edition)
    {
        using var home = new HomeFixture(Edition.Find(edition));
        home.PastEntry();
        foreach (var (_, number, _) in HomeCreatureGraph.ActionStates)
        {
            home.Controller.ClickAniButton(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // A missing name is logged only when it is asked for, so each action gets a second of
            // running time to make its requests.
            home.Host.RunFor(1f);
        }
        home.Ai.EnterJump();
        home.Host.RunFor(4f);
        Assert.False(home.Host.Log.Contains("has no"), "a component asked the graph for a name it lacks");
    }

    public static TheoryData<string> Editions => new(Edition.All.Select(e => e.Id));
}
