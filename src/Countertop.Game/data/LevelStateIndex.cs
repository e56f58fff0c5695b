namespace Countertop.Game.Data;

/// <summary>
/// Finds a level's state in the record's level list by chapter and level without walking the list, which
/// holds every level of every restaurant: unlock checks ask for dozens of levels at the start of each wave.
/// The list is public and read from files, so the index trusts nothing: a hit is checked against the entry
/// it points at, and a miss, a different list or a changed count rebuilds it from the list itself.
/// </summary>
internal sealed class LevelStateIndex
{
    private readonly Dictionary<long, int> positions = [];
    private List<LevelState>? indexed;
    private int indexedCount = -1;

    /// <summary>The first state of <paramref name="chapter"/>-<paramref name="levelId"/> in <paramref name="states"/>, or null.</summary>
    public LevelState? Find(List<LevelState>? states, int chapter, int levelId)
    {
        if (states is null)
        {
            return null;
        }

        var key = Key(chapter, levelId);
        if (ReferenceEquals(states, indexed) && states.Count == indexedCount)
        {
            if (positions.TryGetValue(key, out var at) && Matches(states[at], chapter, levelId))
            {
                return states[at];
            }

            // Not indexed, or the entry was edited in place: look again with a fresh index.
        }

        Rebuild(states);
        return positions.TryGetValue(key, out var found) ? states[found] : null;
    }

    private void Rebuild(List<LevelState> states)
    {
        positions.Clear();
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i] is { } state)
            {
                // The first entry wins, as a walk through the list would find it.
                positions.TryAdd(Key(state.chapterId, state.id), i);
            }
        }

        indexed = states;
        indexedCount = states.Count;
    }

    private static bool Matches(LevelState? state, int chapter, int levelId) =>
        state is not null && state.chapterId == chapter && state.id == levelId;

    private static long Key(int chapter, int levelId) => ((long)chapter << 32) | (uint)levelId;
}
