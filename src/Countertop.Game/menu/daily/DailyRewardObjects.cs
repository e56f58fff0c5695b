namespace Countertop.Game.Menu;

/// <summary>The daily reward calendar: four weeks of seven gifts, in calendar order.</summary>
public sealed class DailyRewardObjects
{
    public List<DailyReward> DailyReward = [];

    /// <summary>The seven gifts (fewer when the table is short) of week <paramref name="weeksDone"/>, repeating every four weeks.</summary>
    public List<DailyReward> Week(int weeksDone)
    {
        var start = (((weeksDone % 4) + 4) % 4) * 7;
        var week = new List<DailyReward>(7);
        for (var i = start; i < start + 7 && i < DailyReward.Count; i++)
        {
            week.Add(DailyReward[i]);
        }

        return week;
    }
}

/// <summary>One day's gift: a booster id with its count, or 100400 gold, 100500 rubies, 100600 unlimited-energy minutes.</summary>
public sealed class DailyReward
{
    public int ItemID;

    public int Quantity;
}
