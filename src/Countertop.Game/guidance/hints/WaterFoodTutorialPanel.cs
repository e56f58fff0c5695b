using System.Collections;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Guidance;

/// <summary>
/// The first-order hint of a drink: the tap that closes it also pours the drink, as tapping the dispenser
/// would. It leaves the Back key as it is.
/// </summary>
public sealed class WaterFoodTutorialPanel : FoodTutorialPanel
{
    private static readonly WaitForSeconds ShortPause = new(0.1f);

    public override void Spawn(Vector3 position) => Copy<WaterFoodTutorialPanel>().Init(position);

    public void OnClick()
    {
        if (!TryDismiss())
        {
            return;
        }

        Unfreeze();
        StartRoutine(PourThenClose());
    }

    private IEnumerator PourThenClose()
    {
        yield return ShortPause;
        Runtime.FindObjectOfType<MultiWaterMachine>()?.ServeFood();
        GameObject.Destroy(GameObject, 0.1f);
    }
}
