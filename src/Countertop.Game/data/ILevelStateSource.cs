namespace Countertop.Game.Data;

/// <summary>
/// The stars of the levels, as the player record keeps them. The configuration's lookups pick their per-star
/// entries through it, so they work against the normal record and the event-mode record alike.
/// </summary>
public interface ILevelStateSource
{
    /// <summary>The stars (0 to 3) of the level; a level the record lacks is added with 0 stars.</summary>
    int GetLevelState(int chapter, int levelId);
}
