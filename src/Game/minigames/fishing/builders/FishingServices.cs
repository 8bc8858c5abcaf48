/*
 * Creates the long-lived objects of the fishing game on demand. Ensure asks for each service
 * whether one is alive and builds it only if not, so screens can call it repeatedly. The sound
 * service and the curtain need child objects and are put together by their own methods; the others
 * are a single component on a new object.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;
using Quorvel.Game.Scenes.App;

namespace Brenquist.Builders;

/// <summary>
/// The fishing game's objects that outlive its scenes: the back-key dispatcher, the sound service, the shop, the
/// advert adapter and the curtain. Every fishing screen adds the ones not alive yet, so each exists once however
/// a screen is reached.
/// </summary>
public static class FishingServices
{
    public const int CurtainSortingOrder = 100;

    public static void Ensure()
    {
        AppServiceObjects.AddAdvertService();
        if (!EscapeButtonManager.Exists) new GameObject(nameof(EscapeButtonManager)).AddComponent<EscapeButtonManager>();
        // Instance also searches the loaded scenes, so a sound service that is present but not yet
        // recorded is found rather than doubled.
        if (SoundManager.Instance is null) Sound();
        if (!Shop.Instance.IsAlive()) new GameObject(nameof(Shop)).AddComponent<Shop>();
        if (AdsManager.Instance is null) new GameObject(nameof(AdsManager)).AddComponent<AdsManager>();
        if (!LevelTransition.Instance.IsAlive()) Curtain();
    }

    /// <summary>
    /// The sources are made as direct children of the service because its muting walks just that
    /// one level. The menu music's volume has to be set before the service's Start, which records
    /// it (0.6 here) as the level that later fades return to.
    /// </summary>
    private static void Sound()
    {
        var go = new GameObject(nameof(SoundManager));
        var sound = go.AddComponent<SoundManager>();
        var t = go.Transform;
        sound.MenuMusic = FishingUi.Source(t, "MenuMusic", FishingSounds.MenuMusic, loop: true, volume: 0.6f);
        sound.GameplayMusic = FishingUi.Source(t, "GameplayMusic", FishingSounds.GameplayMusic, loop: true, volume: 0.5f);
        var fx = FishingSounds.Effects;
        AudioSourceOf(t, fx, "ButtonClick", s => sound.ButtonClick = s);
        AudioSourceOf(t, fx, "PopUpShow", s => sound.PopUpShow = s);
        AudioSourceOf(t, fx, "PopUpHide", s => sound.PopUpHide = s);
        AudioSourceOf(t, fx, "ChestPopupCoins", s => sound.ChestPopupCoins = s);
        AudioSourceOf(t, fx, "ChestPopupTime", s => sound.ChestPopupTime = s);
        AudioSourceOf(t, fx, "ChestPopupEmpty", s => sound.ChestPopupEmpty = s);
        AudioSourceOf(t, fx, "OctopusInk", s => sound.OctopusInk = s);
        AudioSourceOf(t, fx, "InAppBought", s => sound.InAppBought = s);
        AudioSourceOf(t, fx, "FaultNoCoins", s => sound.FaultNoCoins = s);
        AudioSourceOf(t, fx, "LevelFinished", s => sound.LevelFinished = s);
        AudioSourceOf(t, fx, "FishCaught", s => sound.FishCaught = s);
        AudioSourceOf(t, fx, "FishMissed", s => sound.FishMissed = s);
        AudioSourceOf(t, fx, "ChestCaught", s => sound.ChestCaught = s);
        AudioSourceOf(t, fx, "Coins", s => sound.Coins = s);
        AudioSourceOf(t, fx, "TimeCountdown", s => sound.TimeCountdown = s);
    }

    /// <summary>
    /// The name serves as both the child object's name and the clip's key, so a name missing from
    /// the effects fails here, while the service is being built. The callback stores the new source
    /// in its field.
    /// </summary>
    private static void AudioSourceOf(Transform service, IReadOnlyDictionary<string, Quorvel.Engine.Audio.AudioClip> clips, string name,
        Action<Quorvel.Engine.Audio.AudioSource> set) => set(FishingUi.Source(service, name, clips[name]));

    /// <summary>The curtain: two halves that grow from the sides over every screen.</summary>
    private static void Curtain()
    {
        var canvas = UiFactory.CreateCanvas("LevelTransition", FishingUi.Reference, CurtainSortingOrder);
        canvas.GameObject.AddComponent<Animator>().Controller = FishingGraphs.CurtainController;
        canvas.GameObject.AddComponent<LevelTransition>();
        // The halves take their names from the graph class, so that the curtain's controller and
        // the objects it moves agree.
        Half(canvas.Transform, FishingGraphs.CurtainLeft, 0f);
        Half(canvas.Transform, FishingGraphs.CurtainRight, 1f);
    }

    /// <summary>Half of the curtain, covering its side of the screen, pivoted at its outer edge and drawn back to nothing.</summary>
    private static void Half(Transform parent, string name, float side)
    {
        var image = UiFactory.Image(parent, name, FishingUi.Centre, Vector2.Zero, Vector2.Zero, Color.White, SeaArt.CurtainSprite);
        var rect = image.RectTransform;
        // Side 0 gives anchors from 0 to 0.5 with the pivot at 0; side 1 gives 0.5 to 1 with the
        // pivot at 1.
        rect.AnchorMin = new Vector2(side * 0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f + side * 0.5f, 1f);
        rect.Pivot = new Vector2(side, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        // The 4 extra units grow away from the outer pivot, so the closed halves overlap in the
        // middle and leave no gap.
        rect.SizeDelta = new Vector2(4f, 0f);
        // Zero width keeps the curtain open until its animation scales it.
        image.Transform.LocalScale = new Vector3(0f, 1f, 1f);
    }
}
