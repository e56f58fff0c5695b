namespace Countertop.Game.Online;

/// <summary>The logger's standard event names, and the parameter names of the level events.</summary>
public static class AnalyticsEvents
{
    public const string LevelStart = "level_start";
    public const string LevelEnd = "level_end";
    public const string LevelUp = "level_up";
    public const string TutorialBegin = "tutorial_begin";
    public const string TutorialComplete = "tutorial_complete";

    /// <summary>The chapter of the level (the spelling is what the dashboards already count).</summary>
    public const string RestaurantParameter = "restarant";

    /// <summary>The level tag: chapter, "_", level id, "_", stars.</summary>
    public const string LevelParameter = "level";

    public const string StarParameter = "star";

    /// <summary>"win" or "lose".</summary>
    public const string GameResultParameter = "game_result";

    /// <summary>End-game boosters used in the level.</summary>
    public const string BoostEndgameParameter = "boost_endgame";
}
