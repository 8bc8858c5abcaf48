using Quorvel;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Raylib;
using Quorvel.Engine.Raylib.Audio;
using Quorvel.Engine.Storage;
using Quorvel.Game.App;

const int ExitOk = 0, ExitBadStart = 2, ExitComponentThrew = 3;

var options = ProgramOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"Quorvel: {error}");
    Console.Error.WriteLine(ProgramOptions.Usage);
    return ExitBadStart;
}
if (options.Help)
{
    Console.WriteLine(ProgramOptions.Usage);
    return ExitOk;
}

// The data folder: made when missing, locked against a second copy, its settings readable. A second copy exits
// rather than running without saving, so nothing a child earns there is quietly dropped.
string dataFolder;
DataFolderLock? folderLock;
try
{
    dataFolder = DataFolder.Resolve(options.DataFolder);
    folderLock = DataFolderLock.Take(dataFolder);
    DataFolder.EnsureReadable(Path.Combine(dataFolder, Quorvel.Engine.Platform.PlatformSettings.FileName));
}
catch (DataFolderException e)
{
    Console.Error.WriteLine($"Quorvel: {e.Message}");
    return ExitBadStart;
}
using var heldLock = folderLock;

var hostOptions = new HostOptions
{
    Seed = options.Seed ?? Environment.TickCount,
    DataFolder = dataFolder,
};

Host host;
if (options.Headless)
{
    host = new HeadlessHost(hostOptions with { LogToConsole = true });
}
else
{
    var window = RaylibHost.TryCreate(hostOptions, out var whyNot, title: options.Edition.ProductName);
    if (window is null)
    {
        Console.Error.WriteLine($"Quorvel: {whyNot}");
        return ExitBadStart;
    }
    window.AddPainter(new StatusPainter(window, options.Edition.ProductName));
    RaylibAudio.Install(window);
    RaylibAudio.InstallMicrophone(window);
    host = window;
}

using (host)
{
    if (host.Prefs.SavingBlocked is not null) return ExitBadStart;   // the store has logged why, in one line
    if (options.Scene is not null && !SceneExists(host, options))
    {
        Console.Error.WriteLine($"Quorvel: no scene named {options.Scene}");
        return ExitBadStart;
    }
    if (options.MicFile is { } micFile) Quorvel.Game.Home.HomeMicrophone.UseWavFile(host, micFile);
    GameApp.Start(host, options.Edition, options.Scene);
    var tour = options.Tour ? Tour.Begin(host, options.Screenshots) : null;
    var monkey = options.Monkey is null ? null : StartMonkey(host, hostOptions.Seed);
    int? frames = options.Monkey ?? options.Frames;
    if (host is RaylibHost raylib)
    {
        if (tour is null) raylib.Run(frames, options.Screenshot);
        else RunTourInWindow(raylib, tour, frames);
    }
    else RunHeadless((HeadlessHost)host, frames);
    if (tour is { Failed: true } || tour is { Finished: false })
    {
        Console.Error.WriteLine($"Quorvel: the tour did not finish: {(tour.Failed ? tour.FailReason : "stopped early")} (seed {hostOptions.Seed})");
        return ExitComponentThrew;
    }
    if (monkey is not null)
    {
        monkey.Report(host.Log);
        if (monkey.Failed)
        {
            Console.Error.WriteLine($"Quorvel: the monkey stopped: {monkey.FailReason} (seed {hostOptions.Seed})");
            return ExitComponentThrew;
        }
    }
    return host.ExceptionCount > 0 ? ExitComponentThrew : ExitOk;
}

// The monkey plays through the host's own scripted input, or through one that stands in for the window's.
static Quorvel.Game.App.Monkey.Monkey StartMonkey(Host host, int seed)
{
    ScriptedInput script;
    if (host is HeadlessHost headless) script = headless.Input;
    else
    {
        script = new ScriptedInput();
        ((RaylibHost)host).DriveInputBy(script);
    }
    return Quorvel.Game.App.Monkey.Monkey.Begin(host, script, seed);
}

static bool SceneExists(Host host, ProgramOptions options)
{
    GameApp.Prepare(host, options.Edition);
    return host.Scenes.Exists(options.Scene!);
}

// One frame at a time, so each screen the tour names is written after the frame that shows it.
static void RunTourInWindow(RaylibHost host, Tour tour, int? frames)
{
    for (int i = 0; (frames is null || i < frames) && !host.QuitRequested; i++)
    {
        int before = host.Time.FrameCount;
        host.Run(1, tour.TakeShotPath());
        if (host.Time.FrameCount == before) break;      // the window was closed
    }
}

static void RunHeadless(HeadlessHost host, int? frames)
{
    for (int i = 0; (frames is null || i < frames) && !host.QuitRequested; i++) host.Step();
}
