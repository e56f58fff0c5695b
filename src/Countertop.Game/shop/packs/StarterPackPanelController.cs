using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Shop;

/// <summary>
/// The starter offer's panel (the 80 % or the 90 % form) with the time left of its window. Buying goes through
/// the store; when the purchase completes the controller grants the pack and the panel closes. Closing it after
/// a won level lets the menu go on with its after-level step.
/// </summary>
public sealed class StarterPackPanelController : MenuPopup
{
    public const float ClosingSeconds = 0.2f;

    public string packId = IAPPackHelper.STARTER_PACK_ID;
    public Label? countDownText;
    public float packLifeTime;
    public float packTimeStamp;
    public float timeStamp = float.NegativeInfinity;

    /// <summary>Tells the player why a purchase gave nothing.</summary>
    public ItemMessagePanel? messagePanel;

    private StarterPackController? owner;
    private Action? granted;
    private Action<string>? notGranted;

    /// <summary>The controller that opened the panel and grants its pack.</summary>
    public void Bind(StarterPackController controller) => owner = controller;

    protected override void OnStart()
    {
        owner ??= Runtime.FindObjectOfType<StarterPackController>();
        packLifeTime = IAPPackHelper.GetPackLifeTime(packId);
        if (packId == IAPPackHelper.STARTER_PACK_90_ID)
        {
            packLifeTime += StarterPackController.Life80;
        }

        packTimeStamp = StarterPackOffer.Start(Runtime.Services.Settings);
        countDownText?.GameObject.SetActive(SecondsLeft() > 0);
        Open();
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (Time.Time - timeStamp > 1f)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        timeStamp = Time.Time;
        var seconds = SecondsLeft();
        if (seconds > 0 && countDownText is { } label && label.GameObject.ActiveSelf)
        {
            label.Text = OfferCountdownText.Format(Runtime.Services.Localization, seconds);
        }
    }

    private int SecondsLeft() =>
        IAPPackHelper.SecondsLeft(packTimeStamp, packLifeTime, DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow));

    /// <summary>The buy button: the purchase goes through the store.</summary>
    public void OnClickBuyBtn()
    {
        if (IsClosing)
        {
            return;
        }

        granted ??= OnClickBuy;
        notGranted ??= reason => messagePanel?.Show(Runtime.Services.Localization.Get(
            reason.Contains("Cancelled", StringComparison.Ordinal) ? ShopTexts.PurchaseCancelled : ShopTexts.PurchaseFailed));
        PurchaseController.Instance?.Buy(packId, granted, notGranted);
    }

    /// <summary>The purchase completed: the pack is granted and the panel closes.</summary>
    public void OnClickBuy()
    {
        (owner ?? Runtime.FindObjectOfType<StarterPackController>())?.OnClickBuyPack();
        if (Close(ClosingSeconds))
        {
            Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabZoneMap);
        }
    }

    /// <summary>The close button and the back key.</summary>
    public override void OnHide()
    {
        if (!Close(ClosingSeconds))
        {
            return;
        }

        var menu = Runtime.FindObjectOfType<MainMenuController>();
        menu?.setIndexTab(MainMenuController.TabZoneMap);
        if (LevelDataController.Instance?.lastestPassedLevel is not null)
        {
            menu?.DisplayMenuPanel();
        }

        (owner ?? Runtime.FindObjectOfType<StarterPackController>())?.CalculateTimeAndDisplay();
    }
}
