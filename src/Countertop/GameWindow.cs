using System.Diagnostics;
using Countertop.Desktop.Art;
using Countertop.Desktop.Sound;
using Countertop.Desktop.Text;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game;
using Raylib_cs;

namespace Countertop.Desktop;

/// <summary>
/// The game's window and frame loop: reads the mouse and Escape into the runtime, steps it with the frame
/// time (at most 0.1 s, so a stall never fast-forwards the game), plays its sounds and draws its command list
/// letterboxed in a 16:9 view. Losing focus pauses the application; closing the window quits it.
/// </summary>
internal sealed class GameWindow(CommandLine options) : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const float MaxFrameSeconds = 0.1f;
    private static readonly Color BorderColor = new(38, 24, 18, 255);

    private FontLibrary? fonts;
    private DrawListRenderer? renderer;
    private SoundPlayer? sound;
    private X11ButtonEvents? buttonEvents;
    private bool windowOpen;

    public int Run()
    {
        DesktopServices services;
        try
        {
            services = new DesktopServices(options.DataDir, DefaultWidth, DefaultHeight);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Countertop cannot use the data folder {options.DataDir}: {e.Message}");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: art and labels come from textures painted at twice their size, so their edges are
        // already smooth, and a multisampled window costs software OpenGL most of its frame.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Countertop");
        if (!Raylib.IsWindowReady())
        {
            // Closing a window that never opened crashes inside Raylib, so it is left alone.
            Console.Error.WriteLine("Countertop could not open its window on the display (is DISPLAY right?).");
            return 1;
        }

        windowOpen = true;

        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        // Mirrored art turns triangles round; nothing in 2D should be culled.
        Rlgl.DisableBackfaceCulling();

        fonts = new FontLibrary(services.Log);
        var glyphs = new GlyphPainter(fonts);
        var renderer = this.renderer = new DrawListRenderer(ArtCatalog.Create(glyphs), new RichTextDrawer(glyphs), new DrawFailures(services.Log));
        sound = SoundPlayer.Open(services.Log);
        buttonEvents = X11ButtonEvents.Open(services.Log);

        var runtime = new GameRuntime(services.Services) { RethrowFailures = false };
        using var cloud = CloudHosting.Install(runtime);
        GameSetup.Install(runtime);
        runtime.Scenes.LoadScene(GameSetup.FirstScene);

        return Loop(runtime, services, renderer, sound);
    }

    public void Dispose()
    {
        buttonEvents?.Dispose();
        sound?.Dispose();

        // Textures belong to the window's graphics context: freed before it closes.
        renderer?.Dispose();
        fonts?.Dispose();
        if (windowOpen)
        {
            Raylib.CloseWindow();
            windowOpen = false;
        }
    }

    private int Loop(GameRuntime runtime, DesktopServices services, DrawListRenderer renderer, SoundPlayer player)
    {
        var pointer = new PointerInput(buttonEvents);
        var focus = new FocusWatch();
        var taken = new List<SoundEvent>();
        var frame = 0;
        var screenshotTaken = false;
        var result = 0;
        var times = options.FrameTimes ? new FrameTimes() : null;
        var shortcut = options.StartLevel is { } level ? new LevelShortcut(level) : null;
        while (true)
        {
            if (Raylib.WindowShouldClose())
            {
                runtime.Quit();
                break;
            }

            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            services.Device.ScreenWidth = width;
            services.Device.ScreenHeight = height;
            fonts!.PreferCjk = runtime.Services.Localization.CurrentLanguage is "Chinese" or "Japanese" or "Korean";
            var map = WorldToScreen.ForWindow(width, height);
            if (focus.Update(Raylib.IsWindowFocused()) is { } paused)
            {
                runtime.SetApplicationPaused(paused);
            }

            pointer.Read(runtime.Input, map);
            runtime.Step(Math.Min(Raylib.GetFrameTime(), MaxFrameSeconds));
            if (shortcut?.Update(runtime) is { } problem)
            {
                Console.Error.WriteLine(problem);
                result = 2;
                runtime.Quit();
                break;
            }

            taken.Clear();
            runtime.Audio.TakePending(taken);
            player.Play(taken);
            player.Update();
            frame++;

            var last = (options.Frames is { } frames && frame >= frames) || runtime.QuitRequested || services.Shell.QuitRequested;
            var capture = last && options.Screenshot is not null;
            var drawStart = Stopwatch.GetTimestamp();
            DrawFrame(runtime, renderer, map);
            var drawMs = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
            if (capture)
            {
                screenshotTaken = true;
                result = Screenshot.Save(options.Screenshot!, services.Log) ? 0 : 1;
            }

            Raylib.EndDrawing();
            times?.FrameEnded(drawMs, renderer.DirectDraws, renderer.LayeredDraws);
            if (last)
            {
                runtime.Quit();
                break;
            }
        }

        // Closed from the window: the last frame shown is the one to keep.
        if (options.Screenshot is not null && !screenshotTaken)
        {
            DrawFrame(runtime, renderer, WorldToScreen.ForWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            result = Screenshot.Save(options.Screenshot, services.Log) ? 0 : 1;
            Raylib.EndDrawing();
        }

        if (times is not null)
        {
            Console.Out.WriteLine(times.Report());
        }

        return result;
    }

    /// <summary>Composes and draws one frame, leaving it open (the caller may capture it before ending it).</summary>
    private static void DrawFrame(GameRuntime runtime, DrawListRenderer renderer, WorldToScreen map)
    {
        runtime.Composer.Compose(runtime);
        var time = (float)Raylib.GetTime();
        renderer.Prepare(runtime.Composer.Commands, map, time);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BorderColor);
        var view = map.View;
        Raylib.DrawRectangleRec(view.ToRectangle(), new Color(255, 236, 204, 255));
        renderer.Draw(runtime.Composer.Commands, map, time);
    }
}
