using System.Globalization;

namespace Countertop.Game.Data;

/// <summary>
/// A restaurant's upgrade plan: entries of an id and a target level joined by "_", the entries joined by "-"
/// ("1001_2-2001_2-1001_3"). Entries that are not two integers are skipped, so a slip in the text loses one
/// recommendation rather than all of them.
/// </summary>
public static class UpgradePlan
{
    public readonly record struct Step(int Id, int TargetLevel);

    public static List<Step> Parse(string? text)
    {
        var steps = new List<Step>();
        if (string.IsNullOrEmpty(text))
        {
            return steps;
        }

        foreach (var entry in text.Split('-'))
        {
            var parts = entry.Split('_');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var target))
            {
                steps.Add(new Step(id, target));
            }
        }

        return steps;
    }
}
