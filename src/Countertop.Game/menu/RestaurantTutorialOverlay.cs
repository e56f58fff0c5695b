using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.UI;

namespace Countertop.Game.Menu;

/// <summary>
/// A one-time menu overlay: the screen dims, a hand points at one thing, and the only button is that thing;
/// tapping it runs the overlay's action.
/// </summary>
public sealed class RestaurantTutorialOverlay : Component
{
    /// <summary>The overlay's first button, placed over what the hand points at.</summary>
    public UIButton? button;
    public Transform? hand;

    private Action? action;

    public void PointAt(Vector3 worldPosition)
    {
        if (button is not null)
        {
            button.Transform.Position = worldPosition with { Z = button.Transform.Position.Z };
        }

        if (hand is not null)
        {
            hand.Position = worldPosition + new Vector3(0.6f, -0.5f, 0f);
        }
    }

    public void Bind(Action onTap)
    {
        action = onTap;
        button?.OnClick.AddListener(Run);
    }

    private void Run()
    {
        var run = action;
        action = null;
        run?.Invoke();
    }
}
