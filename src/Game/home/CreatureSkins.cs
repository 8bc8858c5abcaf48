using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;

namespace Quorvel.Game.Home;

/// <summary>
/// The creature's four skins: the stored choice ("CurrentShark"), the unlock flags ("HaveBuy" and the number; skin 0
/// is always owned) and the skin materials "Skin/Skin_" and the number.
/// </summary>
public static class CreatureSkins
{
    public const int Count = 4;
    public const string CurrentKey = "CurrentShark";
    public const string BoughtKeyPrefix = "HaveBuy";
    public const string ResourcePrefix = "Skin/Skin_";

    public static string ResourcePath(int skin) => ResourcePrefix + skin.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The stored choice, brought into 0 to 3 (a stored value outside them is logged).</summary>
    public static int Stored
    {
        get
        {
            int stored = Prefs.GetInt(CurrentKey, 0);
            int skin = Math.Clamp(stored, 0, Count - 1);
            if (skin != stored) Debug.LogWarning($"Skins: stored skin {stored} does not exist; showing skin {skin}.");
            return skin;
        }
        set => Prefs.SetInt(CurrentKey, value);
    }

    public static bool IsOwned(int skin) => skin == 0 || Prefs.GetInt(BoughtKeyPrefix + skin, 0) != 0;

    public static void MarkOwned(int skin) => Prefs.SetInt(BoughtKeyPrefix + skin, 1);

    /// <summary>Puts a skin's material on a body; a missing material is logged and the body keeps its own.</summary>
    public static bool Apply(Renderer? body, int skin) => Apply(body, ResourcePath(skin));

    /// <summary>Puts the material at a resource path on a body; a missing material is logged and the body keeps its own.</summary>
    public static bool Apply(Renderer? body, string path)
    {
        if (!body.IsAlive()) return false;
        var material = Resources.Load<Material>(path);
        if (material is null)
        {
            Debug.LogWarning($"Skins: no material {path}; the body keeps its skin.");
            return false;
        }
        body!.SharedMaterial = material;
        return true;
    }
}
