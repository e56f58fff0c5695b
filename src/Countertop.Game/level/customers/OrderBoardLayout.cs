namespace Countertop.Game.Level.Customers;

/// <summary>Which of a board's five anchors shows each of a customer's orders, so one, two or three icons sit centred.</summary>
public static class OrderBoardLayout
{
    public const int AnchorCount = 5;

    /// <summary>The anchor of order <paramref name="index"/> among <paramref name="total"/> orders; -1 for counts a board cannot show.</summary>
    public static int AnchorOf(int index, int total)
    {
        if (index < 0 || index >= total)
        {
            return -1;
        }

        return total switch
        {
            1 => 2,
            2 => 1 + (2 * index),
            3 => 2 * index,
            _ => -1,
        };
    }
}
