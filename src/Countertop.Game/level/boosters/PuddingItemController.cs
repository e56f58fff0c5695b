using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Level.Customers;
using Countertop.Game.Online;

namespace Countertop.Game.Level.Boosters;

/// <summary>
/// The pudding button of the HUD: a tap uses one pudding at once, and for <see cref="itemDurationEffect"/>
/// seconds of real time every customer's patience is full and frozen and the level clock stands still. With
/// none left it opens the purchase popup, and a pudding bought there is used as the popup closes.
/// </summary>
public sealed class PuddingItemController : Component
{
    public const int ItemId = (int)ItemType.Pudding;

    /// <summary>Seconds of real time the effect lasts; time spent on a popup meanwhile counts against it.</summary>
    public float itemDurationEffect = 10f;

    public Template? buyItemPanelController;
    public Transform? overlayCanvas;

    /// <summary>The count, inside its badge (the label's parent).</summary>
    public Label? itemQuantity;
    public GameObject? plusSign;

    public bool canInteract = true;

    private Action? returnFromBuyPanel;
    private WaitForSecondsRealtime? effectWait;

    /// <summary>The effect is running.</summary>
    public bool IsEffectActive { get; private set; }

    private GameObject? Badge => itemQuantity?.Transform.Parent?.GameObject;

    protected override void OnStart()
    {
        GameObject.SetActive(IsVisible());
        ShowCount(Quantity);
        canInteract = true;
    }

    public void OnClickPudding()
    {
        var data = DataController.Instance is { HasGameData: true } d ? d : null;
        if (!canInteract || data is null || !data.IsItemUnlocked(ItemId))
        {
            return;
        }

        // Once play has stopped a pudding has nothing left to freeze; spending one then would waste it. Before
        // play first starts (a scripted tutorial's guided part) the pudding still works.
        var level = Runtime.FindObjectOfType<GameController>();
        if (level is { isPlaying: false, playTime: > 0f })
        {
            return;
        }

        if (data.GetItemQuantity(ItemId) <= 0)
        {
            OpenBuyPanel(level);
            return;
        }

        Use(level, logged: true);
    }

    /// <summary>The purchase popup has closed, bought or not: time runs again, and a pudding now owned is used.</summary>
    public void OnReturnFromBuyPanel()
    {
        Runtime.Time.TimeScale = 1f;
        if (Quantity <= 0)
        {
            return;
        }

        Use(Runtime.FindObjectOfType<GameController>(), logged: false);
    }

    public IEnumerator DoPuddingEffect()
    {
        canInteract = false;
        IsEffectActive = true;
        Badge?.SetActive(false);
        plusSign?.SetActive(false);
        if (effectWait is null || effectWait.Seconds != itemDurationEffect)
        {
            effectWait = new WaitForSecondsRealtime(itemDurationEffect);
        }

        yield return effectWait;
        canInteract = true;
        IsEffectActive = false;
        Badge?.SetActive(true);
        ShowCount(Quantity);
        CustomerFactory.Instance?.OnPuddingDeactive();
        if (Runtime.FindObjectOfType<GameController>() is { } level)
        {
            level.isPuddingActive = false;
        }
    }

    private void OpenBuyPanel(GameController? level)
    {
        if (buyItemPanelController is null)
        {
            Runtime.Services.Log.Error("The pudding button has no purchase popup to open.");
            return;
        }

        Runtime.Time.TimeScale = 0f;
        returnFromBuyPanel ??= OnReturnFromBuyPanel;
        var popup = GamePlayBuyItemPanelController.Spawn(buyItemPanelController, ItemId, overlayCanvas, returnFromBuyPanel);
        if (popup is null)
        {
            Runtime.Time.TimeScale = 1f;
            return;
        }

        if (level is not null)
        {
            level.uiBuyItemPanel = popup;
        }
    }

    private void Use(GameController? level, bool logged)
    {
        var data = DataController.Instance!;
        data.UseItem(ItemId, 1);
        data.SaveData(true);
        CustomerFactory.Instance?.OnPuddingActive();
        if (level is not null)
        {
            level.isPuddingActive = true;
        }

        if (logged)
        {
            Runtime.Services.Find<IAnalyticsLogger>()?.LogPlain(GameAnalytics.UsePudding);
        }

        ShowCount(data.GetItemQuantity(ItemId));
        StartRoutine(DoPuddingEffect());
    }

    /// <summary>
    /// Shown once the pudding is unlocked; before its unlock level is won, levels before it show the button
    /// only to a player who has already had the free pudding.
    /// </summary>
    private bool IsVisible()
    {
        var data = DataController.Instance is { HasGameData: true } d ? d : null;
        if (data is null || !data.IsItemUnlocked(ItemId))
        {
            return false;
        }

        var unlock = data.GetItemDataById(ItemId)?.GetUnlockCondition();
        var current = LevelDataController.Instance?.currentLevel;
        if (unlock is null || current is null)
        {
            return true;
        }

        var (chapter, levelId) = (unlock[0], unlock[1]);
        var beforeUnlock = data.GetLevelState(chapter, levelId) <= 0 && current.chapter <= chapter && current.id < levelId;
        return !beforeUnlock || data.HasClaimFree(ItemId);
    }

    private int Quantity => DataController.Instance is { HasGameData: true } data ? data.GetItemQuantity(ItemId) : 0;

    private void ShowCount(int quantity)
    {
        if (itemQuantity is not null)
        {
            itemQuantity.Text = LevelTags.Text(quantity);
        }

        plusSign?.SetActive(quantity <= 0);
    }
}
