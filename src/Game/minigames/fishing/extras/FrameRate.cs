using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// Shows the mean frame rate as "NN.NN FPS" every <see cref="updateInterval"/> seconds, red below 15, yellow below 25,
/// green otherwise. It counts real frame time, so a paused game (time scale 0) still shows its true rate.
/// </summary>
public sealed class FPS_Counter : Behaviour
{
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    public Text? FPS_Text;

    protected override void Start() => timeleft = updateInterval;

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        timeleft -= dt;
        if (dt > 0f)
        {
            accum += 1f / dt;
            frames++;
        }
        if (timeleft > 0f) return;
        timeleft = updateInterval;
        if (frames == 0 || !FPS_Text.IsAlive()) return;
        float fps = accum / frames;
        FPS_Text!.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F2} FPS", fps);
        FPS_Text.Color = ColourOf(fps);
        accum = 0f;
        frames = 0;
    }

    public static Color ColourOf(float fps) => fps < 15f ? Color.Red : fps < 25f ? Color.Yellow : Color.Green;
}

/// <summary>The smoothed frame time and rate at the top left of the debug GUI, in dark blue.</summary>
public sealed class FPSDisplay : Behaviour
{
    public float deltaTime;

    private string text = "";
    private float nextText;

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        // The words change four times a second, so the display makes no garbage every frame.
        if (Time.UnscaledTime < nextText) return;
        nextText = Time.UnscaledTime + 0.25f;
        float ms = deltaTime * 1000f, fps = deltaTime > 0f ? 1f / deltaTime : 0f;
        text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", ms, fps);
    }

    protected override void OnGui()
    {
        float height = Host.Current.Input.ScreenSize.Y;
        Gui.Color = new Color(0f, 0f, 0.5f, 1f);
        Gui.FontSize = (int)(height * 0.02f);
        Gui.Label(new UiRect(0f, 0f, Host.Current.Input.ScreenSize.X, height * 0.02f), text);
    }
}
