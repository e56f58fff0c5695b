using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>Explains a level condition at the start of the first level that has it.</summary>
public sealed class ConditionTutorial : GameEvent
{
    /// <summary>1 no burned food, 2 nothing thrown away, 3 no customer leaving unserved.</summary>
    public int condition = 1;

    [Engine.Json.JsonSkip]
    public Template? conditionTutorialTemplate;

    /// <summary>The text key of each condition's explanation.</summary>
    public static string TextKey(int condition) => condition switch
    {
        1 => "tut_burned_condidtion",
        2 => "tut_throw_condidtion",
        3 => "tut_cus_leave_condition",
        _ => string.Empty,
    };

    public override void Reset() => isCompleted = false;

    public override void LoadFromJson() => RestoreCompletion();

    /// <summary>The start message: [objective type, limit type, condition type].</summary>
    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!EventData.Int(message, 2, out var type) || type != condition)
        {
            return;
        }

        isCompleted = true;
        var key = TextKey(type);
        conditionTutorialTemplate?.Read<ConditionTutorialPanelController>()?.Spawn(key.Length == 0 ? string.Empty : HintPanel.Text(key));
        UnRegister();
    }
}
