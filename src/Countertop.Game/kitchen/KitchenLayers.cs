namespace Countertop.Game.Kitchen;

/// <summary>Sorting orders of the kitchen's pictures, back to front.</summary>
public static class KitchenLayers
{
    public const int Counter = -20;
    public const int Base = 0;
    public const int Machine = 2;
    public const int MachineFood = 3;
    public const int Dish = 5;
    public const int Effect = 8;
}
