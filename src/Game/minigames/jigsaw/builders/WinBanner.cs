/*
 * Builds the win star as an object that starts at scale zero and carries an animator with two
 * states. The star sprite and the animation graph are made on first use and shared by later
 * banners. The graph gets no transitions here, so the holder of the returned animator has to start
 * the win state itself.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Cards;

namespace QuandrelSea.Builders;

/// <summary>The big smiling star that pops up and wiggles when a picture is done: an animator with "Idle" and "Win".</summary>
public static class WinBanner
{
    /// <summary>The graph's states.</summary>
    public const string IdleState = "Idle", WinState = "Win";

    private static readonly Lazy<Sprite> star = new(PaintStar);
    private static readonly Lazy<AnimatorController> graph = new(MakeGraph);

    public static Animator Build(Vector3 position)
    {
        var go = new GameObject("WinAnim");
        go.Transform.Position = position;
        go.Transform.LocalScale = Vector3.Zero;
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = star.Value;
        // Puzzle pieces sort from 20 upwards by index, so 500 keeps the star in front of them.
        look.SortingOrder = 500;
        var animator = go.AddComponent<Animator>();
        animator.Controller = graph.Value;
        return animator;
    }

    private static AnimatorController MakeGraph()
    {
        var idle = new AnimationClip(IdleState, loop: true);
        // A constant zero scale on all three axes keeps the star invisible for as long as the idle
        // state loops.
        var hidden = AnimationCurve.Constant(0f, 1f, 0f);
        idle.SetScale("", hidden, hidden, hidden);

        var win = new AnimationClip(WinState, loop: false);
        // Overshoots to 1.25, dips to 0.95, then settles at exactly 1 after one second; the clip
        // does not loop, so the last keys set the resting size.
        var pop = AnimationCurve.Smooth((0f, 0f), (0.35f, 1.25f), (0.55f, 0.95f), (0.75f, 1.05f), (1f, 1f));
        win.SetScale("", pop, pop, AnimationCurve.Constant(0f, 1f, 1f));
        win.SetRotation("", null, null, AnimationCurve.Smooth((0f, -30f), (0.4f, 12f), (0.7f, -6f), (1f, 0f)));

        var controller = new AnimatorController("Jigsaw win");
        controller.AddState(IdleState, idle);
        controller.AddState(WinState, win);
        return controller;
    }

    private static Sprite PaintStar()
    {
        const int size = 320;
        var p = new Painter(size, size);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees make a full circle of rays. They end 155 pixels from
            // the centre, inside the half size of 160, and the star is drawn afterwards so that it
            // lies over them.
            float a = i * MathF.PI / 8f;
            p.Line(size / 2f + 110 * MathF.Cos(a), size / 2f + 110 * MathF.Sin(a), size / 2f + 155 * MathF.Cos(a), size / 2f + 155 * MathF.Sin(a), 9,
                i % 2 == 0 ? Palette.Orange : Palette.Pink);
        }
        Figures.Draw(p, Figure.Star, size / 2f, size / 2f, 120);
        var sprite = Sprite.Create(p.ToTexture("Win star"), 60f);
        sprite.Name = "Win star";
        return sprite;
    }
}
