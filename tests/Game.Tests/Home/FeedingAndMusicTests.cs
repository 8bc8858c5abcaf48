using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.Home;

namespace Quorvel.Game.Tests.Home;

public class FeedingAndMusicTests
{
    /// <summary>
    /// Pellets listed in order, each "x" for a pellet already gone or a distance along x from the search point;
    /// the result is the index (among the given entries) of the pellet found, -1 for none.
    /// </summary>
    [Theory]
    [InlineData("", -1, 0)]
    [InlineData("3 -3", 0, 2)]                 // a tie: the first listed wins
    [InlineData("4 -2 2", 1, 3)]
    [InlineData("x x 5 x 1", 4, 2)]            // gone entries are dropped, several in a row at the head too
    [InlineData("x x x", -1, 0)]
    [InlineData("600 -700", 0, 2)]             // none within 500: the first listed
    [InlineData("x 600 499.5", 2, 2)]
    public void NearestPelletPrunesGoneEntriesAndKeepsTheFirstOfATie(string pellets, int expected, int listedAfter)
    {
        using var host = GameTestHost.Create();
        var control = new GameObject("FishFoodControl").AddComponent<FishFoodControl>();
        var entries = new List<GameObject>();
        foreach (var item in pellets.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var pellet = new GameObject("Pellet" + entries.Count);
            pellet.Transform.Position = new Vector3(item == "x" ? 0f : float.Parse(item, System.Globalization.CultureInfo.InvariantCulture), 0f, 0f);
            if (item == "x") GameObject.Destroy(pellet);
            entries.Add(pellet);
        }
        control.Fishes.AddRange(entries);
        host.Step();
        var found = control.GetNearFood(Vector3.Zero);
        Assert.Equal(expected < 0 ? null : entries[expected], found);
        Assert.Equal(listedAfter, control.Fishes.Count);
        Assert.All(control.Fishes, f => Assert.True(f.IsAlive()));
    }

    /// <summary>
    /// The switch to the eating tune dips the music to 0.1, changes the clip at the bottom and rises back to 1, in
    /// scaled time only: while the game is paused the fade holds. Asking for the tune the source already holds,
    /// also during the dip toward the other, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheTuneChangesThroughADipInScaledTime(float timeScale)
    {
        using var f = new HomeFixture(frameTime: 0.05f);
        f.Host.Step(2);
        var music = AudioManager.Instance!;
        var source = music.MusicAudioSet!;
        Assert.Same(music.BGMusic, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Volume);

        Time.TimeScale = timeScale;
        music.PlayEatMusic();
        f.Host.RunFor(3f);
        if (timeScale == 0f)
        {
            Assert.Equal(1f, source.Volume);
            Assert.Same(music.BGMusic, source.Clip);
            Assert.True(music.IsFadeOut);
            Time.TimeScale = 1f;
        }
        else Assert.Same(music.EatMusic, source.Clip);

        if (timeScale == 0f)
        {
            f.Host.Step(10);
            Assert.InRange(source.Volume, 0.2f, 0.9f);
            music.PlayBGMusic(); // the source still holds the background tune: the dip goes on to the eating tune
            int frames = 0;
            while (source.Clip == music.BGMusic && frames++ < 100) f.Host.Step();
            Assert.Same(music.EatMusic, source.Clip);
            Assert.InRange(frames, 25, 40); // 43 frames of 0.05 s from 1 down to 0.11, ten were taken already
            Assert.InRange(source.Volume, 0.1f, 0.11f);
            Assert.True(source.IsPlaying);
            Assert.InRange(source.Time, 0f, 0.11f);
        }
        Assert.True(f.Host.RunUntil(() => !music.IsFadeIn && !music.IsFadeOut, 200));
        Assert.Equal(1f, source.Volume);
        Assert.Same(music.EatMusic, source.Clip);
        music.PlayEatMusic();
        f.Host.Step();
        Assert.False(music.IsFadeOut);
    }
}
