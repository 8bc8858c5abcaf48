using System.Diagnostics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Raylib.Rendering;
using Quorvel.Engine.Raylib.UI;
using Quorvel.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Quorvel.Engine.Raylib;

/// <summary>
/// The desktop host: a resizable raylib window (1280×720 by default) at 60 frames a second, real clocks, mouse
/// and keyboard input. Escape does not close the window; it is the app's back key.
/// </summary>
public sealed class RaylibHost : Host
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<IWindowPainter> painters = new();
    private readonly SceneRenderer scene;
    private readonly CanvasPainter canvases;
    private int appliedFrameRate;
    private readonly RaylibInput windowInput;

    /// <summary>
    /// From now on the keys, mouse, stick and action buttons come from a script instead of the person at the window
    /// (a program that plays the app by itself); the window still gives the screen's size.
    /// </summary>
    public void DriveInputBy(ScriptedInput script)
    {
        windowInput.Script = script;
        Quorvel.Engine.Input.ControllerInput.For(this).Source = script;
    }

    private RaylibHost(HostOptions options, int width, int height, string title) : base(options with { LogToConsole = true })
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: on software GL it doubles the cost of every frame and cannot change once the window is
        // open; the quality levels smooth edges with the FXAA image effect instead.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, title);
        RL.SetExitKey(KeyboardKey.Null);
        windowInput = new RaylibInput(base.Input);
        AddSystem(new InputSystem(base.Input, windowInput));
        StandardSystems.Add(this);
        ApplyFrameRate();
        scene = new SceneRenderer(this);
        canvases = new CanvasPainter(this, scene);
        AddPainter(scene);
        AddPainter(canvases);
        AddPainter(new GuiPainter(this, canvases, scene.Textures));
        AddPainter(new Platform.AdOverlayPainter(this, canvases.Fonts));
    }

    /// <summary>Opens the window, or returns null with the reason when there is no display.</summary>
    public static RaylibHost? TryCreate(HostOptions options, out string? whyNot, int width = 1280, int height = 720, string title = "Quorvel")
    {
        whyNot = DisplayProbe.WhyNoDisplay();
        return whyNot is null ? new RaylibHost(options, width, height, title) : null;
    }

    /// <summary>Frames a second the window aims for, from the engine's quality setting (60 when unset).</summary>
    public int TargetFrameRate => RenderWorld.For(this).TargetFrameRate <= 0 ? 60 : RenderWorld.For(this).TargetFrameRate;

    public void SetTargetFrameRate(int fps)
    {
        RenderWorld.For(this).TargetFrameRate = fps;
        ApplyFrameRate();
    }

    private void ApplyFrameRate()
    {
        int fps = TargetFrameRate;
        if (fps == appliedFrameRate) return;
        appliedFrameRate = fps;
        RL.SetTargetFPS(fps);
    }

    private bool cursorLocked, cursorHidden;

    /// <summary>The pointer lock, pointer visibility and full screen the app asked for this frame.</summary>
    private void ApplyWindowRequests()
    {
        var w = Get<Quorvel.Engine.Platform.WindowRequests>();
        if (w is null) return;
        if (w.CursorLocked != cursorLocked)
        {
            cursorLocked = w.CursorLocked;
            if (cursorLocked) RL.DisableCursor();
            else RL.EnableCursor();
            cursorHidden = cursorLocked;
            Input.ForgetMousePosition();
        }
        bool hide = cursorLocked || !w.CursorVisible;
        if (hide != cursorHidden)
        {
            cursorHidden = hide;
            if (hide) RL.HideCursor();
            else RL.ShowCursor();
        }
        if (w.FullScreen != RL.IsWindowFullscreen()) RL.ToggleFullscreen();
    }

    /// <summary>Skinned meshes bent on the GPU where the lit program can (the default); off, all are skinned on the CPU, to compare.</summary>
    public bool GpuSkinning { get => scene.GpuSkinning; set => scene.GpuSkinning = value; }

    /// <summary>Background colour painted before every painter.</summary>
    public Color ClearColor { get; set; } = new(24, 40, 64, 255);

    public void AddPainter(IWindowPainter painter)
    {
        painters.Add(painter);
        painters.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    protected override double ReadClock() => clock.Elapsed.TotalSeconds;

    /// <summary>
    /// Runs frames until the window closes, the app quits or <paramref name="maxFrames"/> have run. When a
    /// screenshot path is given, the last frame is written there as PNG.
    /// </summary>
    public void Run(int? maxFrames = null, string? screenshotPath = null)
    {
        int frames = 0;
        while (!RL.WindowShouldClose() && !QuitRequested && (maxFrames is null || frames < maxFrames))
        {
            frames++;
            RunFrame(RL.GetFrameTime());
            ApplyFrameRate();
            ApplyWindowRequests();
            bool last = maxFrames is not null && frames == maxFrames;
            Paint(last ? screenshotPath : null);
        }
    }

    private void Paint(string? screenshotPath)
    {
        RL.BeginDrawing();
        RL.ClearBackground(ClearColor);
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        foreach (var painter in painters)
        {
            try { painter.Paint(width, height); }
            catch (Exception e) { ReportException(e, painter.GetType().Name); }
        }
        if (screenshotPath is not null) WriteScreenshot(screenshotPath);
        RL.EndDrawing();
    }

    /// <summary>Reads the frame being drawn and writes it as PNG (raylib's own call ignores folders).</summary>
    private void WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            if (!RL.ExportImage(image, path)) Log.Error($"Screenshot: could not write {path}");
            else Log.Info($"Screenshot written: {path}");
        }
        finally { RL.UnloadImage(image); }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (!RL.IsWindowReady()) return;
        canvases.Dispose();
        scene.Dispose();
        RL.CloseWindow();
    }
}
