namespace Quorvel.Engine.Storage;

/// <summary>
/// An advisory lock on a data folder, so two copies of the app never save over each other. The system drops it
/// when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "quorvel.lock";
    private readonly FileStream file;

    private DataFolderLock(FileStream file) { this.file = file; }

    /// <summary>
    /// Takes the folder's lock; throws <see cref="DataFolderException"/> when another process holds it. Null when
    /// the folder allows no lock file: then nothing can be saved there either, so there is nothing to guard.
    /// </summary>
    public static DataFolderLock? Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Unix and a share lock on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (UnauthorizedAccessException) { return null; }
        catch (IOException)
        {
            throw new DataFolderException($"another copy of the app is using the data folder {folder}; close it first");
        }
    }

    public void Dispose() => file.Dispose();
}
