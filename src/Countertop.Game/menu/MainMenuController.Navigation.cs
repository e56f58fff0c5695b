using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>The back key, opening restaurants, the zone buttons and the idle hint.</summary>
public sealed partial class MainMenuController
{
    public const float RestaurantTapSpacing = 0.5f;
    public const float IdleHintSeconds = 6f;

    private static readonly WaitForSeconds LockedPopupDelay = new(0.25f);

    /// <summary>The back key: closes the top panel; with none open, asks whether to quit.</summary>
    public void OnHidePanel() => UIController.Instance?.HandleBackKey(OpenQuitPanel);

    private void OpenQuitPanel() => uiQuitPanel?.OnShow();

    /// <summary>A restaurant of the zone map was tapped: an unlocked one opens its panel on the level map, a locked one says what it needs.</summary>
    public void OnSelectRestaurant(int chapter)
    {
        if (clickTimeStamp >= 0f && Time.Time - clickTimeStamp < RestaurantTapSpacing)
        {
            return;
        }

        clickTimeStamp = Time.Time;
        if (isRewarding || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        if (!data.IsRestaurantUnlocked(chapter))
        {
            StartRoutine(ShowLockedRestaurant(chapter));
            return;
        }

        data.currentChapter = chapter;
        tabIndex = TabLevelMap;
        currentChapter = chapter;
        detailPanel?.OpenDetailPanel(TabLevelMap);
    }

    private IEnumerator ShowLockedRestaurant(int chapter)
    {
        yield return LockedPopupDelay;
        var known = DataController.Instance?.GetRestaurantById(chapter) is not null;
        var template = known ? lockedRestaurantPanel : comingSoonPanel;
        var panel = template?.Instantiate(overlayCanvas).GetComponent<RestaurantUnlockPanel>();
        if (panel is not null)
        {
            tabIndex = TabPopup;
            panel.Init(known ? chapter : RestaurantUnlockPanel.ComingSoonChapter);
        }
    }

    /// <summary>Opens the restaurant the player should play next (the find buttons of the unlock popups).</summary>
    public void OpenLastestRestaurant()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var restaurant = MenuProgress.LatestRestaurant(data);
        var menu = Runtime.FindObjectOfType<MainMenuController>() ?? this;
        if (MenuProgress.ZoneOfRestaurant(restaurant) != menu.ZoneIndex && menu.restaurantCollections.Length > 0)
        {
            // Its building is on another zone's map: that zone opens, and the player finds it there.
            menu.OnChooseZone(MenuProgress.ZoneOfRestaurant(restaurant));
            return;
        }

        menu.PlaceZoneMapAt(restaurant);
        menu.clickTimeStamp = -1f;
        menu.OnSelectRestaurant(restaurant);
    }

    /// <summary>The zones button: the zones overview scene.</summary>
    public void OnClickZoneBtn()
    {
        if (!isRewarding)
        {
            SceneController.Instance?.LoadScene(ZonesSceneName, true);
        }
    }

    public const string ZonesSceneName = "Zones";

    /// <summary>The switch-zone signpost: the next zone's popup when enough keys are held, else the locked-zone popup.</summary>
    public void OnClickSwitchZone()
    {
        if (isRewarding || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        tabIndex = TabPopup;
        var offer = MenuProgress.SwitchZoneOffer(data.GetTotalKeyGranted(), Runtime.Services.Settings.GetInt(ZONE_INDEX, -1));
        if (offer < 0)
        {
            lockedZonePanel?.Instantiate(overlayCanvas).GetComponent<ZoneUnlockPanelController>()?.Init(ZoneUnlockPanelController.LockedZone);
            return;
        }

        nextZonePanel?.Instantiate(overlayCanvas).GetComponent<ZoneUnlockPanelController>()?.Init(offer);
    }

    /// <summary>Stores the chosen zone and reopens the menu on it.</summary>
    public void OnChooseZone(int zoneIndex)
    {
        Runtime.Services.Settings.SetInt(ZONE_INDEX, Math.Clamp(zoneIndex, 0, MenuProgress.ZoneCount - 1));
        Reopen();
    }

    /// <summary>
    /// Loads the menu again as a fresh visit, not as the way back from a level: the level last won was credited
    /// already and must not count a second time, and the panel opened after a loss stays shut.
    /// </summary>
    public static void Reopen()
    {
        if (DataController.Instance is { } data)
        {
            data.currentChapter = 0;
        }

        if (LevelDataController.Instance is { } levels)
        {
            levels.lastestPassedLevel = null;
        }

        SceneController.Instance?.LoadScene(SceneName, true);
    }

    /// <summary>After six idle seconds the hand points at what to do next on the view in front (one A/B group only).</summary>
    private void UpdateIdleHint()
    {
        if (ABtesting != "1" || !canInstruction || Time.Time - instructionTime < IdleHintSeconds)
        {
            return;
        }

        canInstruction = false;
        var target = tabIndex switch
        {
            TabZoneMap when !isRewarding => activeRestaurantCollection?.GetRestaurantById(maxUnlockedResInZone),
            TabLevelMap when levelSelectorController is not null && !levelSelectorController.IsEnableGiftBox() => levelSelectorController.playBtn,
            TabIngredients or TabMachines => levelSelectTabBtn,
            _ => null,
        };
        if (target is not null)
        {
            // On the zone map the hand rides on the map, so it stays on the restaurant while the map scrolls.
            var parent = tabIndex == TabZoneMap && zoneCanvas is { ChildCount: > 0 } zones ? zones.GetChild(0) : cameraCanvas;
            instructionController?.InitUI(target.Position.X, target.Position.Y, parent);
        }
    }

    private void CheckIdleTap()
    {
        if (ABtesting != "1" || !Runtime.Input.IsPointerDown)
        {
            return;
        }

        instructionTime = Time.Time;
        if (!canInstruction)
        {
            canInstruction = true;
            instructionController?.TurnOff();
        }
    }
}
