using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Platform.Ads;
using Quorvel.Engine.UI;

namespace Quorvel.Game.App.Monkey;

public sealed partial class Monkey
{
    private enum Move { Button, Tap, Drag, Swipe, Back, Stick, Action }

    // How often each kind of move comes, out of the sum (the back key gains weight once a scene has had its time).
    private static readonly (Move Move, int Weight)[] Moves =
    [
        (Move.Button, 45), (Move.Tap, 18), (Move.Drag, 8), (Move.Swipe, 6), (Move.Back, 4), (Move.Stick, 12), (Move.Action, 7),
    ];

    private int waitFrames, stickFrames, heldAction;

    /// <summary>
    /// An advert on screen: once its countdown allows, one of its buttons at random, as a child would; again while
    /// it stays open (a press that came while a drag still held the mouse was lost).
    /// </summary>
    private void AnswerAdvert()
    {
        var panel = PlatformServices.AdOverlay.Panel!;
        if (!panel.CountdownDone || random.Next(20) != 0) return;
        var choices = panel.Buttons;
        var button = choices[random.Next(choices.Count)];
        var r = AdPanel.ButtonRect(button);
        var size = Host.Current.Input.ScreenSize;
        input.Tap(new Vector2((r.X + r.Z / 2f) * size.X, (r.Y + r.W / 2f) * size.Y));
        Actions++;
    }

    /// <summary>Now and then a new move; a held stick or action button is let go when its time is up.</summary>
    private void Act()
    {
        if (stickFrames > 0 && --stickFrames == 0) input.Stick = null;
        if (heldAction > 0 && stickFrames == 0) { input.ReleaseAction(heldAction); heldAction = 0; }
        if (--waitFrames > 0) return;
        waitFrames = 4 + random.Next(20);
        Actions++;
        var size = Host.Current.Input.ScreenSize;
        switch (Pick())
        {
            case Move.Button when buttons.Count > 0:
                var rect = RectTransform.Of(PickButton().GameObject).ScreenRect;
                input.Tap(rect.Center);
                break;
            case Move.Tap or Move.Button:
                input.Tap(RandomPoint(size));
                break;
            case Move.Drag:
                input.Drag(RandomPoint(size), RandomPoint(size), 3 + random.Next(10));
                break;
            case Move.Swipe:
                // Across the middle of the screen, where the creature usually is.
                var middle = size / 2f + new Vector2(random.Next(-100, 100), random.Next(-60, 60));
                var way = new Vector2(random.Next(-1, 2), random.Next(-1, 2)) * 220f;
                input.Drag(middle - way / 2f, middle + way / 2f, 4);
                break;
            case Move.Back:
                input.TapKey(Key.Escape);
                break;
            case Move.Stick:
                float angle = random.NextSingle() * MathF.Tau;
                input.Stick = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (0.4f + 0.6f * random.NextSingle());
                stickFrames = 10 + random.Next(80);
                break;
            case Move.Action:
                heldAction = 1 + random.Next(ControllerInput.ActionCount);
                input.HoldAction(heldAction);
                stickFrames = Math.Max(stickFrames, 2 + random.Next(30));
                break;
        }
    }

    private Move Pick()
    {
        bool overBudget = Time.UnscaledTime - sceneEntered > Budget();
        int total = 0;
        foreach (var (move, weight) in Moves) total += Weight(move, weight, overBudget);
        int roll = random.Next(total);
        foreach (var (move, weight) in Moves)
        {
            roll -= Weight(move, weight, overBudget);
            if (roll < 0) return move;
        }
        return Move.Tap;
    }

    // A screen with few buttons (often just the way home) keeps the monkey a while before it presses one; once the
    // scene has had its time, buttons and the back key take it on.
    private int Weight(Move move, int weight, bool overBudget) => move switch
    {
        Move.Back when overBudget => 40,
        Move.Button when !overBudget => Math.Min(weight, 6 * buttons.Count),
        _ => weight,
    };

    private Vector2 RandomPoint(Vector2 size) => new(random.NextSingle() * size.X, random.NextSingle() * size.Y);
}
