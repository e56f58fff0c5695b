using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>Points at Play the first time one level is chosen on the level map.</summary>
public sealed class PlayBtnTutorial : GameEvent
{
    public int chapter;
    public int level;

    [Engine.Json.JsonSkip]
    public Template? playBtnTutorialTemplate;

    public override void Reset() => isCompleted = false;

    public override void LoadFromJson() => RestoreCompletion();

    /// <summary>The level-selection message: [chapter, level id], both integers.</summary>
    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!EventData.Int(message, 0, out var selectedChapter) || !EventData.Int(message, 1, out var selectedLevel)
            || selectedChapter != chapter || selectedLevel != level)
        {
            return;
        }

        HintPanel.BlockBack();
        isCompleted = true;
        playBtnTutorialTemplate?.Instantiate();
        UnRegister();
    }
}
