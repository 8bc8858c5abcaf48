/*
 * Checks how the memory game deals its cards: the one-character code for picture indexes, the
 * pairing of cards, the dependence on the seed, and levels whose data does not fit. The code tests
 * call DealPool directly. The others load a scene on a host, take one step so that the deal
 * happens, and inspect the Card objects found. Levels with unusual data are registered as extra
 * scenes that build the first level and then change its manager before that step.
 */
using System.Numerics;
using Pellomin;
using Pellomin.Builders;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.MiniGames;

public class MemoryDealTests
{
    [Theory]
    [InlineData(0, '0')]
    [InlineData(9, '9')]
    [InlineData(10, 'A')]
    [InlineData(15, 'F')]
    [InlineData(16, 'G')]
    [InlineData(35, 'Z')]
    public void EveryIndexUpTo35HasOneDigitThatDecodesBack(int index, char digit)
    {
        Assert.Equal(digit, DealPool.Digit(index));
        Assert.Equal(index, DealPool.Decode(digit));
        // The round trip over all 36 indexes also proves that no two share a digit, since a shared
        // one could decode to only one of them.
        Assert.Equal(Enumerable.Range(0, 36), Enumerable.Range(0, 36).Select(i => DealPool.Decode(DealPool.Digit(i)!.Value)));
    }

    /// <summary>
    /// With ten digits and twenty-six letters the last index is 35, so 36 is the first without a
    /// digit.
    /// </summary>
    [Theory]
    [InlineData(36)]
    [InlineData(-1)]
    public void IndexesOutsideTheTableHaveNoDigit(int index) => Assert.Null(DealPool.Digit(index));

    [Theory]
    [InlineData('a', 10)]   // hexadecimal parsing reads lower case too
    [InlineData('g', -1)]   // but the table above F is upper case only
    [InlineData('#', -1)]
    public void OtherCharactersDecodeByTheSameRules(char digit, int index) => Assert.Equal(index, DealPool.Decode(digit));

    [Theory]
    [InlineData(SceneNames.MemoryLevel1, 6)]
    [InlineData(SceneNames.MemoryLevel2, 12)]
    [InlineData(SceneNames.MemoryLevel3, 20)]
    public void EachPictureLiesOnExactlyTwoCardsAndNoPlaceIsUsedTwice(string scene, int cards)
    {
        using var host = MiniGameFixture.Host();
        host.LoadScene(scene);
        host.Step();
        var manager = GameObject.FindObjectOfType<GameManager>()!;
        var dealt = GameObject.FindObjectsOfType<Card>();

        Assert.Equal(cards, dealt.Length);
        Assert.All(dealt.GroupBy(c => c.Name), g => Assert.Equal(2, g.Count()));
        // A card's name is the index of its picture, which ties the pairs counted above to the
        // sprites actually shown.
        Assert.All(dealt, c => Assert.Same(manager.cardsSprites[int.Parse(c.Name)], c.sp));
        var places = dealt.Select(c => new Vector2(c.Transform.Position.X, c.Transform.Position.Y)).ToList();
        // Positions are compared as plain x and y values, so two cards on the same place would
        // lower the distinct count.
        Assert.Equal(cards, places.Distinct().Count());
        Assert.All(places, p => Assert.Contains(p, manager.cardsPos));
        Assert.False(manager.card!.ActiveSelf);              // the template stays out of play
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void TheDealDependsOnTheRunsSeedOnly()
    {
        // Each call creates its own host, so nothing carries over between deals. Sorting by
        // position makes the text describe which card lies where, whatever order the objects are
        // found in.
        string Layout(int seed)
        {
            using var host = MiniGameFixture.Host(seed: seed);
            host.LoadScene(SceneNames.MemoryLevel2);
            host.Step();
            return string.Join(",", GameObject.FindObjectsOfType<Card>()
                .OrderBy(c => c.Transform.Position.X).ThenBy(c => c.Transform.Position.Y).Select(c => c.Name));
        }
        Assert.Equal(Layout(7), Layout(7));
        Assert.NotEqual(Layout(7), Layout(8));
    }

    /// <summary>
    /// Ten positions need five pairs, but three pictures give only 6 cards. Seven positions hold
    /// three pairs and leave one place empty. Forty pictures exceed the 36 that have a digit, yet
    /// still fill 8 positions.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 6, "need 5 pictures but there are 3")]      // positions outnumber twice the pictures
    [InlineData(40, 30, 36, "only 36 can be dealt")]               // from the 37th position on nothing is dealt
    [InlineData(7, 12, 6, "odd number")]
    [InlineData(8, 40, 8, "only the first 36")]
    public void ALevelThatDoesNotFitDealsWhatFitsAndSaysSo(int positions, int pictures, int expectedCards, string warning)
    {
        using var host = MiniGameFixture.Host();
        host.Scenes.Register("OddLevel", scene =>
        {
            MemoryLevelScene.Build(scene, MemoryLevels.All[0]);
            var manager = GameObject.FindObjectOfType<GameManager>()!;
            // Positions are laid out in rows of eight, so index 9 becomes (1, 1) and no two
            // coincide.
            manager.cardsPos = Enumerable.Range(0, positions).Select(i => new Vector2(i % 8, i / 8)).ToList();
            // The level's twelve sprites are reused in turn to reach the wanted number, so picture
            // 12 looks like picture 0 but keeps its own index. ToList finishes reading the old
            // list before the property is replaced.
            manager.cardsSprites = Enumerable.Range(0, pictures).Select(i => manager.cardsSprites[i % 12]).ToList();
            manager.cardsAudios = manager.cardsAudios.Take(Math.Min(pictures, 12)).ToList();
        });
        host.LoadScene("OddLevel");
        host.Step();

        var dealt = GameObject.FindObjectsOfType<Card>();
        Assert.Equal(expectedCards, dealt.Length);
        Assert.All(dealt.GroupBy(c => c.Name), g => Assert.Equal(2, g.Count()));
        Assert.True(MiniGameFixture.Logged(host, LogLevel.Warning, warning));
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void ALevelWithoutACardTemplateDealsNothingAndSaysSo()
    {
        using var host = MiniGameFixture.Host();
        host.Scenes.Register("NoTemplate", scene =>
        {
            MemoryLevelScene.Build(scene, MemoryLevels.All[0]);
            // The template is removed after the build and before the first step, so the deal
            // itself meets the null and must log an error without throwing.
            GameObject.FindObjectOfType<GameManager>()!.card = null;
        });
        host.LoadScene("NoTemplate");
        host.Step();
        Assert.Empty(GameObject.FindObjectsOfType<Card>());
        Assert.True(MiniGameFixture.Logged(host, LogLevel.Error, "no card template"));
        Assert.Equal(0, host.ExceptionCount);
    }
}
