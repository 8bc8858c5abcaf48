/*
 * Checks how keyboard and gamepad move the focus between buttons and press the focused one. Plus
 * builds the buttons and a press counter for each; the tests then choose a starting focus through
 * EventSystem, script a key, stick or action, and step the host so that it is handled. The focus
 * belongs to EventSystem, not to a canvas, so a test that needs one sets it after building its
 * buttons.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Input;
using Quorvel.Engine.UI;

namespace Quorvel.Engine.Tests.UI;

public class FocusTests
{
    /// <summary>A plus of buttons round a centre one, each counting its presses.</summary>
    private static (Button[] Buttons, int[] Presses) Plus()
    {
        var canvas = UiFactory.CreateCanvas("C", new Vector2(1280, 720));
        // The last button is there to mislead: it is 280 to the right against 300 for button 2,
        // and 180 down against 200 for button 4. Distance along the arrow alone would pick it both
        // times, so the sideways offset has to count as well.
        var at = new[] { Vector2.Zero, new Vector2(-300, 0), new Vector2(300, 0), new Vector2(0, 200), new Vector2(0, -200), new Vector2(280, -180) };
        var buttons = new Button[at.Length];
        var presses = new int[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            // Each lambda needs its own index; i itself would be 6 by the time a button is
            // pressed.
            int n = i;
            buttons[i] = UiFactory.Button(canvas.Transform, "B" + i, new Vector2(0.5f, 0.5f), at[i], new Vector2(120, 60), "B" + i, () => presses[n]++);
        }
        return (buttons, presses);
    }

    [Theory]
    [InlineData(Key.Left, 1)]
    [InlineData(Key.Right, 2)]      // straight right wins over the nearer one down and to the right
    [InlineData(Key.Up, 3)]
    [InlineData(Key.Down, 4)]
    public void ArrowKeysMoveTheFocusToTheNearestButtonThatWay(Key key, int expected)
    {
        using var host = new HeadlessHost();
        var (b, _) = Plus();
        host.Step();
        EventSystem.SetSelected(b[0]);
        host.Input.TapKey(key);
        host.Step();
        Assert.Same(b[expected], EventSystem.Selected);
        Assert.True(b[expected].IsSelected);
        Assert.False(b[0].IsSelected);
        // Focus from the keyboard shows as the Highlighted state, with no pointer over the button.
        Assert.Equal(SelectionState.Highlighted, b[expected].CurrentState);
    }

    [Fact]
    public void SubmitPressesTheFocusedButtonOnceAndNothingWithoutFocus()
    {
        using var host = new HeadlessHost();
        var (b, presses) = Plus();
        host.Step();
        host.Input.TapKey(Key.Enter);
        host.Step();
        Assert.All(presses, p => Assert.Equal(0, p));

        EventSystem.SetSelected(b[3]);
        host.Input.TapKey(Key.Enter);
        // The second step shows that one tap of the key does not press again on the next frame.
        host.Step(2);
        Assert.Equal(1, presses[3]);

        b[3].Interactable = false;
        host.Input.TapKey(Key.Enter);
        host.Step();
        Assert.Equal(1, presses[3]);

        b[3].GameObject.SetActive(false);      // a hidden control loses the focus
        // No step comes between, so the focus must already be gone when it is read, not a frame
        // later.
        Assert.Null(EventSystem.Selected);
    }

    [Fact]
    public void AGamepadPushMovesTheFocusOnceAndItsFirstButtonPresses()
    {
        using var host = new HeadlessHost();
        var (b, presses) = Plus();
        host.Step();
        EventSystem.SetSelected(b[0]);
        host.Input.Stick = new Vector2(0.2f, 0.9f);     // mostly up
        host.Step(3);                                    // held: one move only
        Assert.Same(b[3], EventSystem.Selected);
        // Letting the stick return to the middle is what allows the next push to move the focus
        // again.
        host.Input.Stick = Vector2.Zero;
        host.Step();
        host.Input.Stick = new Vector2(0f, -0.8f);
        host.Step();
        Assert.Same(b[0], EventSystem.Selected);
        host.Input.Stick = null;

        // Held for three frames, the action still counts as one press on the focused centre
        // button.
        host.Input.HoldAction(1);
        host.Step(3);
        host.Input.ReleaseAction(1);
        host.Step();
        Assert.Equal(1, presses[0]);
    }
}
