using Quorvel.Engine.Animation;

namespace Quorvel.Game.Art.Companion;

/// <summary>
/// The companion's animator graph: it hovers on the spot by default, flaps in flight while "Move" is on and glides
/// while "Glide" is on; the names below are the ones its behaviour sets.
/// </summary>
public static class CompanionGraph
{
    public const string Move = "Move";
    public const string Glide = "Glide";

    public const string HoverState = "Sky|" + CompanionClips.Hover;
    public const string FlapState = "Sky|" + CompanionClips.Flap;
    public const string GlideState = "Sky|" + CompanionClips.Glide;

    private static readonly Lazy<AnimatorController> graph = new(Build);

    public static AnimatorController Controller => graph.Value;

    private static AnimatorController Build()
    {
        var clips = CompanionClips.All;
        var g = new AnimatorController("SkyCompanion").AddBool(Move).AddBool(Glide);
        var hover = g.AddState(HoverState, clips[CompanionClips.Hover], "Idle");
        var flap = g.AddState(FlapState, clips[CompanionClips.Flap], "Move");
        var glide = g.AddState(GlideState, clips[CompanionClips.Glide], "Move");
        g.DefaultState = hover;
        hover.AddTransition(flap).When(Move).WithDuration(0.25f);
        flap.AddTransition(hover).When(Move, ConditionMode.IfNot).WithDuration(0.3f);
        foreach (var from in new[] { hover, flap })
            from.AddTransition(glide).When(Glide).WithDuration(0.5f);
        glide.AddTransition(flap).When(Glide, ConditionMode.IfNot).When(Move).WithDuration(0.3f);
        glide.AddTransition(hover).When(Glide, ConditionMode.IfNot).When(Move, ConditionMode.IfNot).WithDuration(0.4f);
        return g;
    }
}
