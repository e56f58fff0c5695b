/*
 * Keeps one booster button in step with the saved stock and with the choice held by
 * LevelDataController. OnEnable draws the whole state, may open a one-time hint, and for an
 * unlocked booster starts Refresh, which keeps polling the stock. OnClick then decides from the
 * cached count whether to choose, take back, send the player to buy, or show the unlock message.
 * The hint panels receive the same OnClick, and closing the shop can lead back here through
 * ShowEquipTutorial.
 */
using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>
/// One booster under the level detail: a tap chooses it for the next level or takes the choice back; one the
/// player owns none of opens the way to buy it; a locked one says which level unlocks it.
/// </summary>
public sealed class ItemBtnController : Component
{
    public const string BuyTutorialKey = "item_buy_tut";
    public const string EquipTutorialKey = "item_equip_tut";

    private static readonly WaitForSecondsRealtime RefreshEvery = new(0.1f);

    public int itemId;
    public GameObject? tick;
    public GameObject? recommendTag;
    public GameObject? plusIcon;
    public GameObject? helperHand;

    /// <summary>The picture: locked, unlocked.</summary>
    public string[] boostSprites = [];
    public Label? itemCount;
    public UIImage? boosterImage;
    public UIButton? button;
    public Template? itemBuyTutorial;
    public Template? itemEquipTutorial;
    /// <summary>
    /// Set by OnClick and cleared whenever the button is enabled or the level changes. Unlike
    /// IsChosen, it says nothing about a choice made before this showing.
    /// </summary>
    public bool isActive;
    /// <summary>
    /// Cached stock, read in OnEnable and renewed by Refresh; OnClick goes by this value, not by a
    /// fresh read.
    /// </summary>
    public int quatity;

    /// <summary>Run when the player taps a booster he owns none of: where boosters are bought.</summary>
    public Action<ItemBtnController>? onClickBuy;

    public int ItemId => itemId;

    /// <summary>Whether the booster is chosen for the next level.</summary>
    public bool IsChosen => LevelDataController.Instance?.CheckItemActive(itemId) == true;

    protected override void OnStart()
    {
        button ??= GetComponent<UIButton>();
        button?.OnClick.AddListener(OnClick);
        // Inactive objects are searched too, so a selector that is hidden at this moment is still
        // found.
        Runtime.FindObjectOfType<LevelSelectorController>(includeInactive: true)?.AddLevelChangeListener(OnSelectLevelChange);
    }

    protected override void OnEnable()
    {
        // Without game data or level data nothing is redrawn and no polling starts until the next
        // enable.
        if (DataController.Instance is not { HasGameData: true } data || LevelDataController.Instance is not { } levels)
        {
            return;
        }

        isActive = false;
        tick?.SetActive(levels.CheckItemActive(itemId));
        quatity = data.GetItemQuantity(itemId);
        var unlocked = data.IsItemUnlocked(itemId);
        if (!unlocked)
        {
            SetPicture(locked: true);
            plusIcon?.SetActive(false);
            recommendTag?.SetActive(false);
        }
        else
        {
            SetPicture(locked: false);
            if (quatity <= 0)
            {
                plusIcon?.SetActive(true);
                // The buy hint is recorded under itemId + 1 and the equip hint under itemId, so
                // booster 100 would use 101 and 100. Ids must leave that gap, or two boosters
                // would share a record.
                RunTutorialOnce(data, itemId + 1, BuyTutorialKey, "buy", itemBuyTutorial, setPopupTab: false);
            }
            else
            {
                SetCount(quatity);
                plusIcon?.SetActive(false);
                RunTutorialOnce(data, itemId, EquipTutorialKey, "equip", itemEquipTutorial, setPopupTab: true);
            }

            recommendTag?.SetActive(levels.GetRecommendItemId() == itemId);
            // Only an unlocked booster polls; a locked one keeps its picture until it is enabled
            // again.
            StartRoutine(Refresh());
        }

        // The count badge gives way to the tick once the booster is chosen, and stays hidden while
        // it is locked.
        SetBadge(unlocked && !levels.CheckItemActive(itemId));
    }

