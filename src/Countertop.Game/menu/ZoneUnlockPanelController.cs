using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>
/// The switch-zone popup: either the next zone is still locked (with the keys it needs and a button to the
/// restaurant to play next), or it offers to go there.
/// </summary>
public sealed class ZoneUnlockPanelController : MenuPopup
{
    public const string SwitchZoneKey = "switch_zone_index";

    /// <summary>The value the menu passes to the locked-zone popup.</summary>
    public const int LockedZone = -1;

    public Label? message;

    protected override void OnStart()
    {
        if (!IsOpen && !IsClosing)
        {
            Open();
        }
    }

    /// <summary>Remembers the zone the go button offers (1 or 2); the locked popup shows the keys still needed.</summary>
    public void Init(int zoneindex)
    {
        if (!IsOpen && !IsClosing)
        {
            Open();
        }

        if (zoneindex != LockedZone)
        {
            Runtime.Services.Settings.SetInt(SwitchZoneKey, zoneindex);
        }

        if (message is null || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var keys = LevelTags.Text(data.GetTotalKeyGranted());
        message.Text = zoneindex == LockedZone
            ? Runtime.Services.Localization.Format("zone_locked_message", keys, LevelTags.Text(MenuProgress.Zone1Keys))
            : Runtime.Services.Localization.Format("zone_next_message", keys);
    }

    public void OnClickGo()
    {
        if (Close())
        {
            Runtime.FindObjectOfType<MainMenuController>()?.OnChooseZone(Runtime.Services.Settings.GetInt(SwitchZoneKey, 0));
        }
    }

    public void OnClickFind()
    {
        if (Close())
        {
            Runtime.FindObjectOfType<MainMenuController>()?.OpenLastestRestaurant();
        }
    }

    public override void OnHide()
    {
        if (Close())
        {
            Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabZoneMap);
        }
    }
}
