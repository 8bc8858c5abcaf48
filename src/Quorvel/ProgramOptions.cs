/*
 * Turns the command line into an immutable set of run options, or into null and a one-line reason.
 * Parse starts from the defaults and walks the arguments once, replacing the record with a changed
 * copy for each option, so a repeated option keeps its last value. The first bad argument ends the
 * pass. Checks on options that conflict or depend on each other come after the pass, and the
 * start-up code then picks the host, scene and run length from the result.
 */
using Quorvel.Game.App;

namespace Quorvel;

/// <summary>The command line: what to run and how.</summary>
internal sealed record ProgramOptions
{
    public Edition Edition { get; init; } = Edition.Quorvel;
    public string? Scene { get; init; }
    public string? DataFolder { get; init; }
    /// <summary>
    /// Null means no seed was given, and start-up then takes the tick count. Zero and negative
    /// numbers are valid seeds, so none of them could stand for "unset".
    /// </summary>
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Null sets no frame limit. When Monkey also has a value, start-up uses that count in place of
    /// this one.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Help { get; init; }
    public bool Tour { get; init; }
    public string? Screenshots { get; init; }
    public string? MicFile { get; init; }
    public int? Monkey { get; init; }

    public const string Usage =
        "usage: Quorvel [--edition quorvel|pelwith|gorvanth] [--scene NAME] [--data DIR] [--seed N]\n" +
        "               [--headless] [--frames N] [--screenshot FILE] [--tour [--screenshots DIR]]\n" +
        "               [--mic-file FILE.wav] [--monkey FRAMES]";

    /// <summary>Parses the arguments; on a bad one returns null with a one-line reason.</summary>
    public static ProgramOptions? Parse(string[] args, out string? error)
    {
        error = null;
        var options = new ProgramOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Takes the next argument as the option's value and moves the shared loop index past
            // it, so call it only once per option. An argument starting with "--" is left for the
            // loop: "--scene --tour" reports a missing scene name. A single dash is accepted, so
            // "--seed -5" gives -5.
            string? Value()
            {
                if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                // Only sets a flag and parsing goes on, so "--help --bogus" still fails with the
                // unknown option.
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--edition":
                    // A missing value and an id that Find answers with null share one error.
                    var edition = Value() is { } id ? Edition.Find(id) : null;
                    if (edition is null) { error = "--edition takes quorvel, pelwith or gorvanth"; return null; }
                    options = options with { Edition = edition };
                    break;
                case "--scene":
                    if (Value() is not { } scene) { error = "--scene takes a scene name"; return null; }
                    options = options with { Scene = scene };
                    break;
                case "--data":
                    if (Value() is not { } data) { error = "--data takes a folder"; return null; }
                    options = options with { DataFolder = data };
                    break;
                case "--seed":
                    // TryParse returns false for null, so a missing value and a malformed number
                    // meet in the same branch.
                    if (!int.TryParse(Value(), out int seed)) { error = "--seed takes an integer"; return null; }
                    options = options with { Seed = seed };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), out int frames) || frames <= 0) { error = "--frames takes a positive integer"; return null; }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    if (Value() is not { } file) { error = "--screenshot takes a file name"; return null; }
                    options = options with { Screenshot = file };
                    break;
                case "--mic-file":
                    if (Value() is not { } wav) { error = "--mic-file takes a WAV file"; return null; }
                    options = options with { MicFile = wav };
                    break;
                case "--tour":
                    options = options with { Tour = true };
                    break;
                case "--monkey":
                    if (!int.TryParse(Value(), out int monkey) || monkey <= 0) { error = "--monkey takes a positive number of frames"; return null; }
                    options = options with { Monkey = monkey };
                    break;
                case "--screenshots":
                    if (Value() is not { } folder) { error = "--screenshots takes a folder"; return null; }
                    options = options with { Screenshots = folder };
                    break;
                default:
                    error = $"unknown option {arg}";
                    return null;
            }
        }
        // These rules wait until every argument is read, so the order typed does not matter. The
        // first broken rule is the one reported. A headless tour is allowed as long as no
        // screenshot option comes with it.
        if (options.Screenshot is not null && options.Headless) { error = "--screenshot needs the window (drop --headless)"; return null; }
        if (options.Screenshots is not null && !options.Tour) { error = "--screenshots goes with --tour"; return null; }
        if (options.Screenshots is not null && options.Headless) { error = "--screenshots needs the window (drop --headless)"; return null; }
        if (options.Tour && options.Scene is not null) { error = "--tour starts at the first scene (drop --scene)"; return null; }
        if (options.Tour && options.Monkey is not null) { error = "--tour and --monkey both drive the app: choose one"; return null; }
        return options;
    }
}
