namespace Countertop.Game.Level.Orders;

/// <summary>
/// How many slots of each candidate dish a wave gets for one dish size, so that the food mix is honoured
/// exactly over the wave rather than by chance.
/// </summary>
public static class DishSlotPlan
{
    /// <summary>
    /// Appends the slots of one size to <paramref name="slots"/>: listed candidates take their percent, the
    /// unlisted ones share what is left equally, every candidate but the last gets its weight times
    /// <paramref name="orders"/> truncated, and the last takes whatever the truncations left. Weights and products
    /// are single precision, as the level texts were tuned with them.
    /// </summary>
    public static void Append(List<int> slots, int[] candidates, IReadOnlyDictionary<int, int> percents, int orders)
    {
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(candidates);
        ArgumentNullException.ThrowIfNull(percents);
        if (candidates.Length == 0)
        {
            return;
        }

        var weights = new float[candidates.Length];
        var listed = new bool[candidates.Length];
        var remaining = 100;
        var unlisted = 0;
        for (var j = 0; j < candidates.Length; j++)
        {
            if (percents.TryGetValue(candidates[j], out var percent))
            {
                weights[j] = percent / 100f;
                listed[j] = true;
                remaining -= percent;
            }
            else
            {
                unlisted++;
            }
        }

        if (unlisted > 0)
        {
            var share = remaining / (unlisted * 100f);
            for (var j = 0; j < candidates.Length; j++)
            {
                if (!listed[j])
                {
                    weights[j] = share;
                }
            }
        }

        var assigned = 0;
        for (var j = 0; j < candidates.Length; j++)
        {
            var n = j == candidates.Length - 1 ? orders - assigned : (int)(weights[j] * orders);
            if (n < 1)
            {
                continue;
            }

            for (var k = 0; k < n; k++)
            {
                slots.Add(candidates[j]);
            }

            assigned += n;
        }
    }
}
