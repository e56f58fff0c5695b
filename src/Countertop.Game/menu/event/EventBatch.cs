using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// Where a player stands in an event restaurant: the highest won level H, the batch end E it falls in (and its
/// position), the keys K won up to E, the box progress p and the batch end C the map shows.
/// </summary>
public readonly record struct EventBatch(int Highest, int End, int Position, int Keys, int Progress, int Shown, bool Rewarded, bool IsLast)
{
    public static EventBatch Of(EventDataController events, LevelDataController? levels, int chapter)
    {
        ArgumentNullException.ThrowIfNull(events);
        var ends = events.GetLevelProgressUnlock(chapter) ?? [];
        var highest = events.GetHighestLevel(chapter);
        var position = ends.Length - 1;
        for (var i = 0; i < ends.Length; i++)
        {
            if (ends[i] >= highest)
            {
                position = i;
                break;
            }
        }

        var end = position >= 0 ? ends[position] : 0;
        var keys = KeysUpTo(events, levels, chapter, end);
        var progress = (highest - 1) / 5;
        var rewarded = events.HasRestaurantRewarded(chapter, progress);
        var shown = rewarded && position >= 0 ? ends[Math.Min(position + 1, ends.Length - 1)] : end;
        return new EventBatch(highest, end, position, keys, progress, shown, rewarded, position == ends.Length - 1);
    }

    /// <summary>Levels 1..<paramref name="last"/> whose event state reached their key.</summary>
    public static int KeysUpTo(EventDataController events, LevelDataController? levels, int chapter, int last)
    {
        ArgumentNullException.ThrowIfNull(events);
        var keys = 0;
        for (var id = 1; id <= last; id++)
        {
            var key = levels?.GetEventLevelData(chapter, id)?.key ?? 1;
            if (events.GetLevelState(chapter, id) >= key)
            {
                keys++;
            }
        }

        return keys;
    }

    /// <summary>
    /// The rows of a map over levels 1..<paramref name="shown"/>: full rows of three, then the partial last row,
    /// which carries the box when <paramref name="partialCarriesBox"/>; with no partial row a box-only row is
    /// added when <paramref name="boxRow"/>.
    /// </summary>
    public static List<(int[] Levels, bool Box)> Rows(int shown, bool partialCarriesBox, bool boxRow)
    {
        var rows = new List<(int[] Levels, bool Box)>();
        for (var off = 1; off <= shown; off += 3)
        {
            if (shown - off >= 2)
            {
                rows.Add(([off, off + 1, off + 2], false));
            }
            else
            {
                rows.Add(([.. Enumerable.Range(off, shown - off + 1)], partialCarriesBox));
            }
        }

        if (shown % 3 == 0 && boxRow)
        {
            rows.Add(([], true));
        }

        return rows;
    }

    /// <summary>The content position, in pixels, that shows level <paramref name="level"/> on a map of <paramref name="rows"/> rows.</summary>
    public static int ContentScrollPos(int level, int rows)
    {
        var m = level - 1;
        var y = 0;
        if (m >= 6)
        {
            y = (Math.Max(0, (m / 3) - 1) * 227) + 14;
        }

        if (m / 3 >= rows - 2 && rows - 2 >= 1)
        {
            y = (Math.Max(0, rows - 3) * 227) + 14;
        }

        return Math.Max(0, y);
    }
}
