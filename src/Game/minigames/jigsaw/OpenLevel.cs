/*
 * Shrinks the picture while pressed and, on release, checks the level's scene, then hands its name
 * to the ad manager or, with none alive, loads it directly.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace QuandrelSea;

/// <summary>A level picture in the jigsaw's menu: released, it opens its level past an advert, once.</summary>
public sealed class OpenLevel : Behaviour, IMouseDownHandler, IMouseUpHandler
{
    private static readonly Vector3 pressedScale = new(0.9f, 0.9f, 1f);

    public string levelName = "";

    private bool opening;

    public void OnMouseDown() => Transform.LocalScale = pressedScale;

    public void OnMouseUp()
    {
        Transform.LocalScale = Vector3.One;
        if (opening)
        {
            Debug.Log($"OpenLevel: \"{levelName}\" is already opening; press ignored.");
            return;
        }
        // Checked before opening is set, so a wrong name does not lock the picture.
        if (!Host.Current.Scenes.Exists(levelName))
        {
            Debug.LogError($"OpenLevel: no scene \"{levelName}\" to open.");
            return;
        }
        // Nothing here resets this, so later releases on this object are ignored.
        opening = true;
        Time.TimeScale = 1f;
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.ShowInterstitialAds(levelName);
        else Scenes.Load(levelName);
    }
}
