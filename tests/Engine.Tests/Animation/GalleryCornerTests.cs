/*
 * Builds the animation, audio and platform corners of the gallery under one root and runs them
 * together in a headless host. It first lets the creature walk, then plays the sounds, then runs
 * the platform actions, and finally requires that no exception was counted along the way.
 */
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Platform;
using Quorvel.Game.Scenes.Gallery;

namespace Quorvel.Engine.Tests.Animation;

public class GalleryCornerTests
{
    [Fact]
    public void The_gallery_corners_run_headless_the_creature_walks_with_footsteps_and_the_board_plays()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Gallery");
        GalleryAnimationCorner.Build(root.Transform);
        var board = GalleryAudioCorner.Build(root.Transform);
        var platform = GalleryPlatformCorner.Build(root.Transform);

        var creature = root.Transform.Find("AnimationCorner/TestCreature")!;
        var leg = creature.Find("Hips/LegL")!;
        var start = creature.Position;
        host.RunFor(2f);
        var animator = creature.GameObject.GetComponent<Animator>()!;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Gallery|Walk"));
        Assert.NotEqual(start, creature.Position);
        Assert.NotEqual(0f, leg.LocalEulerAngles.X);
        var played = host.Get<AudioMixer>()!.Played;
        // Checked before the board is used, so the footstep must come from the walk.
        Assert.Contains(played, p => p.Clip == "Footstep");

        // All sources start before the single frame, so they must play side by side. The name
        // passed to the assertion tells which one failed.
        foreach (var name in GalleryAudioCorner.Sounds) board.Transform.Find(name)!.GameObject.GetComponent<AudioSource>()!.Play();
        host.Step(1);
        Assert.All(GalleryAudioCorner.Sounds, n => Assert.True(board.Transform.Find(n)!.GameObject.GetComponent<AudioSource>()!.IsPlaying, n));

        for (int i = 0; i < GalleryPlatformCorner.Actions.Length; i++) platform.Run(i);
        host.RunFor(2f);
        Assert.True(PlatformServices.AdOverlay.BlocksInput);
        Assert.Equal(0, host.ExceptionCount);
    }
}
