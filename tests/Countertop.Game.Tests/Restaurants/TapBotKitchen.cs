namespace Countertop.Game.Tests.Restaurants;

/// <summary>A tray feeding timed machines (named by prefix, copies 1 to 3) that put its base dish on the serve plates.</summary>
internal sealed record TimedLine(string Tray, string MachinePrefix, int BaseDish);

/// <summary>A machine the player taps to start a batch that fills its own plates with <paramref name="Dish"/>.</summary>
internal sealed record TappedBatch(string Machine, int Dish);

/// <summary>A tray starting a skewer grill that fills the skewer plate named <paramref name="Plate"/> with <paramref name="Dish"/>.</summary>
internal sealed record SkewerLine(string Tray, string Grill, string Plate, int Dish);

/// <summary>
/// What a player sees in a restaurant's kitchen, by scene object name: the timed lines, topping trays (name to
/// ingredient), drink fronts (name to drink), tapped batch machines and skewer lines. Self-refilling machines
/// need nothing: the player only taps their plates.
/// </summary>
internal sealed record TapBotKitchen(
    IReadOnlyDictionary<int, int[]> Dishes,
    TimedLine[] Timed,
    IReadOnlyDictionary<string, int> Toppings,
    IReadOnlyDictionary<string, int> DrinkFronts,
    TappedBatch[] Batches,
    SkewerLine[] Skewers)
{
    /// <summary>The ingredients of dish <paramref name="dish"/>; a dish the menu does not know has none.</summary>
    public int[] Ingredients(int dish) => Dishes.TryGetValue(dish, out var ingredients) ? ingredients : [];
}
