using System.Globalization;

namespace Countertop.Game.Level;

/// <summary>
/// The texts a level is known by in reports and stored counters. Stars are those of the level before this
/// play's result is recorded.
/// </summary>
public static class LevelTags
{
    /// <summary>chapter_id_stars (3_7_1): the analytics "level" parameter and the tracking record's name.</summary>
    public static string LevelTag(int chapter, int levelId, int stars) => Text(chapter) + "_" + Text(levelId) + "_" + Text(stars);

    /// <summary>chapter.id then stars + 1 with no separator (3.72): the stored count of losses at this star step.</summary>
    public static string LoseKey(int chapter, int levelId, int stars) => Text(chapter) + "." + Text(levelId) + Text(stars + 1);

    /// <summary>id.stars+1 (7.2): the analytics user property "Level".</summary>
    public static string LevelProperty(int levelId, int stars) => Text(levelId) + "." + Text(stars + 1);

    /// <summary>"stage" followed by the star step a win reaches (stage1..stage3).</summary>
    public static string StageParameter(int stars) => "stage" + Text(stars + 1);

    /// <summary>
    /// A whole number as invariant text. The small numbers a level counts down or up through (seconds left,
    /// customers) are made once up front, so a counter ticking during play makes no new text.
    /// </summary>
    public static string Text(int value) =>
        (uint)value < (uint)Numbers.Length ? Numbers[value] : value.ToString(CultureInfo.InvariantCulture);

    private static readonly string[] Numbers = MakeNumbers(1024);

    private static string[] MakeNumbers(int count)
    {
        var numbers = new string[count];
        for (var i = 0; i < count; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return numbers;
    }
}
