using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Engine.Tests.Audio;

public sealed class SpatialSoundTests
{
    private const int Rate = 1000;

    private static (HeadlessHost, SilentAudioOutput, AudioSource) Make(Vector3 at, float blend)
    {
        var host = new HeadlessHost { FrameTime = 0.1f };
        var output = new SilentAudioOutput(Rate) { Capture = new List<float>() };
        host.SetService<IAudioOutput>(output);
        new GameObject("Ear").AddComponent<AudioListener>();
        var speaker = new GameObject("Speaker");
        speaker.Transform.Position = at;
        var s = speaker.AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        s.SpatialBlend = blend;
        s.MinDistance = 2f;
        s.MaxDistance = 100f;
        var samples = new float[Rate];
        Array.Fill(samples, 0.5f);
        s.Clip = AudioClip.FromSamples("hum", samples, 1, Rate);
        s.Loop = true;
        return (host, output, s);
    }

    /// <summary>Left and right levels (of 0.5) of a source at a place around a listener at the origin facing +z.</summary>
    [Theory]
    [InlineData(40f, 0f, 3f, 0f, 0.5f, 0.5f)]     // not spatial: the same anywhere
    [InlineData(0f, 0f, 50f, 1f, 0.02f, 0.02f)]    // ahead at 50: 2/50, a little under it on the fade
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f)]      // inside the near distance, ahead
    [InlineData(1.5f, 0f, 0f, 1f, 0f, 0.707f)]    // to the right: all right
    [InlineData(-1.5f, 0f, 0f, 1f, 0.707f, 0f)]   // to the left: all left
    [InlineData(0f, 0f, 150f, 1f, 0f, 0f)]        // beyond the far distance: silent
    public void SoundFadesWithDistanceAndPansBySide(float x, float y, float z, float blend, float left, float right)
    {
        var (host, output, s) = Make(new Vector3(x, y, z), blend);
        using var _ = host;
        s.Play();
        host.Step(1);
        var mix = output.Capture!;
        Assert.Equal(left, mix[^2], 1);
        Assert.Equal(right, mix[^1], 1);
    }

    [Fact]
    public void AOneShotKeepsThePitchItStartedWith()
    {
        var (host, output, s) = Make(Vector3.Zero, 0f);
        using var _ = host;
        var ramp = new float[Rate];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / (float)Rate;
        s.Pitch = 1f;
        s.PlayOneShot(AudioClip.FromSamples("ramp", ramp, 1, Rate));
        s.Pitch = 3f;
        host.Step(1);
        // After 0.1 s at the start's pitch the ramp has reached about 0.1, not 0.3.
        Assert.Equal(0.1f, output.Capture![^1], 1);
    }
}
