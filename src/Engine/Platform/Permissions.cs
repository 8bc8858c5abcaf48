using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Platform;

public interface IPermissions
{
    bool HasUserAuthorized(string permission);

    /// <summary>Asks for a permission; the answer arrives by itself, nothing waits for it.</summary>
    void Request(string permission);
}

public static class Permission
{
    public const string Microphone = "android.permission.RECORD_AUDIO";
}

/// <summary>
/// The desktop's permissions: granted by default; the setting "permission.microphone" = "deny" refuses the
/// microphone, which then lists no devices.
/// </summary>
public sealed class DesktopPermissions(Host host, PlatformSettings settings) : IPermissions
{
    public const string MicrophoneSetting = "permission.microphone";
    private readonly List<string> requested = new();

    public IReadOnlyList<string> Requested => requested;

    public bool HasUserAuthorized(string permission)
    {
        bool granted = !string.Equals(settings.Get(SettingFor(permission)), "deny", StringComparison.OrdinalIgnoreCase);
        if (permission == Permission.Microphone) Microphones.For(host).AccessDenied = !granted;
        return granted;
    }

    public void Request(string permission)
    {
        requested.Add(permission);
        bool granted = HasUserAuthorized(permission);
        host.Log.Info($"Permission {permission} requested: {(granted ? "granted" : "denied")}");
    }

    private static string SettingFor(string permission) =>
        permission == Permission.Microphone ? MicrophoneSetting : "permission." + permission;
}
