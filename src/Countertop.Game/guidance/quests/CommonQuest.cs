using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>Counts every message of its kind, whatever it holds (combos, dishes served, hearts...).</summary>
public sealed class CommonQuest : Quest
{
    public override bool MeetUnlockRequirement() => true;

    public override void Handle(Message message) => count++;

    protected override Quest NewBlank() => new CommonQuest();
}
