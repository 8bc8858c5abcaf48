/*
 * Times the mixer under a steady load. Setup builds the clips and sources once, and MixOneFrame
 * then works on that shared state, with the call counter deciding when a finished one-shot is
 * replaced.
 */
using BenchmarkDotNet.Attributes;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;

namespace Quorvel.Bench.Audio;

/// <summary>32 looping sources at different pitches plus one-shots, mixed for one 60 fps frame at 48 kHz.</summary>
[MemoryDiagnoser]
public class MixerFrameBenchmark
{
    private HeadlessHost host = null!;
    private AudioMixer mixer = null!;
    private AudioSource shooter = null!;
    private AudioClip shot = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 2);
        mixer = AudioMixer.For(host);
        var tone = new Synth(1f, 22050).Tone(0f, 1f, 220f, Waveform.Saw, 0.3f).ToClip("tone");
        shot = new Synth(0.2f, 22050).Noise(0f, 0.15f, 0.3f).ToClip("shot");
        for (int i = 0; i < 32; i++)
        {
            var s = new GameObject("Source" + i).AddComponent<AudioSource>();
            s.PlayOnAwake = false;
            s.Clip = tone;
            s.Loop = true;
            // Pitches run from 0.5 at i = 0 to 3.6 at i = 31, so the sources step through the
            // shared tone at different rates.
            s.Pitch = 0.5f + i * 0.1f;
            s.Play();
            if (i == 0) shooter = s;
        }
        for (int i = 0; i < 8; i++) shooter.PlayOneShot(shot);
    }

    [Benchmark]
    public void MixOneFrame()
    {
        // A shot is added on every 20th call at most, and only below eight, so voices can't pile
        // up over a long run.
        if (++frame % 20 == 0 && shooter.OneShotCount < 8) shooter.PlayOneShot(shot);
        mixer.MixFrames(800);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
