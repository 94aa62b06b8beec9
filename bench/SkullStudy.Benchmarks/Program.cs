using BenchmarkDotNet.Running;
using SkullStudy.Benchmarks;

// Whole-run timings that are not BenchmarkDotNet suites (bench/run calls them by these switches).
switch (args.FirstOrDefault())
{
    case "--startup-clear-window": return StartupClearWindow.Run();
    case "--frame-window": return FrameWindowRun.Run();
    case "--frame-allocation": return FrameAllocationRun.Run(args.Contains("--by-type"));
    case "--district": return DistrictRun.Run();
    case "--model-wait": return ModelWaitRun.Run();
    case "--cold-model-build-once": return ModelWaitRun.ColdBuildOnce(args.ElementAtOrDefault(1));
}
BenchmarkSwitcher.FromAssembly(typeof(StartupBenchmarks).Assembly).Run(args);
return 0;
