namespace Countertop.Game.Data;

/// <summary>
/// Index lookups into the per-star and per-level arrays of the configuration. Well-formed texts give three
/// entries; a shorter array answers with its last entry and a missing one with the type's zero, so a slip in a
/// text changes a number instead of stopping a level.
/// </summary>
internal static class ConfigArrays
{
    public static T? At<T>(T[]? values, int index)
    {
        if (values is null || values.Length == 0)
        {
            return default;
        }

        return values[Math.Clamp(index, 0, values.Length - 1)];
    }
}
