using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Raylib;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

/// <summary>Raylib allows one window and calls from one thread: every window test runs in this one serial collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

/// <summary>Opens the window host, or says why not so that the test passes as a no-op without a display.</summary>
internal static class WindowHost
{
    public static RaylibHost? Open(ITestOutputHelper output, out string dataFolder)
    {
        dataFolder = Path.Combine(Path.GetTempPath(), "quorvel-window-" + Guid.NewGuid().ToString("N")[..10]);
        var host = RaylibHost.TryCreate(new HostOptions { Seed = 7, DataFolder = dataFolder, CaptureLog = true }, out var whyNot);
        if (host is null) output.WriteLine($"Skipped: {whyNot}");
        else Directory.CreateDirectory(dataFolder);
        return host;
    }

    /// <summary>Where a test writes its screenshot; kept after the run so a failure can be looked at.</summary>
    public static string ShotPath(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvel-window-shots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    /// <summary>
    /// The main camera 6 units above the origin looking straight down, orthographic over 10 by 10 units, black behind,
    /// into a square target: x runs to the right and z up the picture read back (bottom row first).
    /// </summary>
    public static Camera TopDownCamera(int size)
    {
        var go = new GameObject("Cam") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0f, 6f, 0f);
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Quorvel.Engine.Rendering.Color.Black;
        camera.TargetTexture = new RenderTarget(size, size);
        return camera;
    }

    /// <summary>Perceived brightness of a pixel, for comparing lit and dark sides.</summary>
    public static float Brightness(Quorvel.Engine.Rendering.Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    public static void Close(RaylibHost host, string dataFolder)
    {
        host.Dispose();
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }
}
