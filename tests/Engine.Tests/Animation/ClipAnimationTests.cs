/*
 * Checks the ClipAnimation component, which plays clips by name without a state graph. Each test
 * adds fixture clips to the two-bone rig, steps the host in 0.1 s frames and compares clip time,
 * weight or neck angle with values worked out from the frame count.
 */
using Quorvel.Engine.Animation;
using static Quorvel.Engine.Tests.Animation.AnimationFixture;

namespace Quorvel.Engine.Tests.Animation;

public class ClipAnimationTests
{
    [Fact]
    public void Plays_the_default_clip_on_enable_and_switches_stops_and_samples_by_name()
    {
        var (host, rig, neck) = MakeRig();
        using var _h = host;
        var anim = rig.AddComponent<ClipAnimation>();
        anim.AddClip(Sweep("open", 90f, length: 1f, loop: false));
        anim.AddClip(Hold("shut", -20f), "shut");
        // The component was first enabled before it had clips, so it is toggled to get an enable
        // that finds "open". Five frames then sweep half of the 90 degrees, giving 45.
        anim.Enabled = false; anim.Enabled = true; // enable with clips in place
        host.Step(5);
        Assert.True(anim.IsPlayingClip("open"));
        Assert.Equal(45f, NeckAngleX(neck), 1);
        Assert.Equal(1f, anim["open"]!.Length);

        host.Step(6); // a one-shot clip stops and rewinds at its end, holding the last pose written
        Assert.False(anim.IsPlaying);
        Assert.Equal(0f, anim["open"]!.Time);

        Assert.True(anim.Play("shut"));
        host.Step(1);
        Assert.Equal(-20f, NeckAngleX(neck), 1);
        Assert.False(anim.Play("missing"));

        anim.Stop();
        // Sampling writes the pose without a frame being stepped: 0.25 of 90 degrees is 22.5.
        anim.SampleAt("open", 0.25f);
        Assert.Equal(22.5f, NeckAngleX(neck), 1);
    }

    [Fact]
    public void Cross_fade_blends_by_weight_and_stops_the_faded_clip()
    {
        var (host, rig, neck) = MakeRig();
        using var _h = host;
        var anim = rig.AddComponent<ClipAnimation>();
        anim.PlayAutomatically = false;
        anim.AddClip(Hold("a", 0f));
        anim.AddClip(Hold("b", 40f));
        anim.Play("a");
        host.Step(1);
        anim.CrossFade("b", 0.4f);
        // Both frames count towards the fade, so the weight is 0.2 / 0.4 = 0.5 and the angle half
        // of 40.
        host.Step(2);
        Assert.Equal(0.5f, anim["b"]!.Weight, 3);
        Assert.Equal(20f, NeckAngleX(neck), 0);
        host.Step(3);
        Assert.False(anim.IsPlayingClip("a"));
        Assert.Equal(40f, NeckAngleX(neck), 1);
    }

    [Fact]
    public void Real_time_playback_ignores_a_time_scale_of_zero()
    {
        var (host, rig, _) = MakeRig();
        using var _h = host;
        var anim = rig.AddComponent<ClipAnimation>();
        // Two seconds is longer than the test plays, so the time cannot wrap before it is
        // compared.
        anim.AddClip(Hold("idle", 0f, length: 2f));
        anim.Play("idle");
        host.Time.TimeScale = 0f;
        host.Step(3);
        Assert.Equal(0f, anim["idle"]!.Time);
        anim.UseUnscaledTime = true;
        host.Step(3);
        Assert.Equal(0.3f, anim["idle"]!.Time, 3);
    }
}
