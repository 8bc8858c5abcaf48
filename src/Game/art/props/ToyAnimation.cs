using Quorvel.Engine.Animation;
using Quorvel.Game.Home;

namespace Quorvel.Game.Art.Props;

/// <summary>
/// A toy's own animation: it rests until "Play" starts its clip, once, from the beginning. Curves are sampled
/// from functions of time, so each toy's motion is written as plain maths.
/// </summary>
internal sealed class ToyAnimation
{
    public const string Rest = "Toy|rest", Play = "Toy|play";

    private readonly float length;

    public ToyAnimation(string name, float length)
    {
        this.length = length;
        Clip = new AnimationClip(Play, loop: false) { Length = length };
        Name = name;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    public ToyAnimation Move(string path, Func<float, float>? x, Func<float, float>? y, Func<float, float>? z)
    {
        Clip.SetPosition(path, Curve(x), Curve(y), Curve(z));
        return this;
    }

    public ToyAnimation Turn(string path, Func<float, float>? x, Func<float, float>? y, Func<float, float>? z)
    {
        Clip.SetRotation(path, Curve(x), Curve(y), Curve(z));
        return this;
    }

    public ToyAnimation Scale(string path, Func<float, float> all)
    {
        Clip.SetScale(path, Curve(all), Curve(all), Curve(all));
        return this;
    }

    private AnimationCurve? Curve(Func<float, float>? f)
    {
        if (f is null) return null;
        int keys = Math.Max(12, (int)(length * 24f));
        var points = new (float, float)[keys + 1];
        for (int i = 0; i <= keys; i++)
        {
            float t = length * i / keys;
            points[i] = (t, f(t));
        }
        return AnimationCurve.Smooth(points);
    }

    /// <summary>The graph: rest, and the clip on the toy's "Play" trigger (again from the start when pressed again).</summary>
    public AnimatorController Graph()
    {
        var g = new AnimatorController(Name).AddTrigger(MoveItems2.PlayTrigger);
        var rest = g.AddState(Rest);
        var play = g.AddState(Play, Clip);
        g.DefaultState = rest;
        g.AddAnyStateTransition(play).When(MoveItems2.PlayTrigger).ToSelfAllowed().WithDuration(0f);
        play.AddTransition(rest).WithExitTime(1f).WithDuration(0f);
        return g;
    }
}
