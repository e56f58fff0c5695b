using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level.Panels;
using Countertop.Game.Menu;

namespace Countertop.Game.Level.Boosters;

/// <summary>
/// A booster button of the pause panel. A tap marks its booster as chosen (or not) on the pause panel, which
/// uses the chosen boosters when play resumes; nothing is spent here. A booster already active in the level
/// shows its tick and ignores taps; a locked one only tells where it unlocks; one with none left asks to buy.
/// </summary>
public sealed class GamePlayItemBtn : Component
{
    private static readonly WaitForSecondsRealtime RefreshInterval = new(1f);

    public int itemId;
    public GameObject? tick;
    public GameObject? recommendTag;
    public GameObject? plusIcon;

    /// <summary>The badge that carries the count.</summary>
    public GameObject? countBadge;
    public Label? quantityText;

    /// <summary>Raised when an unlocked booster with none owned is tapped: the scene opens the purchase popup.</summary>
    public UIEvent onClickBuy = new();

    public UIImage? boosterImage;

    /// <summary>The locked picture, then the unlocked one.</summary>
    public string[] boostSprites = [];

    public bool isActive;
    public bool activeFromMenu;
    public int quatity;

    private bool unlocked;
    private int shownQuantity = int.MinValue;

    public bool IsUnlocked => unlocked;

    protected override void OnEnable()
    {
        var levels = LevelDataController.Instance;
        var data = DataController.Instance is { HasGameData: true } d ? d : null;
        activeFromMenu = levels?.CheckItemActive(itemId) ?? false;
        isActive = false;
        SetActive(tick, false);
        quatity = data?.GetItemQuantity(itemId) ?? 0;
        unlocked = data?.IsItemUnlocked(itemId) ?? false;
        shownQuantity = int.MinValue;

        if (activeFromMenu)
        {
            SetActive(tick, true);
            SetActive(plusIcon, false);
            SetActive(recommendTag, false);
            SetActive(countBadge, false);
            return;
        }

        if (unlocked)
        {
            SetPicture(1);
            SetActive(countBadge, true);
            ShowQuantity();
            SetActive(recommendTag, IsRecommended(levels));
            StartRoutine(Refresh());
        }
        else
        {
            SetPicture(0);
            SetActive(countBadge, false);
            SetActive(plusIcon, false);
            SetActive(recommendTag, false);
        }
    }

    public void OnClick()
    {
        if (activeFromMenu)
        {
            return;
        }

        isActive = quatity >= 1 && !isActive;
        if (!unlocked)
        {
            isActive = false;
            var message = DataController.Instance?.GetItemUnlockMessage(itemId) ?? string.Empty;
            Runtime.FindObjectOfType<ItemMessagePanel>(includeInactive: true)?.Show(message);
            return;
        }

        var pause = Runtime.FindObjectOfType<PausePanelController>(includeInactive: true);
        if (isActive)
        {
            pause?.AddItem(itemId);
            SetActive(countBadge, false);
            SetActive(tick, true);
            return;
        }

        if (quatity <= 0)
        {
            onClickBuy.Invoke();
        }

        pause?.RemoveItem(itemId);
        SetActive(countBadge, true);
        SetActive(tick, false);
    }

    /// <summary>At once and then every second of real time: the count follows purchases made meanwhile.</summary>
    private IEnumerator Refresh()
    {
        while (true)
        {
            var data = DataController.Instance;
            if (data is { HasGameData: true })
            {
                quatity = data.GetItemQuantity(itemId);
            }

            ShowQuantity();
            SetActive(recommendTag, IsRecommended(LevelDataController.Instance));
            yield return RefreshInterval;
        }
    }

    private void ShowQuantity()
    {
        SetActive(plusIcon, quatity <= 0);
        if (quantityText is null || quatity == shownQuantity)
        {
            return;
        }

        shownQuantity = quatity;
        quantityText.Text = quatity <= 0 ? "+" : LevelTags.Text(quatity);
    }

    private bool IsRecommended(LevelDataController? levels) => levels is not null && levels.GetRecommendItemId() == itemId;

    private void SetPicture(int index)
    {
        if (boosterImage is not null && index < boostSprites.Length)
        {
            boosterImage.SpriteId = boostSprites[index];
        }
    }

    private static void SetActive(GameObject? target, bool value) => target?.SetActive(value);
}
