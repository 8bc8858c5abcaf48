using Quorvel.Engine.Core;
using Quorvel.Game.App;

namespace Quorvel.Game.Home;

/// <summary>
/// What the home screen asks of the app's promotion pages: the downloaded more-games page's button, hidden while
/// the screen's own panels are open, and the cross-promotion window the screen opens from its third start on.
/// </summary>
public interface IHomeOffers
{
    void ShowMoreGamesButton();
    void HideMoreGamesButton();

    /// <summary>Asks the promotion window to open (it opens once its picture is ready); false when there is no window.</summary>
    bool ShowPromoWindow();
}

/// <summary>The app's own pages: the scene's more-games page and the run's cross-promotion window.</summary>
public sealed class AppHomeOffers(MoreAppsHandler? page) : IHomeOffers
{
    public void ShowMoreGamesButton()
    {
        if (page.IsAlive()) page!.ShowButton();
    }

    public void HideMoreGamesButton()
    {
        if (page.IsAlive()) page!.HideButton();
    }

    public bool ShowPromoWindow()
    {
        var window = CrossPromoController.Instance;
        if (!window.IsAlive()) return false;
        window!.ShowPromoWindow();
        return true;
    }
}
