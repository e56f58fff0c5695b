using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>Lights up the first order of a new dish.</summary>
public sealed class FoodTutorial : GameEvent
{
    public const string AnalyticsEvent = "tut_food_first_time";

    public int foodId = 1;

    /// <summary>The hint's template: a kitchen dish's or a drink's.</summary>
    [Engine.Json.JsonSkip]
    public Template? foodTutorialTemplate;

    public override void Reset() => isCompleted = false;

    public override void LoadFromJson() => RestoreCompletion();

    /// <summary>The order message: [food id, world position of its icon].</summary>
    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!EventData.Int(message, 0, out var food) || food != foodId || !EventData.Position(message, 1, out var at))
        {
            return;
        }

        foodTutorialTemplate?.Read<FoodTutorialPanel>()?.Spawn(at);
        TutorialAnalytics.Log(AnalyticsEvent, foodId);
        isCompleted = true;
        UnRegister();
    }
}
