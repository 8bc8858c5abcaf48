using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;

namespace Brenquist;

/// <summary>
/// The purchase desk behind the shop's pack and offer buttons. This desktop has no payment, so a request opens the
/// stand-in message and grants nothing; only with the setting <see cref="TestConfirmKey"/> on (for tests) is a
/// request confirmed at once, and only a confirmed purchase lets <see cref="Shop.ShopTransactionConfirmed"/> grant.
/// </summary>
public static class Purchases
{
    public const string TestConfirmKey = "purchases.test_confirm";
    public const string StandInTitle = "Shop";
    public const string StandInText = "Purchases are not available here. Nothing was bought.";

    private static List<string> confirmed => FishingRun.Current.ConfirmedPurchases;

    public static void Request(string itemId, Shop shop)
    {
        if (PlatformServices.Settings.Get(TestConfirmKey) == "true")
        {
            Debug.Log($"Purchases: test purchase of \"{itemId}\" confirmed.");
            confirmed.Add(itemId);
            shop.ShopTransactionConfirmed(itemId);
            return;
        }
        Debug.Log($"Purchases: \"{itemId}\" asked for; purchases are not available on this desktop.");
        var menus = GameObject.Find(MenuManager.CanvasName)?.GetComponent<MenuManager>();
        menus?.ShowPopUpMessage(StandInTitle, StandInText);
    }

    /// <summary>Takes one confirmed purchase of the item; false when there is none to take.</summary>
    internal static bool TakeConfirmed(string itemId) => confirmed.Remove(itemId);
}
