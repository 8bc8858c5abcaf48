using Quorvel.Engine.Core;
using Quorvel.Engine.Net;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.App;

/// <summary>
/// A page's own cache folder under the data folder: its descriptor document and one picture per entry. Nothing a
/// download says can name a file outside it; pictures are checked before they are written and again when read.
/// </summary>
public sealed class MoreAppsCache
{
    public const string CorruptSuffix = ".corrupt";
    /// <summary>Pictures wider or taller than this are refused from their header, before decoding.</summary>
    public const int MaxPictureSide = 1024;

    private readonly CacheFolder folder;
    private readonly string logPrefix;

    public MoreAppsCache(string dataFolder, string folderName, string descriptorName, string logPrefix)
    {
        folder = new CacheFolder(Path.Combine(dataFolder, folderName));
        DescriptorName = descriptorName;
        this.logPrefix = logPrefix;
    }

    public string DescriptorName { get; }
    public string Root => folder.Root;
    public string DescriptorPath => Path.Combine(folder.Root, DescriptorName);

    public bool HasDescriptor => folder.Exists(DescriptorName);
    public string? ReadDescriptor() => folder.ReadText(DescriptorName);
    /// <summary>Keeps an accepted document byte for byte as it was downloaded.</summary>
    public void WriteDescriptor(byte[] document) => folder.WriteBytes(DescriptorName, document);

    /// <summary>Moves an unreadable descriptor aside, so it no longer counts as the cached one.</summary>
    public void SetDescriptorAside()
    {
        if (!folder.TryGetPath(DescriptorName, out var path) || !File.Exists(path)) return;
        File.Move(path, path + CorruptSuffix, overwrite: true);
        Debug.LogWarning($"{logPrefix}{DescriptorName} is unreadable; set aside as {DescriptorName}{CorruptSuffix}");
    }

    public bool HasPicture(string fileName) => folder.Exists(fileName);
    public void DeletePicture(string fileName) => folder.Delete(fileName);

    /// <summary>Checks downloaded picture bytes and writes them; false (with a warning) when they are refused.</summary>
    public bool WritePicture(string fileName, byte[] bytes)
    {
        if (Decode(bytes, out var why) is null)
        {
            Debug.LogWarning($"{logPrefix}picture {fileName} refused: {why}");
            return false;
        }
        return folder.WriteBytes(fileName, bytes);
    }

    /// <summary>A cached picture, checked as when it arrived; a file that fails is deleted so it is fetched again.</summary>
    public Texture2D? ReadPicture(string fileName)
    {
        var bytes = folder.ReadBytes(fileName);
        if (bytes is null) return null;
        var texture = Decode(bytes, out var why);
        if (texture is not null) return texture;
        Debug.LogWarning($"{logPrefix}cached picture {fileName} is unreadable ({why}); deleted");
        folder.Delete(fileName);
        return null;
    }

    /// <summary>Deletes the pictures in the folder that no entry names any more.</summary>
    public void DeleteOrphans(IReadOnlyCollection<string> keep)
    {
        if (!Directory.Exists(folder.Root)) return;
        foreach (var path in Directory.EnumerateFiles(folder.Root))
        {
            var name = Path.GetFileName(path);
            if (name == DescriptorName || name.EndsWith(CorruptSuffix, StringComparison.Ordinal) || keep.Contains(name)) continue;
            folder.Delete(name);
        }
    }

    /// <summary>Decodes a PNG whose header claims a size within bounds; null with the reason otherwise.</summary>
    public static Texture2D? Decode(byte[] bytes, out string why)
    {
        why = "";
        if (!ImageCodec.TryReadPngSize(bytes, out int width, out int height))
        {
            why = "not a PNG picture";
            return null;
        }
        if (width > MaxPictureSide || height > MaxPictureSide)
        {
            why = $"{width} x {height} is larger than {MaxPictureSide} x {MaxPictureSide}";
            return null;
        }
        var texture = Texture2D.FromPng(bytes);
        if (texture is null || texture.Width != width || texture.Height != height) why = "the picture does not decode";
        return why.Length == 0 ? texture : null;
    }
}
