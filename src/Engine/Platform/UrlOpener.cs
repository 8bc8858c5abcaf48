using Quorvel.Engine.Core;

namespace Quorvel.Engine.Platform;

public interface IUrlOpener
{
    /// <summary>Opens a link; false when refused.</summary>
    bool Open(string? url);
}

/// <summary>
/// The desktop's link opener: it checks the link, logs it and shows it as a toast. It never starts a browser or a
/// shell; the opened links are kept for tests and tools.
/// </summary>
public sealed class DesktopUrlOpener(Log log, Notices notices) : IUrlOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string? url)
    {
        var refusal = LinkValidator.Check(url);
        var shown = url is null ? "" : url.Length > 120 ? url[..120] + "..." : url;
        if (refusal is not null)
        {
            log.Warning($"OpenURL refused ({refusal}): {Sanitize(shown)}");
            return false;
        }
        opened.Add(url!);
        log.Info($"OpenURL: {url}");
        notices.Show("Open link: " + url);
        return true;
    }

    private static string Sanitize(string s)
    {
        var chars = s.ToCharArray();
        for (int i = 0; i < chars.Length; i++) if (char.IsControl(chars[i])) chars[i] = '?';
        return new string(chars);
    }
}
