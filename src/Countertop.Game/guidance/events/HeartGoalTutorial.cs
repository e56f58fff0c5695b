using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>The first level whose goal is hearts: where the goal is and where hearts come from.</summary>
public sealed class HeartGoalTutorial : GameEvent
{
    [Engine.Json.JsonSkip]
    public Template? heartTutorialTemplate;

    public override void Reset() => isCompleted = false;

    public override void LoadFromJson() => RestoreCompletion();

    /// <summary>The heart-goal message: [world position of the customer's heart].</summary>
    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!EventData.Position(message, 0, out var at))
        {
            return;
        }

        HintPanel.BlockBack();
        isCompleted = true;
        heartTutorialTemplate?.Read<HeartTutorialPanel>()?.Spawn(at);
        UnRegister();
    }
}
