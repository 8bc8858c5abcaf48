using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;

namespace Quorvel.Game.Home;

/// <summary>
/// Where saved snapshots go: on a phone the first writable of its internal and external app folders, then the
/// app's own data folder; on the desktop the data folder only, since no phone folders exist there.
/// </summary>
public static class ScreenShotPath
{
    // Worked out once per app run: each host keeps its own list.
    private sealed class Listed { public List<string>? Paths; }

    private static List<string>? _persistentDataPaths
    {
        get => Host.Current.Get<Listed>()?.Paths;
        set => Host.Current.SetService(new Listed { Paths = value });
    }

    /// <summary>The first usable folder, or null when none is.</summary>
    public static string? persistentDataPath => persistentDataPaths.Count > 0 ? persistentDataPaths[0] : null;

    /// <summary>The usable folders in order, worked out once per app run.</summary>
    public static IReadOnlyList<string> persistentDataPaths
    {
        get
        {
            if (_persistentDataPaths is { } known) return known;
            string data = Application.PersistentDataPath;
            var list = new List<string>();
            if (Application.Platform == PlatformKind.Android)
            {
                if (persistentDataPathInternal is { Length: > 0 } inside) list.Add(inside);
                if (persistentDataPathExternal is { Length: > 0 } outside) list.Add(outside);
            }
            if (data.Length > 0 && !list.Contains(data)) list.Add(data);
            return _persistentDataPaths = list;
        }
    }

    public static string? persistentDataPathInternal =>
        FirstUsable(["storage", "emulated", "0", "Android", "data", Application.Identifier, "files"],
            ["data", "data", Application.Identifier, "files"]);

    public static string? persistentDataPathExternal =>
        FirstUsable(["storage", "sdcard0", "Android", "data", Application.Identifier, "files"],
            ["storage", "sdcard1", "Android", "data", Application.Identifier, "files"],
            ["mnt", "sdcard", "Android", "data", Application.Identifier, "files"]);

    private static string? FirstUsable(params string[][] candidates)
    {
        foreach (var components in candidates)
            if (GetPersistentDataPath(components) is { } path) return path;
        return null;
    }

    /// <summary>"/" and the components joined: created when its parent exists, returned when writable.</summary>
    public static string? GetPersistentDataPath(string[] components)
    {
        string path = "/" + string.Join("/", components);
        try
        {
            var parent = Path.GetDirectoryName(path);
            if (parent is null || !Directory.Exists(parent)) return null;
            if (!Directory.Exists(path))
            {
                Debug.Log("creating directory: " + path);
                Directory.CreateDirectory(path);
            }
            if (IsDirectoryWritable(path)) return path;
            Debug.LogWarning("persistent data path not writable: " + path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"persistent data path {path}: {e.Message}");
            return null;
        }
    }

    public static bool IsDirectoryWritable(string path)
    {
        if (!Directory.Exists(path)) return false;
        try
        {
            string probe = Path.Combine(path, Path.GetRandomFileName());
            File.WriteAllBytes(probe, [0]);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
