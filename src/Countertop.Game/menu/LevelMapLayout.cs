namespace Countertop.Game.Menu;

/// <summary>One row of the level map: up to three level ids, and whether the batch's key box follows them.</summary>
public readonly record struct LevelRow(int[] Levels, bool HasKeyBox);

/// <summary>
/// The arithmetic of the level map: which batch of levels shows, which level is focused, how the levels fall
/// into rows of three with the key box after the batch's last level, and where to scroll to bring a row into view.
/// </summary>
public static class LevelMapLayout
{
    public const int RowLength = 3;

    /// <summary>Rows are this far apart in the map's scroll units; the first scroll position leaves this margin.</summary>
    public const int RowSpacing = 227;
    public const int RowMargin = 14;

    /// <summary>The first batch end at least <paramref name="level"/>, or the last one (the level count) when none is.</summary>
    public static int BatchEndFor(int[] batchEnds, int level)
    {
        ArgumentNullException.ThrowIfNull(batchEnds);
        if (batchEnds.Length == 0)
        {
            return level;
        }

        for (var i = 0; i < batchEnds.Length; i++)
        {
            if (batchEnds[i] >= level)
            {
                return batchEnds[i];
            }
        }

        return batchEnds[^1];
    }

    /// <summary>The batch end after <paramref name="end"/>, or <paramref name="end"/> itself when it is the last.</summary>
    public static int NextBatchEnd(int[] batchEnds, int end)
    {
        ArgumentNullException.ThrowIfNull(batchEnds);
        for (var i = 0; i < batchEnds.Length - 1; i++)
        {
            if (batchEnds[i] == end)
            {
                return batchEnds[i + 1];
            }
        }

        return end;
    }

    /// <summary>
    /// The end of the batch shown: the batch of the highest level played, moved on to the next batch once all its
    /// keys are won and its box was opened; right after the win that granted the last key, or while the full box
    /// waits unopened, the map stays on the batch so the box can be opened.
    /// </summary>
    public static int BatchEnd(int[] batchEnds, int highest, int keysOfBatch, bool passedJustGrantedKey, bool boxOpened = true)
    {
        var end = BatchEndFor(batchEnds, highest);
        return keysOfBatch == end && !passedJustGrantedKey && boxOpened ? NextBatchEnd(batchEnds, end) : end;
    }

    /// <summary>The level selected when the map is built: the later of the next and the key level, kept within the batch.</summary>
    public static int Focus(int next, int keyLevel, int batchEnd)
    {
        var focus = Math.Max(next, keyLevel);
        if (focus > batchEnd)
        {
            focus = keyLevel;
        }

        if (keyLevel > batchEnd)
        {
            focus = batchEnd;
        }

        return focus;
    }

    /// <summary>
    /// Levels 1..<paramref name="batchEnd"/> in rows of three. A short last row carries the key box while the
    /// restaurant is unrewarded; otherwise an extra row with only the box follows while any key is missing or the
    /// restaurant is unrewarded.
    /// </summary>
    public static List<LevelRow> Rows(int batchEnd, bool rewarded, bool allKeysWon)
    {
        var rows = new List<LevelRow>();
        for (var first = 1; first <= batchEnd; first += RowLength)
        {
            var count = Math.Min(RowLength, batchEnd - first + 1);
            var levels = new int[count];
            for (var i = 0; i < count; i++)
            {
                levels[i] = first + i;
            }

            rows.Add(new LevelRow(levels, false));
        }

        var boxPlaced = false;
        if (rows.Count > 0 && rows[^1].Levels.Length < RowLength && !rewarded)
        {
            rows[^1] = rows[^1] with { HasKeyBox = true };
            boxPlaced = true;
        }

        if (!boxPlaced && (!allKeysWon || !rewarded))
        {
            rows.Add(new LevelRow([], true));
        }

        return rows;
    }

    /// <summary>The scroll position that brings level <paramref name="level"/>'s row into view on a map of <paramref name="rowCount"/> rows.</summary>
    public static int ContentScrollPos(int level, int rowCount)
    {
        var k = level - 1;
        var position = 0;
        if (k >= 6)
        {
            position = (Math.Max(0, (k / RowLength) - 1) * RowSpacing) + RowMargin;
        }

        if (k / RowLength >= rowCount - 2 && rowCount - 2 >= 1)
        {
            position = (Math.Max(0, rowCount - 3) * RowSpacing) + RowMargin;
        }

        return Math.Max(0, position);
    }
}
