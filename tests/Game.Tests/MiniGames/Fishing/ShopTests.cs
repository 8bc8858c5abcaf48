/*
 * Checks how the shop changes the coin balance and how the coin texts follow it. The stored
 * balance moves at once, while the texts count towards it over the next frames, so tests read the
 * balance right after the call and the texts only after stepping the host. Other tests go through
 * the shop's buttons to confirm that packs pay only when a purchase is confirmed, or call the shop
 * directly for confirmations by name and for the reward of a watched video.
 */
using Brenquist;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.UI;
using Quorvel.Game.App;

namespace Quorvel.Game.Tests.MiniGames.Fishing;

public class ShopTests
{
    /// <summary>
    /// The bounds come back in numeric order, also for a negative amount: -50 * 0.22 = -11 is the
    /// low one there, while 100 * 0.22 = 22 is the high one. Amounts of 0 and 1 give 1 and 1, so
    /// the step never becomes zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0.19f, 1, 1)]
    [InlineData(100, 0.19f, 18, 19)]
    [InlineData(100, 0.22f, 18, 22)]
    [InlineData(-50, 0.22f, -11, -10)]
    [InlineData(0, 0.22f, 1, 1)]
    public void CountStepsLieBetweenTheBounds(int amount, float upper, int low, int high) =>
        Assert.Equal((low, high), Shop.StepBounds(amount, upper));

    /// <summary>
    /// Opens the home screen with the given balance and points the shop at fresh texts holding the
    /// given values. The balance is stored after the run exists and before the screen loads. The
    /// caller owns the returned run and must dispose it.
    /// </summary>
    private static (FishingTestRun Run, Shop Shop, Text[] Texts) Desk(int balance, params string[] texts)
    {
        var run = new FishingTestRun();
        PlayerPrefsKey.SetGameCoins(balance);
        run.Enter();
        var shop = Shop.Instance!;
        var canvas = GameObject.Find("Canvas")!.Transform;
        var shown = texts.Select((value, i) => UiFactory.Text(canvas, "Count" + i, default, default, default, value)).ToArray();
        shop.txtDispalyStars = shown;
        return (run, shop, shown);
    }

    [Fact]
    public void AChangeIsStoredAtOnceAndCountedOnEveryCoinText()
    {
        var (run, shop, texts) = Desk(120, "120", "120/300", "");
        using var _ = run;
        shop.AnimiranjeDodavanjaZvezdica(30, null, "");
        Assert.Equal(150, PlayerPrefsKey.GetGameCoins());
        Assert.Equal("120", texts[0].Value);
        var seen = new List<int> { 120 };
        // Twenty frames of 0.05 s give the count one second to finish. Only changed values are
        // recorded, so more than two entries prove at least one value between 120 and 150, and the
        // sorted comparison proves that the count never goes back.
        for (int i = 0; i < 20; i++)
        {
            run.Host.Step();
            int value = int.Parse(texts[0].Value);
            if (value != seen[^1]) seen.Add(value);
        }
        // In "120/300" only the part before the slash is counted, and an empty text stays empty.
        Assert.Equal(["150", "150/300", ""], texts.Select(t => t.Value));
        Assert.True(seen.Count > 2, "the count goes up in steps");
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void OneCoinShowsTheOldBalanceThenTheNew()
    {
        var (run, shop, texts) = Desk(40, "40");
        using var _ = run;
        shop.AnimiranjeDodavanjaZvezdica(1, null, "");
        Assert.Equal("40", texts[0].Value);
        // The extra 0.01 s carries the run just past the first count step, which for a single coin
        // is also the last.
        run.Host.RunFor(Shop.CountStepSeconds + 0.01f);
        Assert.Equal("41", texts[0].Value);
    }

    [Fact]
    public void BuyingARodCountsDownFromABalanceAlreadyStored()
    {
        var (run, shop, texts) = Desk(60, "60");
        using var _ = run;
        shop.AnimiranjeDodavanjaZvezdica(-GameData.BrokenItemPriceFishingRod, null, "");
        Assert.Equal(10, PlayerPrefsKey.GetGameCoins());
        run.Host.RunFor(1f);
        Assert.Equal("10", texts[0].Value);
    }

    [Theory]
    [InlineData(Shop.SmallCoinPack + "Button", false, 0)]
    [InlineData(Shop.LargeCoinPack + "Button", false, 0)]
    [InlineData(Shop.SmallCoinPack + "Button", true, 300)]
    [InlineData(Shop.MediumCoinPack + "Button", true, 1000)]
    [InlineData(Shop.LargeCoinPack + "Button", true, 5000)]
    public void APackGrantsCoinsOnlyForAConfirmedPurchase(string button, bool testPurchases, int granted)
    {
        using var run = new FishingTestRun();
        if (testPurchases) PlatformServices.Settings.Set(Purchases.TestConfirmKey, true);
        run.Enter();
        run.Press("ShopButton");
        // The shop pop-up blocks touches while it moves, so a press before this wait would be
        // lost.
        run.Settle();
        run.Press(button);
        run.Host.RunFor(1.5f);
        Assert.Equal(PlayerPrefsKey.DefaultCoins + granted, PlayerPrefsKey.GetGameCoins());
        Assert.Equal(PlayerPrefsKey.DefaultCoins + granted, GameData.TotalCoins);
        // The message pop-up opens exactly when the purchase is not confirmed.
        Assert.Equal(!testPurchases, MenuManager.activeMenu == "PopUpMessage");
        if (!testPurchases)
            Assert.Equal(Purchases.StandInText, GameObject.Find("Canvas/" + MenuManager.MessageTextPath)!.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(Shop.SpecialOffer)]
    [InlineData("SomethingElse")]
    public void AConfirmationByNameAloneGrantsNothing(string item)
    {
        using var run = new FishingTestRun();
        run.Enter();
        Shop.Instance!.ShopTransactionConfirmed(item);
        run.Host.RunFor(1f);
        Assert.Equal(PlayerPrefsKey.DefaultCoins, PlayerPrefsKey.GetGameCoins());
    }

    /// <summary>
    /// Both tools start broken, so the result shows that only the current mode's tool is restored.
    /// The saved number is rods + nets * 10: 3 for the rod, 30 for the net.
    /// </summary>
    [Theory]
    [InlineData(GameData.Rod, 3, 0)]
    [InlineData(GameData.Net, 0, 3)]
    public void AWatchedVideoRestoresTheModesTool(string mode, int rods, int nets)
    {
        using var run = new FishingTestRun();
        run.Enter();
        GameData.FishingRodsLeft = GameData.NetsLeft = 0;
        GameData.GameType = mode;
        Shop.Instance!.FinishWatchingVideo();
        Assert.Equal((rods, nets), (GameData.FishingRodsLeft, GameData.NetsLeft));
        Assert.Equal(rods + nets * 10, Quorvel.Engine.Storage.Prefs.GetInt(GameData.BrokenItemsKey));
    }
}
