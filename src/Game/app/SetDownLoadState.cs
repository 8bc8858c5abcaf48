using Quorvel.Engine.Core;

namespace Quorvel.Game.App;

/// <summary>A badge for one promoted app (installed or still to install); its update does nothing on this platform.</summary>
public sealed class SetDownLoadState : Behaviour
{
    public string PackageName = "";
    public GameObject? DownLoadSprite;
    public GameObject? OpenSprite;
    public UIGames? GamesSet;

    public void SetInstallState() { }
}
