/*
 * Builds the three menu scenes, each from a SceneContext. Every builder calls Stage first for the
 * camera and the back key, then creates a screen component and attaches its buttons to that
 * screen's methods. The scene given to Stage is also where the on-screen back button is meant to
 * lead, so the two should be changed together. Pictures, badges and voices are looked up by Figure
 * or by position in a shared array, which makes the order of those arrays matter.
 */
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Cards;
using Quorvel.Game.MiniGames.Builders;

namespace Pellomin.Builders;

/// <summary>The card-memory game's menus: the main menu, the level select and the learn screen.</summary>
public static class MemoryMenuScenes
{
    private static readonly Color titleColour = Palette.Hex(0x3B3486);
    private static readonly Figure[] greeters = [Figure.Cat, Figure.Frog, Figure.Chick];

    public static void BuildMain(SceneContext scene)
    {
        Stage(scene, MemoryScenes.MiniGamesMenu);
        var screen = MiniGameUi.Screen<UIMemoryMain>("Canvas");
        MiniGameUi.Title(screen, "Memory", titleColour);
        MiniGameUi.BackButton(screen, screen.BackGameScene);
        MiniGameUi.MuteButton(screen);
        MiniGameUi.IconButton(screen, "Play", MiniGameUi.Bottom, new Vector2(-110f, 140f), MiniGameIcons.Play,
            () => screen.OnClickLevelButton(MemoryScenes.LevelSelect), 170f);
        MiniGameUi.IconButton(screen, "Learn", MiniGameUi.Bottom, new Vector2(110f, 140f), MiniGameIcons.Learn,
            () => screen.OnClickLevelButton(MemoryScenes.Learn), 170f);

        // Cards that say hello when pressed.
        for (int i = 0; i < greeters.Length; i++)
        {
            var go = new GameObject("Greeter " + greeters[i]);
            // Places the cards at x = -2.6, 0 and 2.6; the 1 is the middle index of three greeters
            // and must change if their number does.
            go.Transform.Position = new Vector3((i - 1) * 2.6f, 1.1f, 0f);
            go.AddComponent<SpriteRenderer>().Sprite = CardArt.Face(greeters[i]);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(CardArt.Width, CardArt.Height) / CardArt.PixelsPerUnit;
            var voice = go.AddComponent<AudioSource>();
            voice.PlayOnAwake = false;
            // The figure's enum value is the index here, so the clips must stay in the order of
            // the Figure members.
            voice.Clip = CardSounds.Clips[(int)greeters[i]];
            go.AddComponent<PlaySound>();
        }
    }

    public static void BuildLevelSelect(SceneContext scene)
    {
        Stage(scene, MemoryScenes.Main);
        var screen = MiniGameUi.Screen<UIMemoryLevel>("Canvas");
        MiniGameUi.BackButton(screen, () => screen.OnClickLevelButton(MemoryScenes.Main));
        MiniGameUi.MuteButton(screen);
        var levels = MemoryLevels.All;
        for (int i = 0; i < levels.Length; i++)
        {
            // Declared inside the loop, so each button's handler keeps its own level.
            var level = levels[i];
            // Three levels land at x = -330, 0 and 330; a fourth would sit at 660 and pull the row
            // off centre.
            var button = MiniGameUi.IconButton(screen, "Level " + (i + 1), MiniGameUi.Centre, new Vector2((i - 1) * 330f, 20f),
                CardArt.Badge(level.Badge), () => screen.OnClickLevelButton(level.Scene), 230f);
            // Relies on IconButton making a child named "Text" that carries a Text component;
            // without it this line or the next throws a null reference.
            var count = button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
            // Shows the number of cards, not the level number: 6, 12 and 20 for the present
            // levels.
            count.Value = level.CardCount.ToString();
            count.FontSize = 56;
            count.Color = titleColour;
            count.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -50f), new Vector2(200f, 70f));
        }
    }

    public static void BuildLearn(SceneContext scene)
    {
        Stage(scene, MemoryScenes.Main);
        var screen = MiniGameUi.Screen<UIMemoryLearn>("Canvas");
        var voice = screen.GameObject.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        screen.AudioSet2 = voice;
        screen.LearnClips = LearnVoices.Clips.ToList();
        MiniGameUi.BackButton(screen, () => screen.OnClickLevelButton(MemoryScenes.Main));
        MiniGameUi.MuteButton(screen);
        var figures = Figures.All;
        const int perRow = 6;
        for (int i = 0; i < figures.Length; i++)
        {
            // A for loop shares one i among its lambdas, so without this copy each button would
            // pass the final count instead of its own index.
            int number = i;
            // Six to a row, centred, filling downwards: index 7 is column 1 of row 1, so x = (1 -
            // 2.5) * 180 = -270 and y = 90 - 200 = -110.
            float x = (i % perRow - (perRow - 1) / 2f) * 180f, y = 90f - (i / perRow) * 200f;
            MiniGameUi.IconButton(screen, "Learn " + figures[i], MiniGameUi.Centre, new Vector2(x, y), CardArt.Badge(figures[i]),
                () => screen.OnClickLearnButton(number), 160f);
        }
    }

    /// <summary>The camera and back key every menu has.</summary>
    private static void Stage(SceneContext scene, string parent)
    {
        WorldPointerEvents.For(scene.Host);
        var camera = MiniGameUi.Camera(5f, MemoryLevelScene.Background);
        camera.GameObject.AddComponent<CameraAspect>();
        camera.GameObject.AddComponent<BackAndroid>().ParentLeveleName = parent;
    }
}
