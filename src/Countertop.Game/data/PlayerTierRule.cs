namespace Countertop.Game.Data;

/// <summary>
/// The results history and the difficulty tier it drives. Result codes: -1 an empty slot, 0 lost, 1 lost after
/// using a booster, 5 won, 6 won after using a booster.
/// </summary>
public static class PlayerTierRule
{
    public const int Empty = -1;
    public const int Lost = 0;
    public const int LostWithItem = 1;
    public const int Won = 5;
    public const int WonWithItem = 6;

    /// <summary>The length of the history: a shorter one is rebuilt as this many empty slots.</summary>
    public const int HistoryLength = 5;

    public static int ResultCode(bool isWin, bool isUseItem) => isWin
        ? (isUseItem ? WonWithItem : Won)
        : (isUseItem ? LostWithItem : Lost);

    /// <summary>
    /// Shifts the history one place to the front (the oldest result drops out) and puts the new result last.
    /// A history shorter than five entries starts again from five empty slots; a longer one keeps its length.
    /// </summary>
    public static int[] Push(int[]? history, int result)
    {
        var records = history is null || history.Length < HistoryLength
            ? [Empty, Empty, Empty, Empty, Empty]
            : history;
        Array.Copy(records, 1, records, 0, records.Length - 1);
        records[^1] = result;
        return records;
    }

    /// <summary>
    /// The tier after a result was recorded. When the tier drops, every entry but the last is cleared in
    /// <paramref name="history"/>, so the next drop needs a fresh run of losses.
    /// </summary>
    public static int NextTier(int tier, int[] history)
    {
        var wins = TrailingRun(history, static r => r >= Won);
        var itemLosses = TrailingRun(history, static r => r == LostWithItem);
        var losses = TrailingRun(history, static r => r == Lost);

        if (wins >= 5)
        {
            return 1;
        }

        switch (tier)
        {
            case 0 when itemLosses >= 3 || losses >= 4:
                ClearAllButLast(history);
                return -1;
            case 1 when itemLosses >= 3 || losses >= 3:
                ClearAllButLast(history);
                return 0;
            case -1 when wins >= 1:
                return 0;
            default:
                return tier;
        }
    }

    private static int TrailingRun(int[] history, Func<int, bool> counts)
    {
        var run = 0;
        for (var i = history.Length - 1; i >= 0 && counts(history[i]); i--)
        {
            run++;
        }

        return run;
    }

    private static void ClearAllButLast(int[] history)
    {
        for (var i = 0; i < history.Length - 1; i++)
        {
            history[i] = Empty;
        }
    }
}
