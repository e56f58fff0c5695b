using Countertop.Game;
using Countertop.Game.Data;

namespace Countertop.Testing;

/// <summary>
/// Reaches a level of any restaurant or event restaurant the way the game does: the first scenes up to Login,
/// a new player's record, the chosen level (with stars already won, which pick its step) and a switch to the
/// restaurant's own scene.
/// </summary>
public static class LevelEntry
{
    public static void ToLogin(GameHost host)
    {
        host.Load(GameSetup.FirstScene);
        host.RunUntil(() => IsSettledOn(host, "Login"), 5f, "the Login scene");
    }

    public static bool IsSettledOn(GameHost host, string scene) =>
        string.Equals(host.Runtime.Scenes.ActiveScene?.Name, scene, StringComparison.OrdinalIgnoreCase)
        && SceneController.Instance is { IsSwitching: false };

    /// <summary>Opens level <paramref name="chapter"/>-<paramref name="level"/>; answers the restaurant's scene.</summary>
    public static string Start(GameHost host, int chapter, int level, int stars = 0)
    {
        ToLogin(host);
        var data = DataController.Instance!;
        data.LoadLocalData();
        data.currentChapter = chapter;
        var levels = LevelDataController.Instance!;
        string? scene;
        if (chapter >= EventDataController.FirstEventChapter)
        {
            var events = EventDataController.Instance!;
            events.currentChapter = chapter;
            if (stars > 0)
            {
                events.SetLevelState(chapter, level, stars);
            }

            levels.currentLevel = levels.GetEventLevelData(chapter, level);
            scene = events.GetGamePlayScene(chapter);
        }
        else
        {
            if (stars > 0)
            {
                data.SetLevelState(chapter, level, stars);
            }

            levels.LoadLevel(chapter, level);
            scene = data.GetRestaurantById(chapter)?.sceneName;
        }

        if (levels.currentLevel is null || scene is null)
        {
            throw new InvalidOperationException($"Level {chapter}-{level} has no level text or its restaurant names no scene.");
        }

        SceneController.Instance!.LoadScene(scene, true);
        host.RunUntil(() => IsSettledOn(host, scene), 10f, "level " + chapter + "-" + level);
        return scene;
    }
}
