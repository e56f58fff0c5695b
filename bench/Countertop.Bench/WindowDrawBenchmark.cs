using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Countertop.Desktop;
using Countertop.Desktop.Art;
using Countertop.Desktop.Text;
using Countertop.Engine.Core;
using Countertop.Testing;
using Raylib_cs;

namespace Countertop.Bench;

/// <summary>
/// The window's drawing of the busiest level: the draw list composed, textures found, every command handed to
/// the graphics library and the frame finished, in a hidden 1280 x 720 window. With textures off, every
/// picture is drawn from primitives each frame, as the program once did. Needs a display (run under xvfb-run).
/// </summary>
[MinColumn]
[MaxColumn]
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 20, invocationCount: 32)]
public class WindowDrawBenchmark
{
    private GameHost? host;
    private GameRuntime runtime = null!;
    private FontLibrary? fonts;
    private DrawListRenderer? renderer;
    private WorldToScreen map;
    private float time;

    [Params(true, false)]
    public bool Textures { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            throw new InvalidOperationException(problem);
        }

        host = BusyLevel.Start();
        runtime = host.Runtime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(GameWindow.DefaultWidth, GameWindow.DefaultHeight, "Countertop bench");
        Rlgl.DisableBackfaceCulling();
        fonts = new FontLibrary(host.Log);
        var glyphs = new GlyphPainter(fonts);
        renderer = new DrawListRenderer(ArtCatalog.Create(glyphs), new RichTextDrawer(glyphs), new DrawFailures(host.Log)) { UseTextures = Textures };
        map = WorldToScreen.ForWindow(GameWindow.DefaultWidth, GameWindow.DefaultHeight);

        // The textures of the level are painted before measuring, as they are in the first second of play.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        renderer?.Dispose();
        fonts?.Dispose();
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }

        host?.Dispose();
    }

    /// <summary>One frame of play drawn: step, compose, prepare, draw, finish.</summary>
    [Benchmark]
    public int Frame()
    {
        runtime.Step(GameHost.FixedStep);
        runtime.Composer.Compose(runtime);
        time += GameHost.FixedStep;
        renderer!.Prepare(runtime.Composer.Commands, map, time);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        renderer.Draw(runtime.Composer.Commands, map, time);
        Raylib.EndDrawing();
        return runtime.Composer.Commands.Count;
    }
}
