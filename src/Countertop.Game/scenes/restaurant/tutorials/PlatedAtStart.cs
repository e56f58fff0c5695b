using System.Collections;
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// A dish already on its plate when a tutorial scene opens, for lessons that serve without cooking first.
/// It is placed a frame after the start, once the plate has set itself up (which closes its tap area).
/// </summary>
public sealed class PlatedAtStart : Component
{
    public ServePlateController? plate;
    public int dishId;

    public static void Put(ServePlateController plate, int dishId)
    {
        ArgumentNullException.ThrowIfNull(plate);
        var preset = plate.GameObject.AddComponent<PlatedAtStart>();
        preset.plate = plate;
        preset.dishId = dishId;
    }

    protected override void OnStart() => StartRoutine(Place());

    private IEnumerator Place()
    {
        yield return null;
        plate?.StoreCookedFood(dishId);
    }
}
