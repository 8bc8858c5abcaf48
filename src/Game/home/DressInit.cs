using System.Globalization;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;

namespace Quorvel.Game.Home;

/// <summary>Dresses a creature model in the skin the child chose, when the model is of the creature the skins are for.</summary>
public sealed class DressInit : Behaviour
{
    public string PlayerName = CreatureSkins.CurrentKey;
    public string SkinName = CreatureSkins.ResourcePrefix;
    public SkinnedMeshRenderer? Body;
    public PlayerAniController.PlayerType PlayerType = PlayerAniController.PlayerType.Vorlax;

    protected override void Start()
    {
        if (PlayerType != PlayerAniController.PlayerType.Vorlax) return;
        CreatureSkins.Apply(Body, SkinName + Prefs.GetInt(PlayerName, 0).ToString(CultureInfo.InvariantCulture));
    }
}
