using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.UI;

namespace Quorvel.Engine.Tests.UI;

public sealed class DebugGuiControlTests
{
    private static readonly string[] Cells = ["One", "Two", "Three"];

    private sealed class Panel : Behaviour
    {
        public bool On;
        public int Tab = -1;
        public Vector2 Scroll;
        public int RowClicked = -1;
        protected internal override void OnGui()
        {
            On = Gui.Toggle(new UiRect(10, 10, 120, 20), On, " Check");
            Tab = Gui.Toolbar(new UiRect(10, 40, 300, 30), Tab, Cells);
            // Ten rows of 30 pixels in a window 100 pixels high, from y = 100.
            Scroll = Gui.BeginScrollView(new UiRect(10, 100, 200, 100), Scroll, 300f);
            for (int i = 0; i < 10; i++)
                if (Gui.Button(new UiRect(0, i * 30, 180, 28), "Row")) RowClicked = i;
            Gui.EndScrollView();
            Gui.Label(new UiRect(10, 220, 100, 20), "After");
        }
    }

    /// <summary>GUI space runs from the top left: a point y pixels from the top is at 720 - y for the scripted mouse.</summary>
    private static Vector2 At(float x, float y) => new(x, 720 - y);

    [Fact]
    public void ToggleFlipsAndToolbarPicksTheClickedCell()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("Debug").AddComponent<Panel>();
        host.Step();
        host.Input.Tap(At(20, 20));
        host.Step(3);
        Assert.True(panel.On);
        host.Input.Tap(At(250, 55)); // the third cell
        host.Step(3);
        Assert.Equal(2, panel.Tab);
        var commands = UiSystem.Current.Gui.Commands;
        var toggle = commands.Single(c => c.Kind == GuiCommandKind.Toggle);
        Assert.Equal((" Check", 1f), (toggle.Text, toggle.Value));
        // The chosen cell is drawn pressed, the others not.
        var cells = commands.Where(c => Cells.Contains(c.Text)).ToList();
        Assert.Equal([0f, 0f, 1f], cells.Select(c => c.Value));
        Assert.Equal(new UiRect(210, 40, 100, 30), cells[2].Rect);
    }

    [Fact]
    public void ScrollViewMovesItsContentCutsItAndAnswersOnlyInsideItsWindow()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("Debug").AddComponent<Panel>();
        host.Input.MouseMove(At(50, 150));
        host.Step();
        host.Input.ScrollWheel(-3f); // down three notches: 72 pixels
        host.Step(2);
        Assert.Equal(new Vector2(0f, 3 * DebugGui.WheelStep), panel.Scroll);
        host.Input.ScrollWheel(-50f); // no further than the hidden 200 pixels
        host.Step(2);
        Assert.Equal(200f, panel.Scroll.Y);

        var commands = UiSystem.Current.Gui.Commands.ToList();
        int begin = commands.FindIndex(c => c.Kind == GuiCommandKind.ClipBegin);
        int end = commands.FindIndex(c => c.Kind == GuiCommandKind.ClipEnd);
        Assert.True(begin >= 0 && end > begin);
        Assert.Equal(new UiRect(10, 100, 200, 100), commands[begin].Rect);
        // Row 7 sits 210 pixels down the content, scrolled up by 200: 10 pixels below the window's top.
        Assert.Equal(new UiRect(10, 110, 180, 28), commands[begin + 1 + 7].Rect);
        // What follows the view is placed as given again.
        Assert.Equal(new UiRect(10, 220, 100, 20), commands.Single(c => c.Text == "After").Rect);

        host.Input.Tap(At(50, 120)); // row 7 inside the window
        host.Step(3);
        Assert.Equal(7, panel.RowClicked);
        panel.RowClicked = -1;
        host.Input.Tap(At(50, 90)); // where row 6 lies, but above the window
        host.Step(3);
        Assert.Equal(-1, panel.RowClicked);
    }
}
