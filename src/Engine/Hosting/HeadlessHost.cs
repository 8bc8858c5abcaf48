using Quorvel.Engine.Core;

namespace Quorvel.Engine.Hosting;

/// <summary>
/// A host with no window, GPU or sound device, and a clock that moves only when stepped. Input is scripted,
/// the log is captured and the local date starts at a fixed day. Without a data folder it makes a temporary one
/// and deletes it when disposed.
/// </summary>
public sealed class HeadlessHost : Host
{
    public const float DefaultFrameTime = 1f / 60f;
    private double clock;
    private readonly bool ownsDataFolder;

    /// <summary>A test host: log captured, temporary data folder unless one is given.</summary>
    public HeadlessHost(int seed = 1, string? dataFolder = null)
        : this(new HostOptions { Seed = seed, DataFolder = dataFolder ?? MakeTempFolder(), CaptureLog = true }, dataFolder is null) { }

    /// <summary>A host for a headless run of the program, with the given options.</summary>
    public HeadlessHost(HostOptions options) : this(options, ownsDataFolder: false) { }

    private HeadlessHost(HostOptions options, bool ownsDataFolder) : base(options)
    {
        this.ownsDataFolder = ownsDataFolder;
        Input = new ScriptedInput();
        AddSystem(new InputSystem(base.Input, Input));
        StandardSystems.Add(this);
        Platform.LocalClock.For(this).Set(Platform.LocalClock.HeadlessStart);
    }

    public new ScriptedInput Input { get; }

    /// <summary>Seconds of real time each frame covers.</summary>
    public float FrameTime { get; set; } = DefaultFrameTime;

    protected override double ReadClock() => clock;

    /// <summary>Runs frames, moving the clock by <see cref="FrameTime"/> before each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            clock += FrameTime;
            RunFrame(FrameTime);
        }
    }

    /// <summary>Runs as many frames as cover the given real seconds.</summary>
    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds (checked before each frame); false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Builds a scene at once, as a host does for its first scene.</summary>
    public void LoadScene(string name) => Scenes.SwitchNow(name);

    private static string MakeTempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "quorvel-test-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(path);
        return path;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (ownsDataFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); }
            catch (IOException) { }
        }
    }
}
