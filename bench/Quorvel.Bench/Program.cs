using BenchmarkDotNet.Running;
using Quorvel.Bench;

// "frames" runs the quick frame harness (allocations and time per steady frame), "startup" times start-up to the
// first frame of the start, home and walk scenes, "monkey" the long soak of every edition, "water" the creatures'
// shallow-water search, "render-ratio" the engine against a bare raylib program drawing the same (needs a
// display), "walk-window" the walk scene's window frame with skinning on the GPU against the CPU (needs a display);
// anything else goes to BenchmarkDotNet's switcher, e.g. `-- --filter *Frame*`.
if (args.Length > 0 && args[0] == "frames") return FrameHarness.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "render-ratio") return Quorvel.Bench.Rendering.RenderRatio.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "walk-window") return Quorvel.Bench.Rendering.WalkWindowBench.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "water") return WaterSearchHarness.Run();
if (args.Length > 0 && args[0] == "startup") return StartupHarness.Run(args.Skip(1).ToArray());
if (args.Length > 0 && args[0] == "monkey") return MonkeyHarness.Run(args.Skip(1).ToArray());
BenchmarkSwitcher.FromAssembly(typeof(FrameHarness).Assembly).Run(args);
return 0;
