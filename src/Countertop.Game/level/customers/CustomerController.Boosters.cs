using Countertop.Engine.Core;

namespace Countertop.Game.Level.Customers;

/// <summary>Booster effects on a customer: the pudding freezes patience at full, the ice cream refills it.</summary>
public sealed partial class CustomerController
{
    /// <summary>Height of the pudding effect above the customer.</summary>
    public const float PuddingEffectHeight = 4f;

    public void OnPuddingActive()
    {
        if (puddingEffect is not null)
        {
            GameObject.Destroy(puddingEffect);
        }

        puddingEffect = puddingEffectPrefab?.Instantiate(Transform.Position + Up(PuddingEffectHeight), Transform);
        isUnderPuddingEffect = true;
        remainTime = waitTime;
    }

    public void OnPuddingDeactive()
    {
        if (puddingEffect is not null)
        {
            GameObject.Destroy(puddingEffect);
            puddingEffect = null;
        }

        isUnderPuddingEffect = false;
    }

    public void OnIceCreamActive()
    {
        animationController?.PlayAnimation(HappyAnim, true);
        remainTime = waitTime;
    }
}
