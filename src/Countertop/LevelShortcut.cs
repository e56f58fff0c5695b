using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Guidance;

namespace Countertop.Desktop;

/// <summary>
/// Takes the game from the sign-in screen straight into one level, the way the level map starts it, so a
/// busy level can be watched (and timed) without clicking through the menus. Waits for the sign-in screen
/// to settle, loads the player's record, chooses the level and switches to its restaurant's scene.
/// </summary>
internal sealed class LevelShortcut(LevelChoice choice)
{
    private const string SignInScene = "Login";
    private bool done;

    /// <summary>Called once a frame; returns an error message when the level cannot be started.</summary>
    public string? Update(GameRuntime runtime)
    {
        if (done || SceneController.Instance is not { IsSwitching: false } scenes
            || !string.Equals(runtime.Scenes.ActiveScene?.Name, SignInScene, StringComparison.OrdinalIgnoreCase)
            || DataController.Instance is not { } data || LevelDataController.Instance is not { } levels)
        {
            return null;
        }

        done = true;
        data.LoadLocalData();

        // The one-time hints listen as they would after a normal start, so they show in the level too.
        runtime.FindObjectOfType<EventManager>()?.InitiateGameEvent();
        if (data.GetGamePlayScene(choice.Restaurant) is not { Length: > 0 } scene)
        {
            return $"There is no restaurant {choice.Restaurant}.";
        }

        if (choice.Level > data.GetTotalLevelsPerRestaurant(choice.Restaurant))
        {
            return $"Restaurant {choice.Restaurant} has no level {choice.Level}.";
        }

        data.currentChapter = choice.Restaurant;
        levels.LoadLevel(choice.Restaurant, choice.Level);
        scenes.LoadScene(scene, true);
        return null;
    }
}
