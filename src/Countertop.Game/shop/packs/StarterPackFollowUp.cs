using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Shop;

/// <summary>
/// The menu step after the second win of level 1-6: the starter offer opens for the first time and its start
/// is stored. The panel opens before the start is written, so this first one is always the 80 % form.
/// </summary>
public sealed class StarterPackFollowUp : MenuFollowUp
{
    public StarterPackController? starterPack;

    public override MenuFollowUpStage Stage => MenuFollowUpStage.MenuStep;

    public override int ChainOrder => 1;

    public override bool TryOpen(MainMenuController menu, LevelData? passed)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var settings = Runtime.Services.Settings;
        if (starterPack is null || passed is not { chapter: 1, id: 6 } || DataController.Instance?.GetLevelState(1, 6) != 2
            || settings.GetFloat(StarterPackController.STARTER_PACK_HASH, 0f) != 0f)
        {
            return false;
        }

        starterPack.OpenPackPanel();
        settings.SetFloat(StarterPackController.STARTER_PACK_HASH, (float)DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow));
        settings.Save();
        return true;
    }
}
