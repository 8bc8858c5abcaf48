namespace Quorvel.Engine.Storage;

/// <summary>Where the app keeps its files: a given folder, or $XDG_DATA_HOME/quorvel (~/.local/share/quorvel).</summary>
public static class DataFolder
{
    /// <summary>The folder, made when missing; a path that is a file or cannot be made throws <see cref="DataFolderException"/>.</summary>
    public static string Resolve(string? overridePath)
    {
        string folder;
        try
        {
            if (!string.IsNullOrWhiteSpace(overridePath)) folder = Path.GetFullPath(overridePath);
            else
            {
                string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
                string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                string baseFolder = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(home, ".local", "share");
                folder = Path.Combine(baseFolder, "quorvel");
            }
        }
        catch (Exception e) when (e is ArgumentException or PathTooLongException)
        {
            throw new DataFolderException($"the data folder {overridePath} is not a usable path ({e.Message})");
        }
        if (File.Exists(folder)) throw new DataFolderException($"the data folder {folder} is a file, not a folder");
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"cannot make the data folder {folder} ({e.Message})");
        }
        return folder;
    }

    /// <summary>Throws <see cref="DataFolderException"/> when the file is there but cannot be read.</summary>
    public static void EnsureReadable(string file)
    {
        if (!File.Exists(file)) return;
        try { using var _ = File.OpenRead(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"cannot read {file} ({e.Message})");
        }
    }
}

/// <summary>The data folder or a file in it cannot be used; the message is one line saying why.</summary>
public sealed class DataFolderException(string message) : Exception(message);
