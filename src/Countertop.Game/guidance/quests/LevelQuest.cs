using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// Counts won levels, at most one per win: any win, or only wins without burned food, without thrown food,
/// without a customer left unserved, or wins of a level already won three times.
/// </summary>
public sealed class LevelQuest : Quest
{
    public const int AnyWin = 0;
    public const int NoBurnedFood = 1;
    public const int NoThrownFood = 2;
    public const int NoUnservedCustomer = 3;
    public const int MasteredLevel = 4;

    public int questType;

    public override bool MeetUnlockRequirement() => true;

    /// <summary>The win message holds [level state before the win, burned, thrown, unserved].</summary>
    public override void Handle(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var counts = questType switch
        {
            AnyWin => true,
            NoBurnedFood => QuestValues.Int(message, 1) == 0,
            NoThrownFood => QuestValues.Int(message, 2) == 0,
            NoUnservedCustomer => QuestValues.Int(message, 3) == 0,
            MasteredLevel => QuestValues.Int(message, 0) == 3,
            _ => false,
        };
        if (counts)
        {
            count++;
        }
    }

    protected override Quest NewBlank() => new LevelQuest();
}
