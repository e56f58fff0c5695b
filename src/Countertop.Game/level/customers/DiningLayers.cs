namespace Countertop.Game.Level.Customers;

/// <summary>Sorting orders of the dining room, back to front. Order icons fly over the kitchen, so they sit above it.</summary>
public static class DiningLayers
{
    public const int Door = 10;
    public const int Customer = 20;
    public const int Bar = 25;
    public const int Board = 30;
    public const int BoardDetail = 31;
    public const int BoardBadge = 32;
    public const int Icon = 40;
    public const int Effect = 45;
}
