using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>
/// One zone's map of restaurants: gives every building its locked or unlocked look, plays the zone's one-time
/// introduction, shows the switch-zone tutorial after the zone's last restaurant is completed, and carries the
/// map's scroll view, key banner and switch-zone signpost for the menu.
/// </summary>
public sealed class RestaurantCollection : Component
{
    public const int Zone1IntroTutorialId = 204;
    public const int Zone2IntroTutorialId = 208;
    public const int SwitchZoneTutorialZone0 = 205;
    public const int SwitchZoneTutorialZone1 = 207;

    private static readonly WaitForSeconds IntroShown = new(1.8f);
    private static readonly WaitForSeconds IntroFade = new(0.2f);

    public UIScrollView? resBackground;
    public Label? keyBanner;
    public GameObject? switchZoneBtn;
    public Template? switchZoneTutorial;
    public Template? zoneIntroduction;
    public RestaurantButton[] restaurantButtons = [];

    /// <summary>The zone this map shows.</summary>
    public int zone;

    /// <summary>The highest restaurant number with a building on this map.</summary>
    public int LastResIndex
    {
        get
        {
            var last = 0;
            for (var i = 0; i < restaurantButtons.Length; i++)
            {
                last = Math.Max(last, restaurantButtons[i].resIndex);
            }

            return last;
        }
    }

    /// <summary>Refreshes every building's look; the first showing of zones 1 and 2 plays their introduction once.</summary>
    public void InitiateResBtns()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var frontier = MenuProgress.FrontierRestaurant(data);
        for (var i = 0; i < restaurantButtons.Length; i++)
        {
            var button = restaurantButtons[i];
            button.Refresh(data, data.IsRestaurantUnlocked(button.resIndex), button.resIndex == frontier);
        }

        var stored = Runtime.Services.Settings.GetInt(MenuProgress.ZoneIndexKey, -1);
        if (stored == 1 && data.HasRestaurantTutorial(Zone1IntroTutorialId))
        {
            StartRoutine(PlayZoneIntroduction());
        }
        else if (stored == 2 && data.HasRestaurantTutorial(Zone2IntroTutorialId))
        {
            StartRoutine(PlayZoneIntroduction());
        }
    }

    /// <summary>The building of a restaurant; restaurant 4's spot falls back to the signpost when the map has no building for it.</summary>
    public Transform? GetRestaurantById(int resIndex)
    {
        for (var i = 0; i < restaurantButtons.Length; i++)
        {
            if (restaurantButtons[i].resIndex == resIndex)
            {
                return restaurantButtons[i].Transform;
            }
        }

        return resIndex == MenuProgress.LastOfZone0 ? switchZoneBtn?.Transform : null;
    }

    public void OnClickSwitchZone() => Runtime.FindObjectOfType<MainMenuController>()?.OnClickSwitchZone();

    /// <summary>After the zone's last restaurant is completed: once per zone, a hand points at the signpost to the next zone.</summary>
    public void ShowSwitchZoneTutorial()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var stored = Runtime.Services.Settings.GetInt(MenuProgress.ZoneIndexKey, -1);
        if (stored == 1)
        {
            if (!data.HasRestaurantTutorial(SwitchZoneTutorialZone1))
            {
                return;
            }
        }
        else if (stored == 0 && !data.HasRestaurantTutorial(SwitchZoneTutorialZone0))
        {
            return;
        }

        if (switchZoneTutorial is null)
        {
            return;
        }

        UIController.Instance!.CanBack = false;
        var overlay = switchZoneTutorial.Instantiate(Runtime.FindObjectOfType<MainMenuController>()?.cameraCanvas);
        var tutorial = overlay.GetComponent<RestaurantTutorialOverlay>();
        if (switchZoneBtn is not null)
        {
            tutorial?.PointAt(switchZoneBtn.Transform.Position);
        }

        tutorial?.Bind(() =>
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("tut_switch_zone");
            OnClickSwitchZone();
            UIController.Instance!.CanBack = true;
            GameObject.Destroy(overlay);
        });
    }

    /// <summary>The zone's title card: in, held for 1.8 s, out.</summary>
    public IEnumerator PlayZoneIntroduction()
    {
        if (zoneIntroduction is null)
        {
            yield break;
        }

        var intro = zoneIntroduction.Instantiate(Runtime.FindObjectOfType<MainMenuController>()?.cameraCanvas);
        var animator = intro.GetComponentInChildren<StateAnimator>();
        animator?.Play(MenuPopup.AppearState);
        yield return IntroShown;
        animator?.Play(MenuPopup.DisappearState);
        yield return IntroFade;
        GameObject.Destroy(intro);
    }
}
