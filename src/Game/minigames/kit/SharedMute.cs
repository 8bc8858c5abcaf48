using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Storage;

namespace Quorvel.Game.MiniGames;

/// <summary>
/// The mute switch every mini-game screen shares: the engine store's int "Mute",
/// 1 for all sound off, anything else on; it sets the listener's master volume.
/// </summary>
public static class SharedMute
{
    public const string Key = "Mute";

    public static bool IsMuted
    {
        get
        {
            int stored = Prefs.GetInt(Key, 0);
            if (stored is not (0 or 1)) Debug.LogWarning($"Mini-games: \"{Key}\" holds {stored}; read as sound on.");
            return stored == 1;
        }
    }

    /// <summary>Stores the switch and applies it to the master volume.</summary>
    public static void Set(bool muted)
    {
        Prefs.SetInt(Key, muted ? 1 : 0);
        Apply(muted);
    }

    public static void Apply(bool muted) => AudioListener.Volume = muted ? 0f : 1f;
}
