using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;
using Countertop.Engine.Rendering;
using Countertop.Game;
using Countertop.Game.Online;
using Countertop.Game.Shop;
using Countertop.Testing.Fakes;

namespace Countertop.Testing;

/// <summary>
/// A headless game for tests: a runtime with fakes, a fresh temporary data folder and a fixed step of 1/64 s
/// (exact in binary, so frames add up without drift). Taps go through the real hit test.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float FixedStep = 1f / 64f;

    /// <param name="dataFolder">
    /// The data folder of an earlier host, to play the next run of the same player; that host keeps it and
    /// deletes it. By default the host makes a fresh folder of its own.
    /// </param>
    public GameHost(bool installGame = true, int seed = 12345, Action<Services>? configure = null, string? dataFolder = null)
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "countertop-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Log = new MemoryLog();
        Clock = new FakeClock();
        Device = new FakeDevice(DataFolder);
        Shell = new FakeShell();
        Writes = new DataFolderWrites(DataFolder, Log);
        Settings = new FileSettingsStore(Path.Combine(DataFolder, "settings.json"), Log, Writes);
        Texts = new OverlayTextResources(new AssemblyTextResources(typeof(GameSetup).Assembly));
        Analytics = new FakeAnalytics();
        var services = new Services(
            Settings,
            Texts,
            Device,
            new LocalizationTable(Settings),
            Clock,
            new SeededRandom(seed),
            Log,
            Shell,
            Writes);
        services.Set<IAnalyticsLogger>(Analytics);
        services.Set<IAdNetworkKit>(new ScriptedAdKit());
        services.Set<IAttributionKit>(new FakeAttributionKit());
        services.Set<IPurchaseStore>(new ScriptedStore());
        configure?.Invoke(services);
        Runtime = new GameRuntime(services);
        Runtime.Audio.RecordHistory = true;
        if (installGame)
        {
            GameSetup.Install(Runtime);
        }
    }

    private readonly bool ownsDataFolder;

    public GameRuntime Runtime { get; }
    public string DataFolder { get; }
    public MemoryLog Log { get; }
    public FakeClock Clock { get; }
    public FakeDevice Device { get; }
    public FakeShell Shell { get; }
    public FileSettingsStore Settings { get; }

    /// <summary>Which writes to the data folder failed.</summary>
    public DataFolderWrites Writes { get; }

    /// <summary>Every analytics event and user property the game logged.</summary>
    public FakeAnalytics Analytics { get; }

    /// <summary>The ad network kit the game runs with: a scripted one unless the test installed another.</summary>
    public ScriptedAdKit? AdKit => Services.Find<IAdNetworkKit>() as ScriptedAdKit;

    /// <summary>The install-attribution kit the game runs with: a recording one unless the test installed another.</summary>
    public FakeAttributionKit? Attribution => Services.Find<IAttributionKit>() as FakeAttributionKit;

    /// <summary>The store the game buys from: a scripted one unless the test installed another.</summary>
    public ScriptedStore? Store => Services.Find<IPurchaseStore>() as ScriptedStore;

    /// <summary>The game's resource texts; tests may replace or hide entries.</summary>
    public OverlayTextResources Texts { get; }
    public Services Services => Runtime.Services;
    public IReadOnlyList<SoundEvent> Sounds => Runtime.Audio.History;

    /// <summary>Replaces every open scene by <paramref name="scene"/>, built at once.</summary>
    public Scene Load(string scene)
    {
        Runtime.MakeCurrent();
        return Runtime.Scenes.LoadScene(scene);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(FixedStep);
        }
    }

    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / FixedStep));

    /// <summary>Steps until <paramref name="condition"/> holds; fails the test after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30f, string? what = null)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FixedStep);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        if (!condition())
        {
            throw new TimeoutException($"Still waiting after {maxSeconds} s of game frames{(what is null ? "" : " for " + what)}.");
        }
    }

    public T? Find<T>(bool includeInactive = false) where T : class => Runtime.Registry.FindObjectOfType<T>(includeInactive);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class => Runtime.Registry.FindObjectsOfType<T>(includeInactive);

    public GameObject? Named(string name, bool includeInactive = false) => Runtime.Registry.Find(name, includeInactive);

    /// <summary>The draw list of the current state.</summary>
    public IReadOnlyList<DrawCommand> Draw()
    {
        Runtime.Composer.Compose(Runtime);
        return Runtime.Composer.Commands;
    }

    /// <summary>
    /// Presses at the centre of the object's tap area and releases next frame, through the real hit test.
    /// True only when the press reached this object (or one of its children).
    /// </summary>
    public bool Tap(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!TryTapPoint(target, out var point))
        {
            return false;
        }

        Runtime.Composer.Compose(Runtime);
        if (!Runtime.Composer.HitTest(point, out var hit) || !IsWithin(hit.Target, target))
        {
            return false;
        }

        TapAt(point);
        return true;
    }

    public bool Tap(Component target) => Tap(target.GameObject);

    public void TapAt(Vector2 point)
    {
        Runtime.Input.PointerDown(point);
        Step();
        Runtime.Input.PointerUp(point);
        Step();
    }

    public void Back()
    {
        Runtime.Input.BackKey();
        Step();
    }

    public void Background()
    {
        Runtime.SetApplicationPaused(true);
        Step();
    }

    public void Foreground()
    {
        Runtime.SetApplicationPaused(false);
        Step();
    }

    public void Quit() => Runtime.Quit();

    public void Dispose()
    {
        if (!ownsDataFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static bool TryTapPoint(GameObject target, out Vector2 point)
    {
        if (target.GetComponent<Collider2D>() is { } collider)
        {
            point = collider.WorldCenter;
            return true;
        }

        if (target.GetComponent<UIElement>() is { RaycastTarget: true } element)
        {
            point = element.WorldRect.Center;
            return true;
        }

        var child = target.GetComponentInChildren<UIElement>();
        if (child is { RaycastTarget: true })
        {
            point = child.WorldRect.Center;
            return true;
        }

        point = default;
        return false;
    }

    private static bool IsWithin(GameObject hit, GameObject target)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == target)
            {
                return true;
            }
        }

        return false;
    }
}
