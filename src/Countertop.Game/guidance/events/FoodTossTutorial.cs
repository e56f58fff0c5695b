using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Guidance;

/// <summary>The first burned food: teaches the double tap that throws it away.</summary>
public sealed class FoodTossTutorial : GameEvent
{
    public const string AnalyticsEvent = "tut_food_burned";

    [Engine.Json.JsonSkip]
    public Template? foodTossTutorialTemplate;

    public override void Reset() => isCompleted = false;

    public override void LoadFromJson() => RestoreCompletion();

    /// <summary>The burn message: [condition type, world position, the machine].</summary>
    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.data.Length < 3 || message.data[2] is not Machine machine)
        {
            return;
        }

        isCompleted = true;
        foodTossTutorialTemplate?.Read<FoodTossTutorialPanel>()?.Spawn(machine);
        TutorialAnalytics.Log(AnalyticsEvent, machine.id);
        UnRegister();
    }
}
