using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Guidance;

/// <summary>
/// The first burned-food hint: it lights up the machine with the burned food and teaches the double tap that
/// throws it away. A lone tap only starts the count; a second within half a second of real time throws the
/// food into the bin and play goes on. It leaves the Back key as it is.
/// </summary>
public sealed class FoodTossTutorialPanel : HintPanel
{
    /// <summary>The most real time between the two taps of a double tap.</summary>
    public const float DoubleTapSeconds = 0.5f;

    public AudioClip? popUpClip;
    public Transform? mask;
    public Transform? focusBtn;

    /// <summary>Real-time seconds of the last lone tap.</summary>
    public float timeStamp;

    public Machine? burnMachine;

    /// <summary>Called on the prototype: opens a copy over <paramref name="machine"/>.</summary>
    public void Spawn(Machine machine) => Copy<FoodTossTutorialPanel>().Init(machine);

    public void Init(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        Play(popUpClip);
        burnMachine = machine;
        var at = machine.Transform.Position;
        if (mask is not null)
        {
            mask.Position = new System.Numerics.Vector3(at.X, at.Y, mask.Position.Z);
            if (focusBtn is not null)
            {
                focusBtn.Position = mask.Position;
            }
        }

        Freeze();
    }

    public void OnClick()
    {
        if (dismissed)
        {
            return;
        }

        var now = Time.RealTimeSinceStartup;
        if (now - timeStamp > DoubleTapSeconds)
        {
            timeStamp = now;
            return;
        }

        dismissed = true;
        Unfreeze();
        burnMachine?.TossFood();
        GameObject.Destroy(GameObject);
    }
}
