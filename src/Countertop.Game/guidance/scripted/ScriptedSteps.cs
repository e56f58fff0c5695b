using Countertop.Engine.Core;
using Countertop.Game.Level;

namespace Countertop.Game.Guidance;

/// <summary>
/// The step cycle every scripted tutorial shares. A step waits in game time, then shows its hint and stops
/// the game in the same frame; the hint's tap starts the game again, removes the hint, does the taught tap
/// itself and starts the next wait. The last step hands the level over to its own loop.
/// </summary>
internal static class ScriptedSteps
{
    /// <summary>Shows a hint and stops the game's clock until it is tapped.</summary>
    public static void Show(GameRuntime runtime, GameObject? hint)
    {
        hint?.SetActive(true);
        runtime.Time.TimeScale = 0f;
    }

    /// <summary>The tap on a hint: the game runs again and the hint is gone for good.</summary>
    public static void Dismiss(GameRuntime runtime, GameObject? hint)
    {
        runtime.Time.TimeScale = 1f;
        GameObject.Destroy(hint);
    }

    /// <summary>The end: the level's own loop starts (which frees the Back key) and the tutorial removes itself.</summary>
    public static void Finish(Component tutorial, GameObject? lastHint)
    {
        var runtime = tutorial.Runtime;
        runtime.Time.TimeScale = 1f;
        var level = runtime.FindObjectOfType<GameController>();
        if (level is null)
        {
            runtime.Services.Log.Error("The tutorial found no level to start.");
        }
        else
        {
            level.ManualStartGameLoop();
        }

        GameObject.Destroy(lastHint);
        GameObject.Destroy(tutorial.GameObject);
    }
}
