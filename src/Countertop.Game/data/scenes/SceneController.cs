using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Engine.Routines;

namespace Countertop.Game.Data;

/// <summary>
/// Every scene change goes through here: "Loading" is added on top, the old scene is removed while the bar
/// fills, the target is added and made active, the bar runs to full, the loading screen fades and leaves.
/// All waits are real time, so a switch works while a popup holds the game clock at 0.
/// </summary>
public sealed class SceneController : Component
{
    public const string LoadingScene = "Loading";
    private const float Step = 0.06f;

    private string? switchingTo;
    private Routine? switchRoutine;
    private SceneOperation? leavingLoading;

    public static SceneController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<SceneController>();

    /// <summary>Told of each finished switch while the device is online.</summary>
    public IScreenTracker? ScreenTracker { get; set; }

    /// <summary>The bar's current fill during a switch.</summary>
    public float CurrentFill { get; private set; }

    /// <summary>
    /// True from the request until "Loading" has gone. A switch whose routine was stopped part-way (its scene
    /// could not be built, say) no longer counts, so it never locks out the next one.
    /// </summary>
    public bool IsSwitching => switchRoutine is { IsRunning: true } || leavingLoading is { IsDone: false };

    protected override void OnStart()
    {
        if (Instance is not null && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void LoadScene(string sceneName, bool saveData)
    {
        // The save comes first: whatever becomes of the switch, what the player did up to this tap is kept.
        if (saveData)
        {
            DataController.Instance?.SaveData(false);
        }

        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        if (IsSwitching)
        {
            // A second tap during a switch must not load twice.
            Runtime.Services.Log.Warning($"Ignored the switch to {sceneName}: the switch to {switchingTo} is still running.");
            return;
        }

        if (!Runtime.Scenes.IsRegistered(sceneName))
        {
            Runtime.Services.Log.Error($"Cannot switch to the scene {sceneName}: there is no such scene.");
            return;
        }

        switchingTo = sceneName;
        leavingLoading = null;
        switchRoutine = StartRoutine(Switch(sceneName));
    }

    private IEnumerator Switch(string target)
    {
        CurrentFill = 0f;
        var wait = new WaitForSecondsRealtime(Step);
        var scenes = Runtime.Scenes;
        var oldScene = scenes.ActiveScene?.Name;
        var loading = scenes.LoadSceneAsync(LoadingScene);
        while (!loading.IsDone)
        {
            yield return wait;
        }

        var bar = Runtime.FindObjectOfType<LoadingSceneController>();
        if (oldScene is not null && scenes.GetSceneByName(oldScene) is { } old && !IsLoadingScene(old.Name))
        {
            var unload = scenes.UnloadSceneAsync(old);
            while (!unload.IsDone)
            {
                Show(bar, unload.Progress * 0.5f);
                yield return wait;
            }
        }

        var load = scenes.LoadSceneAsync(target);
        while (!load.IsDone)
        {
            Show(bar, Math.Min((load.Progress * 0.5f) + 0.5f, 0.82f));
            yield return null;
        }

        scenes.SetActiveScene(load.Scene!);
        yield return null;

        var fill = 0.82f;
        Show(bar, fill);
        while (true)
        {
            yield return wait;
            fill += Step;
            if (fill < 1f)
            {
                Show(bar, fill);
            }
            else
            {
                Show(bar, 1f);
                break;
            }
        }

        if (bar is not null && bar.IsAlive)
        {
            yield return new WaitForSecondsRealtime(bar.FadeOutScene());
        }

        if (Runtime.Services.Device.Reachability != NetworkReachability.NotReachable)
        {
            ScreenTracker?.TrackScreen(target);
        }

        if (scenes.GetSceneByName(LoadingScene) is { } loadingScene)
        {
            // The next switch may start once "Loading" is gone, so it never meets a second copy of it.
            leavingLoading = scenes.UnloadSceneAsync(loadingScene);
        }
    }

    private void Show(LoadingSceneController? bar, float fill)
    {
        CurrentFill = fill;
        if (bar is not null && bar.IsAlive)
        {
            bar.UpdateLoadingBar(fill);
        }
    }

    private static bool IsLoadingScene(string name) => string.Equals(name, LoadingScene, StringComparison.OrdinalIgnoreCase);
}
