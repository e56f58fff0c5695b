/*
 * Checks that looking up a level state by chapter and level stays right while the list behind it
 * changes. Find is handed the list on each call, so the tests keep one index and alter the list
 * between lookups. The last test reaches the states through GameData.GetLevelState, which adds a
 * state that is missing.
 */
using Countertop.Game.Data;

namespace Countertop.Game.Tests.PlayerData;

public class LevelStateIndexTests
{
    private static List<LevelState> Levels() => [new(1, 1) { level = 2 }, new(1, 2) { level = 1 }, new(2, 1) { level = 3 }];

    [Fact]
    public void Levels_are_found_by_chapter_and_level_and_the_first_duplicate_wins()
    {
        var states = Levels();
        states.Add(new LevelState(1, 2) { level = 3 });
        var index = new LevelStateIndex();

        Assert.Same(states[1], index.Find(states, 1, 2));
        Assert.Same(states[2], index.Find(states, 2, 1));
        Assert.Null(index.Find(states, 2, 2));
        Assert.Null(index.Find(null, 1, 1));
    }

    [Fact]
    public void Edits_to_the_list_are_seen()
    {
        var states = Levels();
        var index = new LevelStateIndex();
        Assert.NotNull(index.Find(states, 1, 1));

        // Edited in place, replaced, added, and the whole list swapped for another.
        states[0].id = 5;
        Assert.Null(index.Find(states, 1, 1));
        Assert.Same(states[0], index.Find(states, 1, 5));

        states[1] = new LevelState(3, 3);
        Assert.Same(states[1], index.Find(states, 3, 3));
        // Index 1 held (1, 2) until the replacement, so the old key must stop answering even
        // though the list is still three long.
        Assert.Null(index.Find(states, 1, 2));

        states.Add(new LevelState(4, 4));
        Assert.Same(states[^1], index.Find(states, 4, 4));

        var other = Levels();
        Assert.Same(other[1], index.Find(other, 1, 2));
    }

    [Fact]
    public void The_record_adds_a_missing_level_once_and_then_finds_it()
    {
        var record = new GameData { levelStates = Levels() };

        Assert.Equal(0, record.GetLevelState(7, 7));
        Assert.Equal(0, record.GetLevelState(7, 7));
        // Three planted states plus one for (7, 7): the second read has to find the state that the
        // first one added.
        Assert.Equal(4, record.levelStates!.Count);
        Assert.Equal(3, record.GetLevelState(2, 1));
    }
}
