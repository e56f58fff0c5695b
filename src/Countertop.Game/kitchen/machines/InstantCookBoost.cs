using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The instant-cook booster of the machines that start a countdown: while it is active in the level every
/// cycle lasts 0.06 s (the machine keeps that work time for the rest of the level) and each start shows the
/// booster's sparkle for 2 s.
/// </summary>
internal static class InstantCookBoost
{
    public const float Seconds = 0.06f;
    public const float EffectSeconds = 2f;

    /// <summary>Shortens the countdown just set on <paramref name="machine"/> when the booster is active.</summary>
    public static void Apply(Machine machine, Template? effect)
    {
        if (!KitchenLevel.IsItemActive(ItemType.Instant_Cook))
        {
            return;
        }

        machine.workDuration = Seconds;
        machine.timeRemain = Seconds;
        SpawnEffect(effect, machine.Transform);
    }

    /// <summary>A copy of a booster effect at the object's position, with the effect's own rotation, gone after 2 s.</summary>
    public static void SpawnEffect(Template? effect, Transform at)
    {
        if (effect is not null)
        {
            GameObject.Destroy(effect.Instantiate(at.Position), EffectSeconds);
        }
    }
}
