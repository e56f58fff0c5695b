using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Game.Guidance;

/// <summary>
/// The menu's idle hand: it points at what to do next after the player has left the screen untouched for a
/// while, and goes at the next touch. It hides itself as soon as it is made.
/// </summary>
public sealed class InstructionCanvasController : Component
{
    /// <summary>The hand itself, a child, so the object can be re-parented and the hand placed on its own.</summary>
    public GameObject? Hand;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Shows the hand with its fingertip at the world point (x, y), under <paramref name="parent"/> when given.</summary>
    public void InitUI(float x, float y, Transform? parent = null)
    {
        if (parent is not null && Transform.Parent != parent)
        {
            Transform.SetParent(parent, keepWorldPosition: true);
        }

        if (Hand is not null)
        {
            Hand.Transform.Position = new Vector3(x, y, 0f);
        }

        GameObject.SetActive(true);
    }

    public void TurnOff() => GameObject.SetActive(false);

    // Done on waking rather than on the first frame, so a hint asked for at once is not hidden again.
    protected override void OnAwake() => GameObject.SetActive(false);
}
