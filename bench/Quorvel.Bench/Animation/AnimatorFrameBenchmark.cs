using BenchmarkDotNet.Attributes;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Game.Scenes.Gallery;

namespace Quorvel.Bench.Animation;

/// <summary>
/// 200 seven-bone test creatures under the gallery's animator graph, half of them blending between walk and idle:
/// the time and allocations of one frame's animation step.
/// </summary>
[MemoryDiagnoser]
public class AnimatorFrameBenchmark
{
    private HeadlessHost host = null!;
    private readonly List<Animator> animators = new();
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 4);
        var graph = GalleryAnimationCorner.MakeGraph();
        for (int i = 0; i < 200; i++)
        {
            var creature = new GameObject("Creature" + i);
            foreach (var path in GalleryAnimationCorner.BonePaths)
            {
                int slash = path.LastIndexOf('/');
                var bone = new GameObject(path[(slash + 1)..]);
                bone.Transform.SetParent(slash < 0 ? creature.Transform : creature.Transform.Find(path[..slash]), false);
            }
            var animator = creature.AddComponent<Animator>();
            animator.Controller = graph;
            animators.Add(animator);
        }
        host.Step(10);
    }

    [Benchmark]
    public void AnimationStep()
    {
        // Every 30 frames half the creatures change gait, so blends run most of the time.
        if (++frame % 30 == 0)
            for (int i = 0; i < animators.Count; i += 2) animators[i].SetInteger("Move", (frame / 30) % 2);
        AnimationSystem.For(host).Animate(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
