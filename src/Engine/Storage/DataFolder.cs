namespace Quorvel.Engine.Storage;

/// <summary>Where the app keeps its files: a given folder, or $XDG_DATA_HOME/quorvel (~/.local/share/quorvel).</summary>
public static class DataFolder
{
    public static string Resolve(string? overridePath)
    {
        string folder;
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
        Directory.CreateDirectory(folder);
        return folder;
    }
}
