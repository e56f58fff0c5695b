using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>
/// The panel of one restaurant (always <see cref="DataController.currentChapter"/>): its name and three tabs,
/// the level map, the ingredient upgrades and the machine upgrades. It is a panel of the menu's panel stack.
/// </summary>
public sealed partial class DetailPanelController : UIView
{
    public const int LevelTab = 1;
    public const int IngredientTab = 2;
    public const int MachineTab = 3;

    private static readonly WaitForSeconds OpenDelay = new(0.1f);
    private static readonly WaitForSeconds CloseDelay = new(0.25f);

    public StateAnimator? animator;
    public Label? restaurantName;
    public GameObject? ingredientNotiIcon;
    public GameObject? machineNotiIcon;
    public LevelSelectorController? levelSelectorController;
    public MainMenuController? mainMenuController;
    public AudioClip? popUpClip;

    /// <summary>The panel's content.</summary>
    public GameObject? Panel;

    /// <summary>The upgrade tabs' content (the machine and ingredient cards fill them).</summary>
    public UpgradeTab? ingredientTab;
    public UpgradeTab? machineTab;

    /// <summary>The tab buttons' highlighted looks, in tab order (levels, ingredients, machines).</summary>
    public GameObject[] tabHighlights = [];

    public bool hasShowFreeCoin;

    /// <summary>The replay hint of level 1-6, and the machine tab's button (where the machine-tab hint points).</summary>
    public Template? level6_2Tutorial;
    public Transform? machineTabBtn;

    /// <summary>The tab in front while the panel is open; 0 while closed.</summary>
    public int OpenTab { get; private set; }

    public bool IsOpen => OpenTab != 0;

    /// <summary>Opens the panel on a tab: 1 the level map, 2 the ingredients, any other value the machines.</summary>
    public void OpenDetailPanel(int panelIndex)
    {
        OfferReplayHint();
        StartRoutine(Opening(panelIndex));
    }

    /// <summary>The first time level 1-6 holds one star and its key is the one to win next, the map shows how to replay it.</summary>
    private void OfferReplayHint()
    {
        if (level6_2Tutorial is null || DataController.Instance is not { HasGameData: true } data
            || !Guidance.Level6_2TutorialPanel.ShouldOpen(data, Runtime.Services.Settings))
        {
            return;
        }

        if (UIController.Instance is { } ui)
        {
            ui.CanBack = false;
        }

        level6_2Tutorial.Instantiate();
        mainMenuController?.setIndexTab(MainMenuController.TabPopup);
        data.GetTutorialData().Add(Guidance.Level6_2TutorialPanel.TutorialId);
    }

    public override void OnShow()
    {
        UIController.Instance?.PushUitoStack(this);
        Panel?.SetActive(true);
        animator?.Play(MenuPopup.AppearState);
    }

    private IEnumerator Opening(int panelIndex)
    {
        var data = DataController.Instance;
        if (data is not { HasGameData: true })
        {
            yield break;
        }

        var chapter = data.currentChapter;
        OpenTab = panelIndex == LevelTab ? LevelTab : panelIndex == IngredientTab ? IngredientTab : MachineTab;
        UIController.Instance?.PushUitoStack(this);
        yield return OpenDelay;
        if (!IsOpen)
        {
            yield break;
        }

        // The level map wakes with its own tab, not with the panel: its boosters start their hints as they
        // show, which must not happen behind another tab or before the map's tab is set.
        levelSelectorController?.HidePanel();

        Panel?.SetActive(true);
        if (restaurantName is not null)
        {
            restaurantName.Text = Runtime.Services.Localization.Find("res_name_" + Level.LevelTags.Text(chapter))
                ?? data.GetRestaurantById(chapter)?.restaurantName ?? string.Empty;
        }

        RefreshNotices();
        switch (OpenTab)
        {
            case IngredientTab:
                OnClickIngredientUpgrade();
                break;
            case LevelTab:
                OnClickLevelSelect();
                break;
            default:
                OnClickMachineUpgrade();
                break;
        }

        animator?.Play(MenuPopup.AppearState);
        AudioController.Instance?.PlaySfx(popUpClip);
    }

    /// <summary>
    /// Shows the tab dots only while the gold buys an upgrade there; an upgrade spends the gold, so it asks
    /// again rather than leave a dot that promises what the player can no longer afford.
    /// </summary>
    public void RefreshNotices()
    {
        ingredientNotiIcon?.SetActive(ingredientTab?.IsUpgradeAvailable() == true);
        machineNotiIcon?.SetActive(machineTab?.IsUpgradeAvailable() == true);
    }

    public void OnClickLevelSelect()
    {
        SetTab(LevelTab, MainMenuController.TabLevelMap);
        ingredientTab?.HidePanel();
        machineTab?.HidePanel();
        levelSelectorController?.Init(DataController.Instance?.currentChapter ?? 1);
    }

    public void OnClickIngredientUpgrade()
    {
        SetTab(IngredientTab, MainMenuController.TabIngredients);
        levelSelectorController?.HidePanel();
        machineTab?.HidePanel();
        ingredientTab?.ShowPanel();
    }

    public void OnClickMachineUpgrade()
    {
        SetTab(MachineTab, MainMenuController.TabMachines);
        levelSelectorController?.HidePanel();
        ingredientTab?.HidePanel();
        machineTab?.ShowPanel();
    }

    /// <summary>The close button, the back key and the restaurant completion close the panel.</summary>
    public override void OnHide()
    {
        if (!IsOpen)
        {
            return;
        }

        OpenTab = 0;
        mainMenuController?.setIndexTab(MainMenuController.TabZoneMap);
        UIController.Instance?.PopUiOutStack(this);
        StartRoutine(Closing());
    }

    private IEnumerator Closing()
    {
        animator?.Play(MenuPopup.DisappearState);
        yield return CloseDelay;
        if (IsOpen)
        {
            // Opened again while it was closing.
            yield break;
        }

        Panel?.SetActive(false);
        levelSelectorController?.HidePanel();
        machineTab?.HidePanel();
        ingredientTab?.HidePanel();
        OfferFreeCoins();
    }

    private void SetTab(int tab, int menuTab)
    {
        if (IsOpen)
        {
            OpenTab = tab;
        }

        mainMenuController?.setIndexTab(menuTab);
        for (var i = 0; i < tabHighlights.Length; i++)
        {
            tabHighlights[i].SetActive(i == tab - 1);
        }
    }
}
