/*
 * Builds the gallery's screen canvas, laid out for 1280 by 720, and a second canvas in the world
 * above the sphere, and holds the behaviours that run them. BuildUi needs the minimap's render
 * target, so it comes after the scene code that makes it, and it calls BuildControls and
 * BuildWorldCanvas itself. Clicks and quality changes go through listeners into one GalleryUiState
 * on the canvas object. GalleryDebugPanel sits on that same object, but draws itself anew through
 * the debug GUI and writes the global time scale.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Scenes.Gallery;

public static partial class GalleryScene
{
    /// <summary>
    /// Anchors as fractions of the parent, with y upward: offsets from a top corner go negative in
    /// y to move inward, and those from a right corner negative in x.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomLeft = Vector2.Zero, BottomRight = new(1f, 0f);

    private static void BuildUi(RenderTarget minimap)
    {
        var canvas = UiFactory.CreateCanvas("Gallery Canvas", new Vector2(1280f, 720f));
        var c = canvas.Transform;
        var state = canvas.GameObject.AddComponent<GalleryUiState>();

        UiFactory.Text(c, "Title", TopLeft, new Vector2(24f, -16f), new Vector2(600f, 40f), "Quorvel engine gallery", 30, TextAnchor.UpperLeft, Color.White);

        var button = UiFactory.Button(c, ButtonName, TopLeft, new Vector2(24f, -70f), new Vector2(240f, 64f), "Press me", background: ButtonColor);
        // The state keeps this text so that CountClick can rewrite it; the "Clicks: 0" here
        // matches its counter's starting value.
        state.Clicks = UiFactory.Text(c, "Click Count", TopLeft, new Vector2(280f, -84f), new Vector2(260f, 40f), "Clicks: 0", 24, TextAnchor.MiddleLeft, Color.White);
        button.OnClick.AddListener(state.CountClick);

        var slider = UiFactory.Slider(c, "Fill Slider", TopLeft, new Vector2(24f, -160f), new Vector2(300f, 24f), 0f, 1f, 0.65f);
        var bar = UiFactory.Image(c, "Health Bar", TopLeft, new Vector2(24f, -200f), new Vector2(300f, 28f), new Color(0.85f, 0.2f, 0.25f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // Bar and dial take the slider's starting value directly, because the listener below only
        // hears later changes.
        bar.FillAmount = slider.Value;
        var dial = UiFactory.Image(c, "Radial Fill", TopLeft, new Vector2(340f, -150f), new Vector2(80f, 80f), new Color(0.3f, 0.85f, 0.5f));
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = slider.Value;
        slider.OnValueChanged.AddListener(v => { bar.FillAmount = v; dial.FillAmount = v; });

        var group = UiFactory.Element(c, "Quality Toggles", TopLeft, new Vector2(24f, -250f), new Vector2(300f, 120f)).GameObject.AddComponent<ToggleGroup>();
        string[] names = ["Low", "Medium", "High"];
        // Steps of 38 for toggles 32 high leave gaps of 6: the offsets are 0, -38 and -76.
        for (int i = 0; i < names.Length; i++)
        {
            // Only "Low" starts on. It has to agree with the initial GalleryUiState.Quality, since
            // the listener is added after the toggle already has its state.
            var t = UiFactory.Toggle(group.Transform, names[i], TopLeft, new Vector2(0f, -i * 38f), new Vector2(220f, 32f), names[i], i == 0, group);
            // Passing the toggle along lets one handler serve the three of them and tell which one
            // changed.
            t.OnValueChanged.AddListener(state.QualityToggled, t);
        }

        var panel = UiFactory.Image(c, "Faded Panel", TopLeft, new Vector2(24f, -380f), new Vector2(300f, 80f), new Color(0.2f, 0.25f, 0.4f));
        var fade = panel.GameObject.AddComponent<CanvasGroup>();
        fade.Alpha = 0.6f;
        // The label is a child of the panel, so the panel's canvas group fades it too, though its
        // own colour is opaque white.
        UiFactory.Text(panel.Transform, "Faded Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280f, 60f), "A canvas group at 60 %", 20, TextAnchor.MiddleCenter, Color.White);

        var scroll = UiFactory.ScrollView(c, "Scores", TopRight, new Vector2(-24f, -70f), new Vector2(280f, 300f));
        for (int i = 0; i < 20; i++)
        {
            // Object names count from 0 and labels from 1: "Row 0" reads "Row 1: 125 points" and
            // "Row 19" reads "Row 20: 2500 points". Even and odd rows alternate in colour.
            var row = UiFactory.Image(scroll.Content!.Transform, "Row " + i, TopLeft, Vector2.Zero, new Vector2(0f, 40f), i % 2 == 0 ? new Color(0.25f, 0.3f, 0.42f) : new Color(0.3f, 0.36f, 0.5f));
            UiFactory.Text(row.Transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 36f), $"Row {i + 1}: {(i + 1) * 125} points", 18, TextAnchor.MiddleLeft, Color.White);
        }

        UiFactory.Text(c, "Map Label", TopRight, new Vector2(-24f, -390f), new Vector2(200f, 24f), "Minimap", 18, TextAnchor.UpperRight, Color.White);
        UiFactory.RawImage(c, "Minimap", TopRight, new Vector2(-24f, -416f), new Vector2(200f, 200f), minimap);

        BuildControls(c);
        canvas.GameObject.AddComponent<GalleryDebugPanel>();
        BuildWorldCanvas();
    }

    /// <summary>The controller layer's on-screen stick and five action buttons.</summary>
    private static void BuildControls(Transform c)
    {
        var stickBase = UiFactory.Image(c, "Stick", BottomLeft, new Vector2(40f, 40f), new Vector2(160f, 160f), new Color(1f, 1f, 1f, 0.25f));
        var knob = UiFactory.Image(stickBase.Transform, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f), new Color(1f, 1f, 1f, 0.7f));
        // The knob lies over the stick's base; taking it out of raycasts lets a press on it reach
        // the base, which carries the control.
        knob.RaycastTarget = false;
        stickBase.GameObject.AddComponent<VirtualStickControl>().Knob = knob.RectTransform;
        for (int i = 0; i < 5; i++)
        {
            // Buttons run leftward from the right corner, so action 1 is at x -40 and action 5 at
            // -400. A step of 90 for a width of 76 leaves 14 between them.
            var b = UiFactory.Image(c, "Action" + (i + 1), BottomRight, new Vector2(-40f - i * 90f, 40f), new Vector2(76f, 76f), new Color(0.95f, 0.95f, 1f, 0.45f));
            UiFactory.Text(b.Transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76f, 76f), (i + 1).ToString(), 30, TextAnchor.MiddleCenter, Color.Black);
            b.GameObject.AddComponent<ActionButtonControl>().Action = i + 1;
        }
    }

    /// <summary>A health bar on a world-space canvas over the sphere.</summary>
    private static void BuildWorldCanvas()
    {
        var canvas = UiFactory.CreateWorldCanvas("Sphere Bar", new Vector2(200f, 30f));
        // Half a unit above the sphere's top: 1.6 + 1.5 + 0.5 gives a height of 3.6. Using the
        // shared constants keeps the bar in place if the sphere is moved or resized.
        canvas.Transform.Position = SpherePosition + new Vector3(0f, SphereRadius + 0.5f, 0f);
        UiFactory.Image(canvas.Transform, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 30f), new Color(0.1f, 0.1f, 0.1f, 0.8f));
        // Added after the back so that it draws over it; being 10 smaller each way, it leaves a
        // dark border of 5.
        var fill = UiFactory.Image(canvas.Transform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 20f), new Color(0.3f, 0.9f, 0.3f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.7f;
        canvas.GameObject.AddComponent<FaceCamera>();
    }
}

/// <summary>What the gallery's widgets do: count clicks and report the chosen quality.</summary>
internal sealed class GalleryUiState : Behaviour
{
    public Text? Clicks;
    public int ClickCount;
    public string Quality = "Low";

    public void CountClick()
    {
        ClickCount++;
        // Without a text the click is still counted, just not shown.
        if (Clicks is not null) Clicks.Value = "Clicks: " + ClickCount;
    }

    public void QualityToggled(Toggle toggle)
    {
        // A switch within the group changes two toggles, the one going off and the one coming on;
        // only the latter may set the quality.
        if (toggle.IsOn) Quality = toggle.Name;
    }
}

/// <summary>Keeps a world-space canvas turned toward the main camera.</summary>
internal sealed class FaceCamera : Behaviour
{
    /// <summary>
    /// Runs in LateUpdate so that camera movement made in Update is already included.
    /// </summary>
    protected override void LateUpdate()
    {
        // Copying the camera's rotation, rather than aiming at its position, keeps the bar
        // parallel to the picture even near the screen's edge. With no main camera the last
        // rotation stays.
        if (Camera.Main is { } camera) Transform.Rotation = camera.Transform.Rotation;
    }
}

/// <summary>The debug GUI part of the gallery: a label, a button and a slider.</summary>
internal sealed class GalleryDebugPanel : Behaviour
{
    public float Speed = 1f;
    public int Presses;
    /// <summary>
    /// Starting from a 60 fps frame keeps the first readings from climbing up from zero.
    /// </summary>
    private float smoothed = 1f / 60f;
    private float nextText;
    private string frameText = "";
    private string pressText = "Presses: 0";

    protected override void Update()
    {
        // Moves a tenth of the way to the newest frame time: one 50 ms frame lifts 16.7 ms to 20
        // ms. It stands before the early return so that each frame counts, and uses unscaled time
        // so that the speed slider does not distort it.
        smoothed += (Time.UnscaledDeltaTime - smoothed) * 0.1f;
        // The label changes four times a second, so the panel does not make a string every frame.
        if (Time.UnscaledTime < nextText) return;
        nextText = Time.UnscaledTime + 0.25f;
        // The floor of 1e-4 prevents division by zero and caps the reading at 10000 fps. A
        // smoothed 0.02 s reads "20.0 ms (50 fps)".
        frameText = $"{smoothed * 1000f:0.0} ms ({1f / MathF.Max(smoothed, 1e-4f):0.} fps)";
    }

    protected override void OnGui()
    {
        // Debug GUI coordinates grow downward, so the box, 120 high, ends 30 above the screen's
        // bottom.
        float top = Host.Current.Input.ScreenSize.Y - 150f;
        Gui.Box(new UiRect(560f, top, 260f, 120f), "Debug");
        Gui.Label(new UiRect(572f, top + 24f, 240f, 20f), frameText);
        // The text is rebuilt only on a press; the increment comes first so that it shows the new
        // count.
        if (Gui.Button(new UiRect(572f, top + 50f, 110f, 28f), "Press")) pressText = "Presses: " + ++Presses;
        Gui.Label(new UiRect(692f, top + 56f, 120f, 20f), pressText);
        Speed = Gui.HorizontalSlider(new UiRect(572f, top + 88f, 236f, 20f), Speed, 0f, 2f);
        // Set again on each GUI pass, so a time scale written elsewhere lasts only until the next
        // one. The range is 0 (stopped) to 2 (double speed).
        Time.TimeScale = Speed;
    }
}
