using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Input;
using Countertop.Engine.Platform;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;

namespace Countertop.Engine.Core;

/// <summary>
/// One running game: its objects, scenes, clocks, routines, tweens, input, sound and services.
/// <see cref="Step"/> runs one frame in this fixed phase order, which every "one frame later" relies on:
/// <list type="number">
/// <item>drain the main-thread queue;</item>
/// <item>advance the clocks;</item>
/// <item>dispatch input (UI first, then world colliders, front-most first);</item>
/// <item>pending <c>OnStart</c> calls, in creation order;</item>
/// <item><c>OnUpdate</c>;</item>
/// <item>routines;</item>
/// <item>tweens and delayed calls;</item>
/// <item>state animators, skeletons (their events fire here) and particles;</item>
/// <item><c>OnLateUpdate</c>;</item>
/// <item>timed destroys and the destroy queue (<c>OnDisable</c>, <c>OnDestroy</c>);</item>
/// <item>finished scene operations.</item>
/// </list>
/// </summary>
public sealed class GameRuntime
{
    [ThreadStatic]
    private static GameRuntime? current;

    public GameRuntime(Services services)
    {
        Services = services ?? throw new ArgumentNullException(nameof(services));
        Time = new GameTime();
        Registry = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenEngine(this);
        Input = new InputRouter(this);
        Composer = new DrawComposer();
        Audio = new AudioMixer();
        current = this;
    }

    /// <summary>The runtime of this thread: the one most recently created or made current on it.</summary>
    public static GameRuntime Current => current ?? throw new InvalidOperationException("No game runtime is running on this thread.");

    public static GameRuntime? CurrentOrNull => current;

    public Services Services { get; }
    public GameTime Time { get; }
    public ObjectRegistry Registry { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenEngine Tweens { get; }
    public InputRouter Input { get; }
    public DrawComposer Composer { get; }
    public AudioMixer Audio { get; }
    public InstanceSlots Instances { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public bool IsPaused { get; private set; }

    /// <summary>
    /// When false (the desktop game), a failure inside a component hook, a routine or a tween is logged as an
    /// error and the frame goes on, so one broken object never stops the whole game. Tests keep it true, so a
    /// failure reaches the test.
    /// </summary>
    public bool RethrowFailures { get; set; } = true;
    public bool QuitRequested { get; private set; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public void Step(float realDeltaSeconds)
    {
        current = this;
        Audio.BeginFrame();
        MainThread.Drain();
        Time.Advance(realDeltaSeconds);
        Input.Dispatch();
        Lifecycle.RunPendingStarts();
        RunUpdates(Registry.Updaters, late: false);
        Routines.Tick();
        Tweens.Tick();
        Animate();
        RunUpdates(Registry.LateUpdaters, late: true);
        Lifecycle.RunDestroys();
        Scenes.AdvanceOperations();
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Registry.FindObjectOfType<T>(includeInactive);

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        var all = Registry.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Awoken && all[i].IsActiveAndEnabled)
            {
                all[i].CallApplicationPause(paused);
            }
        }
    }

    /// <summary>Tells every component the application is quitting, then asks the shell to quit.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        var all = Registry.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Awoken && all[i].IsActiveAndEnabled)
            {
                all[i].CallApplicationQuit();
            }
        }
    }

    /// <summary>Logs a failure of game code; true (handled) unless failures are rethrown.</summary>
    internal bool Contain(Exception failure, string where)
    {
        if (RethrowFailures)
        {
            return false;
        }

        Services.Log.Error($"Failure in {where}: {failure}");
        return true;
    }

    private static void RunUpdates(List<Component> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Started || c.Destroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            try
            {
                if (late)
                {
                    c.CallLateUpdate();
                }
                else
                {
                    c.CallUpdate();
                }
            }
            catch (Exception e) when (c.Runtime.Contain(e, c.GameObject.Name))
            {
            }
        }
    }

    private void Animate()
    {
        var list = Registry.ListOf<IAnimated>();
        if (list is null)
        {
            return;
        }

        var scaled = Time.DeltaTime;
        var real = Time.UnscaledDeltaTime;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Destroyed && c.Enabled && c.GameObject.ActiveInHierarchy)
            {
                ((IAnimated)c).Animate(scaled, real);
            }
        }
    }
}