    protected override void OnUpdate()
    {
        // A press anywhere on the screen dismisses the hand, not just one on this button.
        if (helperHand is { ActiveSelf: true } && Runtime.Input.IsPointerDown)
        {
            helperHand.SetActive(false);
        }
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            // Missing data counts as zero stock, which brings up the plus icon.
            quatity = DataController.Instance?.GetItemQuantity(itemId) ?? 0;
            plusIcon?.SetActive(quatity <= 0);
            SetCount(quatity);
            recommendTag?.SetActive(LevelDataController.Instance?.GetRecommendItemId() == itemId);
            yield return RefreshEvery;
        }
    }

    public void OnClick()
    {
        var data = DataController.Instance;
        var levels = LevelDataController.Instance;
        if (data is not { HasGameData: true } || levels is null)
        {
            return;
        }

        // With 3 owned and none chosen this is true and the tap ends in AddItem. With 3 owned and
        // the booster already chosen it is false, both later branches are skipped, and the tap
        // ends in RemoveItem.
        isActive = quatity > 0 && !levels.CheckItemActive(itemId);
        if (!data.IsItemUnlocked(itemId))
        {
            var message = data.GetItemUnlockMessage(itemId) ?? string.Empty;
            Runtime.FindObjectOfType<ItemMessagePanel>(includeInactive: true)?.Show(message);
            return;
        }

        if (isActive)
        {
            levels.AddItem(itemId);
            SetBadge(false);
            tick?.SetActive(true);
            return;
        }

        if (quatity <= 0)
        {
            onClickBuy?.Invoke(this);
            if (!data.GetTutorialData().Contains(itemId))
            {
                // Back from the shop with the booster bought, the row shows how to take it into the level.
                if (Runtime.FindObjectOfType<Shop.ShopController>(includeInactive: true) is { } shop)
                {
                    // Assigned, not added, so it replaces any handler the shop held before.
                    shop.onShopClose = ShowEquipTutorial;
                }

                Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabPopup);
            }
        }

        // Reached by taking a choice back and also by a tap with no stock, so a booster that has
        // run out does not stay chosen.
        levels.RemoveItem(itemId);
        SetBadge(true);
        tick?.SetActive(false);
    }

    /// <summary>Another level was selected: a choice made during this showing is taken back.</summary>
    public void OnSelectLevelChange()
    {
        // A booster already chosen when the button was enabled has isActive false here and keeps
        // its choice.
        if (!isActive)
        {
            return;
        }

        isActive = false;
        LevelDataController.Instance?.RemoveItem(itemId);
        SetBadge(true);
        tick?.SetActive(false);
    }

    /// <summary>After a booster was bought here: the hint to choose it, once.</summary>
    public void ShowEquipTutorial()
    {
        // A shop left without buying leaves nothing to take into the level: the hint waits for a real purchase.
        if (DataController.Instance is not { HasGameData: true } data || data.GetItemQuantity(itemId) <= 0 || data.GetTutorialData().Contains(itemId))
        {
            return;
        }

        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("tut_boost_level_select", "equip", itemId);
        OpenTutorial(itemEquipTutorial, setPopupTab: true);
        // The list is checked again after the overlay opens, so the id is not added twice. It is
        // recorded even when there was no overlay to show.
        if (!data.GetTutorialData().Contains(itemId))
        {
            data.GetTutorialData().Add(itemId);
        }
    }

    /// <summary>
    /// Also hides the hand when the booster is not currently tagged as recommended.
    /// </summary>
    public void ShowHelperHandTutorial() => helperHand?.SetActive(recommendTag is { ActiveSelf: true });

    private void RunTutorialOnce(DataController data, int id, string legacyKey, string kind, Template? overlay, bool setPopupTab)
    {
        var list = data.GetTutorialData();
        // A settings flag of 1 counts as already seen and is copied into the list. Its key ends in
        // itemId for both hints, while the list entry uses id.
        if (Runtime.Services.Settings.GetInt(legacyKey + LevelTags.Text(itemId), 0) == 1 && !list.Contains(id))
        {
            list.Add(id);
        }

        if (list.Contains(id))
        {
            return;
        }

        Runtime.Services.Find<IAnalyticsLogger>()?.LogEvent("tut_boost_level_select", kind, itemId);
        OpenTutorial(overlay, setPopupTab);
        // Recorded as soon as the hint is opened, without waiting for the player to follow it.
        list.Add(id);
    }

    private void OpenTutorial(Template? overlay, bool setPopupTab)
    {
        if (overlay is null)
        {
            return;
        }

        var menu = Runtime.FindObjectOfType<MainMenuController>();
        Guidance.ItemSelectTutorialPanel.Spawn(overlay, OnClick, Transform, menu?.cameraCanvas);
        // The equip hint asks for the popup tab; the buy hint leaves the tab as it is.
        if (setPopupTab)
        {
            menu?.setIndexTab(MainMenuController.TabPopup);
        }
    }

    private void SetPicture(bool locked)
    {
        // With fewer than two sprites configured the picture is left unchanged, which also keeps
        // the index in range.
        if (boosterImage is not null && boostSprites.Length >= 2)
        {
            boosterImage.SpriteId = boostSprites[locked ? 0 : 1];
        }
    }

    private void SetCount(int count)
    {
        if (itemCount is not null)
        {
            // Zero or less reads "+", matching the plus icon; 3 reads "3".
            itemCount.Text = count <= 0 ? "+" : LevelTags.Text(count);
        }
    }

    /// <summary>
    /// Switches the label's parent, so the badge around the number goes with it; a label without a
    /// parent is left alone.
    /// </summary>
    private void SetBadge(bool shown) => itemCount?.Transform.Parent?.GameObject.SetActive(shown);
}
