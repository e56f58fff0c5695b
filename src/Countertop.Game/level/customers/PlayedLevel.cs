using Countertop.Engine.Platform;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Customers;

/// <summary>
/// What the dining room reads of the level being played and of the player's progress. Without the data
/// components (a bare test scene) it answers as for a fresh player: no stars, level 1 highest, everything
/// unlocked, tier 0, no booster.
/// </summary>
internal static class PlayedLevel
{
    /// <summary>The walking speed used when a level text gives none (or a nonsensical one).</summary>
    public const float DefaultCustomerSpeed = 2f;

    /// <summary>The patience used when a level text gives none.</summary>
    public const float DefaultWaitTime = 15f;

    public static LevelData? Current => LevelDataController.Instance?.currentLevel;

    /// <summary>The stars of the levels in the normal record (the per-star entries of a level are picked through it).</summary>
    public static ILevelStateSource Stars { get; } = new NormalStars();

    public static int StarsOf(LevelData level) => Stars.GetLevelState(level.chapter, level.id);

    public static int HighestLevel(int chapter) => Normal?.GetHighestLevel(chapter) ?? 1;

    public static bool IsIngredientUnlocked(int ingredientId, int levelId) => LevelRecord.PlaysEvent
        ? EventDataController.Instance?.IsIngredientUnlocked(ingredientId, levelId) ?? true
        : Normal?.IsIngredientUnlocked(ingredientId, levelId) ?? true;

    public static int PlayerTier => PlayerClassifyController.Instance?.GetPlayerTier() ?? 0;

    public static bool IsItemActive(ItemType item) => LevelDataController.Instance?.CheckItemActive((int)item) ?? false;

    /// <summary>
    /// The level's walking speed; a speed of zero or less (or none at all) would leave customers standing in the
    /// doorway for ever, so it falls back to <see cref="DefaultCustomerSpeed"/>, logged when <paramref name="log"/> is given.
    /// </summary>
    public static float CustomerSpeed(LevelData? level, ILog? log)
    {
        var speed = level?.GetCustomerSpeed(Stars) ?? 0f;
        if (speed > 0f && float.IsFinite(speed))
        {
            return speed;
        }

        log?.Error(level is null
            ? $"No level is being played; customers walk at {DefaultCustomerSpeed} units a second"
            : $"Level {level.chapter}-{level.id} has customerSpeed {speed}; customers walk at {DefaultCustomerSpeed} units a second instead");
        return DefaultCustomerSpeed;
    }

    /// <summary>The level's patience for the player's tier; a level without one (or a tier that takes it to zero) keeps the default.</summary>
    public static float CustomerWaitTime(LevelData? level, ILog? log)
    {
        var wait = level?.GetCustomerWaitTime(Stars, PlayerTier) ?? 0;
        if (wait > 0)
        {
            return wait;
        }

        log?.Error($"Level {level?.chapter}-{level?.id} gives customers {wait} s of patience; they wait {DefaultWaitTime} s instead");
        return DefaultWaitTime;
    }

    private sealed class NormalStars : ILevelStateSource
    {
        public int GetLevelState(int chapter, int levelId) => Normal?.GetLevelState(chapter, levelId) ?? 0;
    }

    /// <summary>The normal player record's controller, once a record has been loaded.</summary>
    private static DataController? Normal => DataController.Instance is { HasGameData: true } data ? data : null;
}
