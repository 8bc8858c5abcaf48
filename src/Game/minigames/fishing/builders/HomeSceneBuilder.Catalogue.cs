/*
 * Builds the home screen's fish catalogue in two parts: cards and fish as world objects under one
 * animated root, and buttons with a drag area on the UI canvas. An ItemsSlider joins them, since
 * it receives the panels and the fish and also answers the buttons and the drag. The results are
 * handed to HomeScene, which needs the slider, the animator and the controls.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.Art.Fishing;

namespace Brenquist.Builders;

public static partial class HomeSceneBuilder
{
    public const float PanelSpacing = 7.2f;

    /// <summary>The catalogue: three card panels in the world, the twenty fish parked beside them, and its screen controls.</summary>
    private static void Catalogue(HomeScene home, Transform root)
    {
        var catalogue = new GameObject("Catalogue");
        catalogue.Transform.Position = new Vector3(0f, 0.3f, 0f);
        // Starts at zero size, so nothing of the catalogue shows until its animator scales it up.
        catalogue.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var animator = catalogue.AddComponent<Animator>();
        animator.Controller = FishingGraphs.CatalogueController;
        var holder = new GameObject("FishCatalogue");
        holder.Transform.SetParent(catalogue.Transform, false);
        var parked = new GameObject("Parked");
        parked.Transform.SetParent(catalogue.Transform, false);

        var slider = holder.AddComponent<ItemsSlider>();
        slider.ItemPanels = [Panel(holder.Transform, 0), Panel(holder.Transform, 1), Panel(holder.Transform, 2)];
        slider.InactiveItemsHolder = parked.Transform;
        // Sprites and Items are built in the same order, so one index means the same fish in both;
        // index 0 is the object named "Fish 1".
        slider.ItemSprites = Enumerable.Range(0, FishPictures.Count).Select(FishPictures.Get).ToArray();
        slider.Items = slider.ItemSprites.Select((sprite, i) =>
        {
            var fish = new GameObject("Fish " + (i + 1));
            fish.Transform.SetParent(parked.Transform, false);
            fish.Transform.LocalPosition = slider.HidePosition;
            fish.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1f);
            var renderer = fish.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            // One above the card frame's 30, so a fish is drawn in front of its card.
            renderer.SortingOrder = 31;
            // Fish start inactive at the slider's hide position, under a holder separate from the
            // panels.
            fish.SetActive(false);
            return fish;
        }).ToArray();
        home.fishCatalogue = slider;
        home.fishCatalogueAnim = animator;

        var controls = UiFactory.Element(root, "BtnBack", Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        // An invisible image that gives drags something to hit. It is added before the buttons, so
        // they lie over it wherever they meet.
        var drag = UiFactory.Image(controls.Transform, "CatalogueDragArea", FishingUi.Centre, new Vector2(0f, -20f), new Vector2(1000f, 480f), Color.Clear);
        drag.GameObject.AddComponent<CatalogueDragArea>().slider = slider;
        FishingUi.IconButton(controls.Transform, "CatalogueBackButton", FishingUi.TopLeft, new Vector2(80f, -80f), MiniGameIcons.Back, home.ButtonHideFishCatalogue, 110f);
        FishingUi.IconButton(controls.Transform, "PreviousButton", FishingUi.Left, new Vector2(90f, -20f), FishingIcons.Previous, slider.btnPrevious, 120f);
        FishingUi.IconButton(controls.Transform, "NextButton", FishingUi.Right, new Vector2(-90f, -20f), FishingIcons.Next, slider.btnNext, 120f);
        // BtnBack is the whole group, so hiding it also hides the arrows and the drag area.
        home.BtnBack = controls.GameObject;
    }

    /// <summary>One card of the carousel: a frame, the picture's place ("Item") and the fish's name ("Text").</summary>
    private static GameObject Panel(Transform parent, int index)
    {
        var panel = new GameObject("Panel" + index);
        panel.Transform.SetParent(parent, false);
        // Indexes 0, 1 and 2 land at -7.2, 0 and 7.2, which leaves the middle card centred.
        panel.Transform.LocalPosition = new Vector3((index - 1) * PanelSpacing, 0f, 0f);
        var frame = new GameObject("Frame");
        frame.Transform.SetParent(panel.Transform, false);
        // The scale sits on the frame alone, so the picture's place and the name are not enlarged
        // with it.
        frame.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var look = frame.AddComponent<SpriteRenderer>();
        look.Sprite = PopUpArt.Panel(320, 340, 0xDFF4FF);
        look.SortingOrder = 30;
        var item = new GameObject("Item");
        item.Transform.SetParent(panel.Transform, false);
        item.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var text = UiFactory.CreateWorldCanvas("Text", new Vector2(480f, 80f));
        // Passing false keeps the world canvas's own local scale under the panel.
        text.Transform.SetParent(panel.Transform, false);
        text.Transform.LocalPosition = new Vector3(0f, -1.9f, 0f);
        // The label starts empty, as a card has no fish of its own when it is built.
        var label = UiFactory.Text(text.Transform, "Label", FishingUi.Centre, Vector2.Zero, new Vector2(480f, 80f), "", 40, TextAnchor.MiddleCenter, FishingUi.Ink);
        label.Style = FontStyle.Bold;
        return panel;
    }
}
