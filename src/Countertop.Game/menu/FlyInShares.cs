namespace Countertop.Game.Menu;

/// <summary>How a reward is split over the coins and gems that fly into the counters.</summary>
public static class FlyInShares
{
    public const int Coins = 5;
    public const int MaxGems = 10;

    /// <summary>Five coins: the first four carry a fifth each (rounded down), the last the rest.</summary>
    public static int[] CoinShares(int total)
    {
        var shares = new int[Coins];
        var share = total / Coins;
        for (var i = 0; i < Coins - 1; i++)
        {
            shares[i] = share;
        }

        shares[Coins - 1] = total - (share * (Coins - 1));
        return shares;
    }

    /// <summary>Up to ten gems, one per ruby below ten: all but the last carry total / count, the last the rest.</summary>
    public static int[] GemShares(int total)
    {
        if (total <= 0)
        {
            return [];
        }

        var count = Math.Min(MaxGems, total);
        var shares = new int[count];
        var share = total / count;
        for (var i = 0; i < count - 1; i++)
        {
            shares[i] = share;
        }

        shares[count - 1] = total - (share * (count - 1));
        return shares;
    }
}
