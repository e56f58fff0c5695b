using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Countertop.Engine.Core;
using Countertop.Testing;

namespace Countertop.Bench;

/// <summary>
/// Frames of the busiest level, headless: the step and the draw list, one frame an operation. Every operation
/// is a new frame of the same play, measured alone, so the worst frame (customer waves, orders, departures)
/// shows in Max.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MaxColumn]
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 1920, invocationCount: 1)]
public class LevelFrameBenchmark
{
    private GameHost? host;
    private GameRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BusyLevel.Start();
        runtime = host.Runtime;
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public int StepAndCompose()
    {
        runtime.Step(GameHost.FixedStep);
        runtime.Composer.Compose(runtime);
        return runtime.Composer.Commands.Count;
    }
}
