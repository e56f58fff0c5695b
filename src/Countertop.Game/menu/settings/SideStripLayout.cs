using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Menu;

/// <summary>
/// Stacks the side menu's visible buttons from the top of the strip and sizes the strip to them, so a locked
/// daily-reward button leaves no empty slot: the strip folds out only as long as what it holds.
/// </summary>
public sealed class SideStripLayout : Component
{
    /// <summary>The strip's buttons from top to bottom; hidden ones take no room.</summary>
    public List<GameObject> buttons = [];

    /// <summary>Where the strip's top edge sits under the side-menu button, in reference pixels.</summary>
    public float topPx;

    public float slotPx = 155f;
    public float paddingPx = 20f;

    public void Fit()
    {
        if (GetComponent<UIImage>() is not { } strip)
        {
            return;
        }

        var shown = 0;
        foreach (var button in buttons)
        {
            shown += button.ActiveSelf ? 1 : 0;
        }

        var height = (Math.Max(shown, 1) * slotPx) + paddingPx;
        strip.SizePx = new Vector2(strip.SizePx.X, height);
        Transform.LocalPosition = AtHeight(Transform.LocalPosition, topPx - (height / 2f));
        var y = (height / 2f) - (paddingPx / 2f) - (slotPx / 2f);
        foreach (var button in buttons)
        {
            if (!button.ActiveSelf)
            {
                continue;
            }

            button.Transform.LocalPosition = AtHeight(button.Transform.LocalPosition, y);
            y -= slotPx;
        }
    }

    private static Vector3 AtHeight(Vector3 position, float yPx) => position with { Y = UiUnits.ToWorld(yPx) };
}
