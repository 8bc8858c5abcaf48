using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

/// <summary>
/// "HomeSceneFishing": the penguin on its ice floe over the sea, two big play buttons (rod and net), the shop, the
/// special offer and the catalogue on the right, the coins on top, the sound switch and the house that leads back to
/// the app; the catalogue carousel, the pop-ups and the daily reward.
/// </summary>
public static partial class HomeSceneBuilder
{
    public static void Build(SceneContext scene)
    {
        var camera = FishingUi.Camera();
        var home = camera.GameObject.AddComponent<HomeScene>();
        FishingUi.Sea();
        var ice = FishingUi.PenguinOnIce(new Vector3(-4.2f, 1.2f, 0f));
        var swimmers = Swimmers();
        var (canvas, menus, popUps) = FishingUi.Root();
        home.menuManager = menus;
        var root = canvas.Transform;

        home.txtCoins = [FishingUi.Coins(root, "Coins", FishingUi.Top, new Vector2(0f, -60f))];
        var buttons = UiFactory.Element(root, "HomeButtons", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        var t = buttons.Transform;
        FishingUi.IconButton(t, "BackButton", FishingUi.TopLeft, new Vector2(80f, -80f), FishingIcons.Home, home.BackToGameScene, 110f);
        FishingUi.IconButton(t, "PlayRodButton", FishingUi.Bottom, new Vector2(-130f, 120f), FishingIcons.Rod, () => home.btnPlayClicked(FishingScenes.RodRound), 200f);
        FishingUi.IconButton(t, "PlayNetButton", FishingUi.Bottom, new Vector2(130f, 120f), FishingIcons.Net, () => home.btnPlayClicked(FishingScenes.NetRound), 200f);
        FishingUi.IconButton(t, "ShopButton", FishingUi.Right, new Vector2(-80f, 100f), FishingIcons.Shop, home.ButtonShopClicked);
        FishingUi.IconButton(t, "SpecialOfferButton", FishingUi.Right, new Vector2(-80f, -40f), FishingIcons.Gift, home.ButtonSpecialOfferClicked);
        FishingUi.IconButton(t, "CatalogueButton", FishingUi.Right, new Vector2(-80f, -180f), FishingIcons.Catalogue, home.ButtonShowFishCatalogue);
        var sound = FishingUi.IconButton(root, "SoundButton", FishingUi.TopRight, new Vector2(-80f, -80f), MiniGameIcons.SoundOn, home.btnSoundClicked, 110f);
        home.SoundOff = UiFactory.Image(sound.Transform, "SoundOff", FishingUi.Centre, Vector2.Zero, new Vector2(110f, 110f), Color.White, MiniGameIcons.SoundOff);
        home.SoundOff.RaycastTarget = false;

        Catalogue(home, root);
        home.HideWhenCatalougeIsVisible = [buttons.GameObject, ice, swimmers];
        PopUps(home, menus, popUps);
        FishingUi.Finish(canvas, popUps);
        FishingServices.Ensure();
    }

    /// <summary>A few fish from the catalogue swimming about in the sea, for company.</summary>
    private static GameObject Swimmers()
    {
        var school = new GameObject("Swimmers");
        (int Fish, Vector3 At, float Speed)[] swimmers = [(0, new(1.5f, -2.6f, 0f), 0.8f), (13, new(-1f, -3.6f, 0f), -0.6f), (2, new(4.5f, -3.1f, 0f), 0.5f)];
        foreach (var (fish, at, speed) in swimmers)
        {
            var go = new GameObject("Swimmer " + fish);
            go.Transform.SetParent(school.Transform, false);
            go.Transform.Position = at;
            go.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = FishPictures.Get(fish);
            renderer.SortingOrder = 2;
            go.AddComponent<Swimmer>().Speed = speed;
        }
        return school;
    }
}
