using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;

namespace Quorvel.Game.App;

// Opening and closing the window.
public sealed partial class CrossPromoController
{
    /// <summary>
    /// Opens the window when the promoted picture is ready: stamps the show, points both buttons at the promoted
    /// app's store page and chooses the next entry for the following show. Called by the home screen at its start.
    /// </summary>
    public void ShowPromoWindow()
    {
        if (!AdLoaded)
        {
            DebugLine(" 图片没有下载完成 ");
            return;
        }
        var picture = LoadPromoSprite();
        if (picture is null) return;
        Prefs.SetInt(FirstShowKey, 1);
        Prefs.SetString(LastShowedKey, PlatformServices.Clock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (PromoWindow.IsAlive()) PromoWindow!.SetActive(true);
        if (MobileAdsManager.Instance.IsAlive()) MobileAdsManager.Instance!.HideBannerAds();
        foreach (var button in new[] { PlayBtn, OkBtn })
        {
            if (!button.IsAlive()) continue;
            button!.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OpenPromotedStore);
        }
        DebugLine("_curPromoSpriteUrl = " + _curPromoSpriteUrl);
        if (PromoImage.IsAlive()) PromoImage!.Sprite = picture;
        int count = _currentDesc?.AppsCount ?? 0;
        int shown = _currentDesc is null ? 0 : CurrentIndex(_currentDesc);
        Prefs.SetInt(IndexKey, shown + 1 < count ? shown + 1 : 0);
        PlayerPrefsKey.IsShowNetMore = true;
        AdLoaded = false;
    }

    /// <summary>Closes the window; taps in the next half second are ignored.</summary>
    public void HidePromoWindow()
    {
        PlayerPrefsKey.MarkPanelClosed();
        if (PromoWindow.IsAlive()) PromoWindow!.SetActive(false);
        ClosePanelCall?.Invoke();
    }

    /// <summary>Prepares the current entry again.</summary>
    public void UpdatePromoSprite()
    {
        AdLoaded = false;
        if (PromoButton.IsAlive()) PromoButton!.SetActive(false);
        StartRoutine(UpdateList(false));
    }

    private void OpenPromotedStore() => Application.OpenUrl(LinkValidator.StorePrefix + _curPromoPkg);

    private Sprite? LoadPromoSprite()
    {
        var texture = cache.ReadPicture(_curPromoSpriteUrl);
        if (texture is null)
        {
            Debug.Log("Tex is null");
            return null;
        }
        return Sprite.Create(texture, PixelsPerUnit);
    }
}
