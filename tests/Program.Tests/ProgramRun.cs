using System.Diagnostics;
using System.Reflection;

namespace Quorvel.Program.Tests;

/// <summary>The built program (and this assembly) run as child processes, optionally as a user without rights.</summary>
public static class ProgramRun
{
    public sealed record Result(int ExitCode, string[] Lines)
    {
        public override string ToString() => $"exit {ExitCode}:\n{string.Join("\n", Lines)}";
    }

    public static string ProgramDll { get; } = Path.GetFullPath(typeof(ProgramRun).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "ProgramDll").Value!);

    /// <summary>Root ignores file modes, so runs that need a refused folder or file go as "nobody".</summary>
    public static bool RunsAsRoot => OperatingSystem.IsLinux() && Environment.UserName == "root";

    public static ProcessStartInfo Start(string dll, IEnumerable<string> args, bool withoutRights = false)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (withoutRights && RunsAsRoot)
        {
            info.FileName = "setpriv";
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet" }) info.ArgumentList.Add(a);
            info.Environment["HOME"] = Path.GetTempPath();
        }
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        return info;
    }

    /// <summary>Runs the program headless for a few frames on a data folder; every line it wrote, in order.</summary>
    public static Result Headless(string dataFolder, bool withoutRights = false)
    {
        using var process = Process.Start(Start(ProgramDll, ["--headless", "--frames", "5", "--data", dataFolder], withoutRights))!;
        var lines = new List<string>();
        void Add(object _, DataReceivedEventArgs e) { if (!string.IsNullOrWhiteSpace(e.Data)) lock (lines) lines.Add(e.Data); }
        process.OutputDataReceived += Add;
        process.ErrorDataReceived += Add;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException("the program did not end");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, lines.ToArray());
    }
}
