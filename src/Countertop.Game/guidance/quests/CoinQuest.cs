using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>Counts the coins gained (a gold change above zero); coins spent are ignored.</summary>
public sealed class CoinQuest : Quest
{
    public override bool MeetUnlockRequirement() => true;

    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (QuestValues.Int(message, 0) is > 0 and var gained)
        {
            count += gained;
        }
    }

    protected override Quest NewBlank() => new CoinQuest();
}
