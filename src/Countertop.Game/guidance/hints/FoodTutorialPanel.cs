using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;

namespace Countertop.Game.Guidance;

/// <summary>The first-order hint of a dish: it lights up the new order on the customer's board.</summary>
public abstract class FoodTutorialPanel : HintPanel
{
    public AudioClip? popUpClip;
    public Transform? mask;

    /// <summary>Called on the prototype: opens a copy that lights up the world point <paramref name="position"/>.</summary>
    public abstract void Spawn(Vector3 position);

    /// <summary>Sound, the light on the order, and the game stops.</summary>
    public void Init(Vector3 position)
    {
        Play(popUpClip);
        if (mask is not null)
        {
            mask.Position = new Vector3(position.X, position.Y, mask.Position.Z);
        }

        Freeze();
    }
}
