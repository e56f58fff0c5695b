using System.Collections;
using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Shop;

/// <summary>
/// The shop panel of the main menu: tab 1 packages (real money, and the remove-ads offer), tab 2 boosters
/// (rubies, three at a time), tab 3 rubies (the ruby packs of the player's class and the free-rubies video).
/// It is on the panel stack once per opening; the ruby panel is built for the class the player has when tab 3
/// is first shown and thrown away at the close, so a new class shows at the next opening.
/// </summary>
public sealed class ShopController : UIView
{
    public const int PackagesTab = 1;
    public const int BoostersTab = 2;
    public const int RubiesTab = 3;
    public const int DeveloperRubies = 1000;

    private static readonly WaitForSeconds CloseDelay = new(0.15f);

    public AudioClip? popUpClip;
    public GameObject? shopPanel;
    public StateAnimator? shopAnimator;
    public GameObject? packagePanel;
    public GameObject? itemPanel;

    /// <summary>Where the ruby panel is built.</summary>
    public Transform? rubyContent;

    /// <summary>The ruby panel of each player class 0 to 4.</summary>
    public Template?[] rubyPanelTemplates = new Template?[5];

    public GameObject? rubyPanel;

    /// <summary>The three tab buttons' pictures, and the pictures of a tab at rest and of the current one.</summary>
    public UIImage?[] tabImages = [];

    /// <summary>The boosters tab button: where the boosters of a package fly.</summary>
    public UIImage? BoostersTabButton => tabImages.Length > 1 ? tabImages[1] : null;
    public string[] tabSprites = [string.Empty, string.Empty];
    public GameObject? rubyBtn;

    /// <summary>Shows why a purchase gave nothing.</summary>
    public ItemMessagePanel? messagePanel;

    /// <summary>Runs once when the shop has closed, then is cleared.</summary>
    public Action? onShopClose;

    public int tempPanelIndex = PackagesTab;
    public bool isOpened;

    public bool IsOpen => isOpened;

    protected override void OnStart()
    {
        if (rubyBtn is not null)
        {
            rubyBtn.SetActive(IsDeveloperDevice());
        }
    }

    public void OpenShopPanel(int tab)
    {
        shopPanel?.SetActive(true);
        AudioController.Instance?.PlaySfx(popUpClip);
        shopAnimator?.Play(MenuPopup.AppearState);
        tempPanelIndex = tab;
        OnShow();
    }

    public override void OnShow()
    {
        shopPanel?.SetActive(true);
        for (var i = 0; i < tabImages.Length; i++)
        {
            if (tabImages[i] is { } tab)
            {
                tab.SpriteId = tabSprites[i + 1 == tempPanelIndex ? 1 : 0];
            }
        }

        packagePanel?.SetActive(tempPanelIndex == PackagesTab);
        itemPanel?.SetActive(tempPanelIndex == BoostersTab);
        if (rubyPanel is not null)
        {
            rubyPanel.SetActive(tempPanelIndex == RubiesTab);
        }
        else if (tempPanelIndex == RubiesTab)
        {
            var playerClass = Math.Clamp(PlayerClassifyController.Instance?.GetPlayerClassifyLevel() ?? 0, 0, rubyPanelTemplates.Length - 1);
            rubyPanel = rubyPanelTemplates[playerClass]?.Instantiate(rubyContent ?? shopPanel?.Transform);
        }

        if (!isOpened)
        {
            isOpened = true;
            UIController.Instance?.PushUitoStack(this);
        }
    }

    public void OnClickPackagePanel() => ShowTab(PackagesTab);

    public void OnClickItemPanel() => ShowTab(BoostersTab);

    public void OnClickRubyPanel() => ShowTab(RubiesTab);

    /// <summary>The close button and the back key.</summary>
    public override void OnHide()
    {
        if (!isOpened)
        {
            return;
        }

        StartRoutine(CloseRoutine());
        UIController.Instance?.PopUiOutStack();
        isOpened = false;
    }

    /// <summary>The developer button: 1000 rubies on an allowlisted device.</summary>
    public void GetRuby()
    {
        if (!IsDeveloperDevice() || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        data.Ruby += DeveloperRubies;
        data.SaveData(true);
    }

    /// <summary>Tells the player why a purchase gave nothing.</summary>
    public void ShowNotGranted(string reason)
    {
        var key = reason.Contains("Cancelled", StringComparison.Ordinal) ? ShopTexts.PurchaseCancelled : ShopTexts.PurchaseFailed;
        messagePanel?.Show(Runtime.Services.Localization.Get(key));
    }

    private void ShowTab(int tab)
    {
        tempPanelIndex = tab;
        OnShow();
    }

    private IEnumerator CloseRoutine()
    {
        shopAnimator?.Play(MenuPopup.DisappearState);
        yield return CloseDelay;

        shopPanel?.SetActive(false);
        packagePanel?.SetActive(false);
        itemPanel?.SetActive(false);
        if (rubyPanel is not null)
        {
            GameObject.Destroy(rubyPanel);
            rubyPanel = null;
        }

        var closed = onShopClose;
        onShopClose = null;
        closed?.Invoke();
    }

    private bool IsDeveloperDevice()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return false;
        }

        var userId = data.GetGameData().userID;
        var allowlist = data.deviceIdData;
        return allowlist is not null
            && ((!string.IsNullOrEmpty(userId) && allowlist.CheckDeviceId(userId)) || allowlist.CheckDeviceId(Runtime.Services.Device.UniqueId));
    }
}
