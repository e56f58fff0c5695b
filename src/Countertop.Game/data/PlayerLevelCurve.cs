namespace Countertop.Game.Data;

/// <summary>
/// The player level reached with an amount of experience. Step i (from 0) costs
/// <see cref="GameData.BASE_LEVEL_TIER1"/> + <see cref="GameData.BASE_LEVEL_INCREASE_TIER1"/> x i for the first
/// nine steps, then <see cref="GameData.BASE_LEVEL_TIER2"/> + <see cref="GameData.BASE_LEVEL_INCREASE_TIER2"/> x (i - 9).
/// </summary>
public static class PlayerLevelCurve
{
    private const int FirstTierSteps = 9;

    public static int StepCost(int step) => step < FirstTierSteps
        ? GameData.BASE_LEVEL_TIER1 + (GameData.BASE_LEVEL_INCREASE_TIER1 * step)
        : GameData.BASE_LEVEL_TIER2 + (GameData.BASE_LEVEL_INCREASE_TIER2 * (step - FirstTierSteps));

    /// <summary>The level is i + 1 for the first step i whose cost the remaining experience cannot cover.</summary>
    public static int LevelFor(int xp)
    {
        long remainder = xp;
        var step = 0;
        while (true)
        {
            remainder -= StepCost(step);
            if (remainder < 0)
            {
                return step + 1;
            }

            step++;
        }
    }
}
