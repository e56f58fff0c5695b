using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// Counts machine or ingredient upgrades: the coins spent on them, or (the level variant) the upgrades that
/// reach the top level, 3.
/// </summary>
public sealed class UpgradeQuest : Quest
{
    public const int TopLevel = 3;

    public bool isLevelQuest;

    public override bool MeetUnlockRequirement() => true;

    /// <summary>An upgrade message holds [new level, coin price].</summary>
    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (isLevelQuest)
        {
            if (QuestValues.Int(message, 0) == TopLevel)
            {
                count++;
            }
        }
        else
        {
            count += QuestValues.Int(message, 1) ?? 0;
        }
    }

    protected override Quest NewBlank() => new UpgradeQuest();
}
