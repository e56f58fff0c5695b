using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// Shows what broke the level's condition, every time it happens, in every level: it never completes and
/// listens for the whole run.
/// </summary>
public sealed class ConditionViolateTutorial : GameEvent
{
    public const string AnalyticsEvent = "tut_condition_violate";

    /// <summary>1 no burned food, 2 nothing thrown away, 3 no customer leaving unserved.</summary>
    public int condition = 1;

    [Engine.Json.JsonSkip]
    public Template? conditionViolateTutorialTemplate;

    public static string TextKey(int condition) => condition switch
    {
        1 => "tut_burn_violate",
        2 => "tut_throw_violate",
        3 => "tut_cus_leave_violate",
        _ => string.Empty,
    };

    public override void Reset() => isCompleted = false;

    public override void LoadFromJson() => RestoreCompletion();

    /// <summary>The violation message: [condition type, world position].</summary>
    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!EventData.Int(message, 0, out var type) || type != condition || !EventData.Position(message, 1, out var at))
        {
            return;
        }

        var key = TextKey(type);
        conditionViolateTutorialTemplate?.Read<ConditionViolatePanelController>()?.Spawn(at, key.Length == 0 ? string.Empty : HintPanel.Text(key));
        TutorialAnalytics.Log(AnalyticsEvent, condition);
    }
}
