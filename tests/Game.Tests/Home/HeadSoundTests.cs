/*
 * Checks that sounds tied to animation clips start at the right moment and on the creature's own
 * voice source. The first test triggers a head tap and the long action, runs until a sound has
 * been played, and compares the animator's position with the time listed in HomeClipEvents. The
 * second calls the sound methods directly to check when a clip is restarted. Both count plays
 * through the host's mixer and wait for the entry to end first.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Hosting;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Home;
using Quorvel.Game.Tests.MiniGames;

namespace Quorvel.Game.Tests.Home;

public class HeadSoundTests
{
    private static int Played(HeadlessHost host, AudioClip clip) => MiniGameFixture.TimesPlayed(host, clip);

    /// <summary>Seconds the animator is into a state, whether it is the current one or the one being faded in.</summary>
    private static float SecondsIn(HomeFixture f, string state)
    {
        // During a cross-fade the state may still be the next one, so that is tried second.
        // Normalized time is a fraction of the clip: 0.5 of a 2 s state gives 1 s.
        var animator = f.Controller.playerAni!;
        var info = animator.GetCurrentAnimatorStateInfo(0);
        if (!HomeStateNames.Is(info.Name, state)) info = animator.GetNextAnimatorStateInfo(0);
        Assert.True(HomeStateNames.Is(info.Name, state), $"{state} is not playing: {info}");
        return info.NormalizedTime * info.Length;
    }

    /// <summary>
    /// Single makes the test fail if a method has no row or more than one, so the expected time is
    /// never ambiguous.
    /// </summary>
    private static float EventTime(string method) => HomeClipEvents.Rows.Single(r => r.Method == method).Seconds;

    [Fact]
    public void The_clips_call_their_sounds_at_their_frames_on_the_creatures_voice()
    {
        using var f = new HomeFixture(frameTime: 0.02f);
        f.PastEntry();
        var sounds = f.Controller.GetComponent<PlayerSoundControl>()!;
        var voice = f.Controller.AudioSet!;

        // A tap on the head: the boop comes as a one-shot over the purr, which goes on.
        f.Controller.ClickPartsAni(TouchGesture.Head);
        Assert.True(f.Host.RunUntil(() => Played(f.Host, sounds.ClickHeadAudio!) > 0, 20));
        float at = SecondsIn(f, HomeStates.TouchHead);
        // An event fires on the first frame at or after its time, so the reading may be late by
        // one 0.02 s frame; 0.021 adds a little room for rounding.
        Assert.InRange(at, EventTime(nameof(PlayerSoundControl.ClickHeadSound)), EventTime(nameof(PlayerSoundControl.ClickHeadSound)) + 0.021f);
        Assert.Contains(AudioMixer.For(f.Host).Played, p => p.Clip == sounds.ClickHeadAudio!.Name && p.OneShot && p.Source == voice.Name);
        // The boop must leave the voice's clip alone, so the purr is still assigned and playing.
        // The sounds of the long action below become the voice's clip instead.
        Assert.Same(f.Controller.TouchActions[0], voice.Clip);
        Assert.True(voice.IsPlaying);
        Assert.Equal(RepeatStateMachine.AnimalsStates.PlayAction, f.Repeat.currentState);

        // The long action: stars as it wiggles after the flip, then the coo of its bow, each once, on the voice.
        Assert.True(f.Host.RunUntil(() => f.StateName.EndsWith("|" + HomeStates.Idle) && !f.Controller.playerAni!.IsInTransition(0), 200));
        f.Controller.ClickAniButton("3");
        Assert.True(f.Host.RunUntil(() => Played(f.Host, sounds.HeadStarAudio!) > 0, 300));
        Assert.InRange(SecondsIn(f, HomeStates.Action3Part1), EventTime(nameof(PlayerSoundControl.HeadStarSound)), EventTime(nameof(PlayerSoundControl.HeadStarSound)) + 0.021f);
        Assert.Same(sounds.HeadStarAudio, voice.Clip);
        Assert.True(f.Host.RunUntil(() => Played(f.Host, sounds.HeadAudio1!) > 0, 200));
        Assert.InRange(SecondsIn(f, HomeStates.Action3Part2), EventTime(nameof(PlayerSoundControl.HeadSound)), EventTime(nameof(PlayerSoundControl.HeadSound)) + 0.021f);
        Assert.Same(sounds.HeadAudio1, voice.Clip);
        Assert.True(f.Host.RunUntil(() => f.StateName.EndsWith("|" + HomeStates.Idle), 200));
        // Counted once the creature idles again, so a repeat anywhere in the action would show.
        Assert.Equal(1, Played(f.Host, sounds.HeadStarAudio!));
        Assert.Equal(1, Played(f.Host, sounds.HeadAudio1!));
        Assert.False(f.Host.Log.Contains("has no receiver"));
    }

    [Fact]
    public void The_coo_is_not_restarted_while_it_plays_but_replaces_another_clip()
    {
        using var f = new HomeFixture();
        f.PastEntry();
        var sounds = f.Controller.GetComponent<PlayerSoundControl>()!;
        var voice = f.Controller.AudioSet!;
        sounds.HeadSound(1);
        f.Host.Step(4);
        // Four frames of 0.05 s have passed. A restart would set the position back, so a later
        // reading above this one proves that the second call was ignored.
        float into = voice.Time;
        Assert.True(into > 0f);
        sounds.HeadSound(1);
        f.Host.Step();
        Assert.True(voice.Time > into, "the coo started again");
        Assert.Equal(1, Played(f.Host, sounds.HeadAudio1!));

        sounds.HeadStarSound();
        Assert.Same(sounds.HeadStarAudio, voice.Clip);
        // The star sound now holds the voice, so the same call starts the coo again and the count
        // rises to 2.
        sounds.HeadSound(1);
        Assert.Same(sounds.HeadAudio1, voice.Clip);
        Assert.Equal(2, Played(f.Host, sounds.HeadAudio1!));
    }
}
