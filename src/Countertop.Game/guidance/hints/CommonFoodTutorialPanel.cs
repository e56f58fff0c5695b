using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Game.Guidance;

/// <summary>The first-order hint of a dish made in the kitchen; it holds the Back key while shown.</summary>
public sealed class CommonFoodTutorialPanel : FoodTutorialPanel
{
    public const float CloseDelay = 0.1f;

    public override void Spawn(Vector3 position)
    {
        BlockBack();
        Copy<CommonFoodTutorialPanel>().Init(position);
    }

    public void OnClick()
    {
        if (!TryDismiss())
        {
            return;
        }

        ReleaseBack();
        Unfreeze();
        GameObject.Destroy(GameObject, CloseDelay);
    }
}
