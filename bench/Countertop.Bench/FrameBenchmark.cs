using BenchmarkDotNet.Attributes;
using Countertop.Engine.Core;
using Countertop.Engine.Tests.Performance;
using Countertop.Testing;

namespace Countertop.Bench;

/// <summary>One steady-state frame of a busy scene: the step and the draw list the front end would draw.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private GameHost? host;
    private GameRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(installGame: false);
        runtime = host.Runtime;
        runtime.Audio.RecordHistory = false;
        PopulatedScene.Register(runtime);
        host.Load(PopulatedScene.Name);
        for (var i = 0; i < 240; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public int StepAndCompose() => Frame();

    /// <summary>The draw list alone, of an unchanged scene.</summary>
    [Benchmark]
    public int Compose()
    {
        runtime.Composer.Compose(runtime);
        return runtime.Composer.Commands.Count;
    }

    private int Frame()
    {
        runtime.Step(GameHost.FixedStep);
        runtime.Composer.Compose(runtime);
        return runtime.Composer.Commands.Count;
    }
}
