using System.Globalization;
using Countertop.Engine.Platform;

namespace Countertop.Game.Level.Orders;

/// <summary>
/// The dish mix of a wave: entries "dish id_percent" joined by "-" ("12_40-21_30"). The percent of a dish is its
/// share of the orders of its size; entries without "_" are ignored.
/// </summary>
public static class FoodMixText
{
    public static Dictionary<int, int> Parse(string? mix, ILog? log)
    {
        var percents = new Dictionary<int, int>();
        if (string.IsNullOrEmpty(mix))
        {
            return percents;
        }

        foreach (var entry in mix.Split('-'))
        {
            if (!entry.Contains('_', StringComparison.Ordinal))
            {
                continue;
            }

            var parts = entry.Split('_');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var dishId)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var percent))
            {
                log?.Warning($"Food mix \"{mix}\": entry \"{entry}\" is not a dish id and a percent; skipped");
                continue;
            }

            if (percents.ContainsKey(dishId))
            {
                log?.Warning($"Food mix \"{mix}\" lists dish {dishId} twice; the last share counts");
            }

            percents[dishId] = percent;
        }

        return percents;
    }
}
