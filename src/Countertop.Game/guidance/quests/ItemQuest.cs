using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>Counts the uses of one booster; offered only once that booster is unlocked.</summary>
public sealed class ItemQuest : Quest
{
    public ItemType itemType = ItemType.Anti_OverCook;

    public override bool MeetUnlockRequirement() =>
        DataController.Instance is { HasGameData: true } data && data.IsItemUnlocked((int)itemType);

    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (QuestValues.Int(message, 0) == (int)itemType)
        {
            count++;
        }
    }

    protected override Quest NewBlank() => new ItemQuest();
}
