using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>Explains the clock at the start of the first level limited in seconds (or in customers).</summary>
public sealed class TimeLimitTutorial : GameEvent
{
    public const string TextKey = "tut_time_limit";
    public const string AnalyticsEvent = "tut_limit_violate";

    /// <summary>1 seconds, 2 customers.</summary>
    public int limit = 1;

    [Engine.Json.JsonSkip]
    public Template? conditionTutorialTemplate;

    public override void Reset() => isCompleted = false;

    public override void LoadFromJson() => RestoreCompletion();

    /// <summary>The start message: [objective type, limit type, condition type].</summary>
    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!EventData.Int(message, 1, out var type) || type != limit)
        {
            return;
        }

        HintPanel.BlockBack();
        isCompleted = true;
        conditionTutorialTemplate?.Read<ConditionTutorialPanelController>()?.Spawn(HintPanel.Text(TextKey));
        TutorialAnalytics.Log(AnalyticsEvent, limit);
        UnRegister();
    }
}
