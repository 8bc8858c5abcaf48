/*
 * Draws the manager's debug panel in immediate mode: each GUI pass draws the widgets again and
 * writes what they return straight into the manager's fields, so the settings have no second copy
 * to keep in step. OnGui draws the frame rate first, then the two bars, then hands over to the
 * panel method of the open tab, and last shows the timed message. The open tab is shared with
 * TogglePointer, which opens or closes it on the back key, and the frame rate comes from
 * CountFrame. PanelBox and Row turn row numbers into rectangles for the tabs.
 */
#pragma warning disable CS8981 // the creature manager keeps the name the walk scene's design gives it
using System.Globalization;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Creature;

/// <summary>
/// The debug panel, drawn in the debug GUI pass: the camera-mode bar, the tab bar and the open tab, the frame
/// rate and the panel's message. It sits in the top-left corner so the view stays visible beside it.
/// </summary>
public sealed partial class manager
{
    /// <summary>
    /// These numbers are indexes into Tabs, because the toolbar returns the index of the chosen
    /// label; reorder both together, along with the switch in OnGui.
    /// </summary>
    public const int FileTab = 0, CreaturesTab = 1, AddCreatureTab = 2, OptionsTab = 3, HelpTab = 4;
    public static readonly string[] Tabs = ["File", "Creatures", "Add a new creature", "Options", "Help"];
    public const string FpsText = "Fps : ", NoFoodMessage = "Nothing to eat or drink...";
    /// <summary>GUI passes the message stays.</summary>
    public const int MessagePasses = 512;

    /// <summary>The Help tab's lines.</summary>
    public static readonly string[] HelpLines =
    [
        "Back key : free or lock the pointer",
        "Mouse : look (locked, or middle button)",
        "W A S D, arrows : fly",
        "Space, left Ctrl : up, down",
        "Left Shift : faster",
        "E : test shot (Free)",
        "X, Y : previous, next creature",
        "I : the creature's A.I. on or off",
        "C : camera Free, Follow, POV",
        "Wheel : follow distance",
        "Right button : follow its heading",
    ];

    // Layout in pixels from the top left.
    private const float Margin = 8f, BarHeight = 26f, RowHeight = 24f, PanelWidth = 380f, PanelTop = Margin + BarHeight + 8f;
    /// <summary>
    /// Rows and fields share a right edge: 18 + 360 = 378 for a full row, and 178 + 200 = 378 for a
    /// slider beside its label.
    /// </summary>
    private const float Inner = Margin + 10f, LabelWidth = 150f, FieldX = Inner + 160f, FieldWidth = PanelWidth - 180f;
    private static readonly UiRect CameraBar = new(Margin, Margin, 210f, BarHeight);
    private static readonly UiRect TabBar = new(Margin + 218f, Margin, 650f, BarHeight);

    /// <summary>
    /// CountFrame changes fps about once a second, so the text is rebuilt no more often than that.
    /// </summary>
    private readonly NumberText fpsText = new(FpsText, "0");

    protected override void OnGui()
    {
        if (!UseManager) return;
        var screen = Input.ScreenSize;
        if (ShowFPS) Gui.Label(new UiRect(screen.X - 110f, Margin + 4f, 100f, 20f), fpsText.Of(fps));
        if (!ShowGUI) return;
        CameraMode = Gui.Toolbar(CameraBar, CameraMode, CameraModes);
        // A value of -1 means no open tab: it matches no case below, so only the bars are drawn.
        toolBarTab = Gui.Toolbar(TabBar, toolBarTab, Tabs);
        switch (toolBarTab)
        {
            case FileTab: FilePanel(); break;
            case CreaturesTab: CreaturesPanel(); break;
            case AddCreatureTab: AddCreaturePanel(); break;
            case OptionsTab: OptionsPanel(); break;
            case HelpTab: HelpPanel(); break;
        }
        if (message != 1) return;
        Gui.Label(new UiRect(screen.X * 0.5f - 100f, screen.Y - 40f, 200f, 20f), NoFoodMessage);
        // Counts only passes that really drew the message, since hiding the GUI returns earlier.
        // The 512th drawn pass clears both fields, so the next message starts from zero.
        if (++count < MessagePasses) return;
        message = 0;
        count = 0;
    }

    /// <summary>The panel's box under the bars, tall enough for the given rows; answers the first row's top.</summary>
    private static float PanelBox(int rows)
    {
        // The 16 extra pixels leave 8 above and below the rows: two rows give a box 64 high at y
        // 42, with the first row at y 50.
        Gui.Box(new UiRect(Margin, PanelTop, PanelWidth, rows * RowHeight + 16f));
        return PanelTop + 8f;
    }

    private static UiRect Row(float top, int row, float x = Inner, float width = PanelWidth - 20f) => new(x, top + row * RowHeight, width, RowHeight - 4f);

    private void FilePanel()
    {
        float top = PanelBox(2);
        if (Gui.Button(Row(top, 0), "Reset")) Host.Current.Scenes.Load(Scenes.SceneRegistry.FirstScene);
        if (Gui.Button(Row(top, 1), "Quit")) Application.Quit();
    }

    private void OptionsPanel()
    {
        float top = PanelBox(11);
        Gui.Label(Row(top, 0), "Screen");
        Screen.FullScreen = Gui.Toggle(Row(top, 1), Screen.FullScreen, " Fullscreen");
        ShowFPS = Gui.Toggle(Row(top, 2), ShowFPS, " Show Fps");
        // Unticking this hides the bars and tabs from the next pass on; TogglePointer turns it on
        // again when it frees a locked pointer.
        ShowGUI = Gui.Toggle(Row(top, 3), ShowGUI, " Show GUI");
        Gui.Label(Row(top, 4), "Controls");
        InvertYAxis = Gui.Toggle(Row(top, 5), InvertYAxis, " Invert Y Axe");
        // Drawn before the slider, so during a drag it shows the previous pass's value.
        Gui.Label(Row(top, 6, Inner, LabelWidth), sensivityText.Of(sensivity));
        sensivity = Gui.HorizontalSlider(Row(top, 6, FieldX, FieldWidth), sensivity, 0.1f, 10f);
        UseIK = Gui.Toggle(Row(top, 7), UseIK, " Use IK");
        UseRaycast = Gui.Toggle(Row(top, 8), UseRaycast, " Use Raycast");
        RealtimeGame = Gui.Toggle(Row(top, 9), RealtimeGame, " Realtime Game");
    }

    private readonly NumberText sensivityText = new("Sensivity ", "0.0");

    private void HelpPanel()
    {
        if (helpscreen is not null)
        {
            // Keeps the picture's proportions at panel width: 760 by 380 becomes 380 by 190.
            // Math.Max prevents a division by zero.
            Gui.DrawTexture(new UiRect(Margin, PanelTop, PanelWidth, PanelWidth * helpscreen.Height / Math.Max(1, helpscreen.Width)), helpscreen);
            return;
        }
        float top = PanelBox(HelpLines.Length);
        for (int i = 0; i < HelpLines.Length; i++) Gui.Label(Row(top, i), HelpLines[i]);
    }

    /// <summary>A label of a text and a number, made again only when the number changes (the panel is drawn every frame).</summary>
    private sealed class NumberText(string prefix, string format)
    {
        /// <summary>
        /// NaN equals no ordinary number, so the first such value, even 0, builds the text.
        /// </summary>
        private float shown = float.NaN;
        private string text = "";

        public string Of(float value)
        {
            if (value.Equals(shown)) return text;
            shown = value;
            return text = prefix + value.ToString(format, CultureInfo.InvariantCulture);
        }
    }
}
