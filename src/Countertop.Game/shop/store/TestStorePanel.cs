/*
 * Turns the player's choice into a single PurchaseResult. Open stores the product and the
 * callback, then every button and the back key end in Answer, which closes the panel and replies.
 * Until Open has run, clicks do nothing, because Answer needs both stored values.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// The test store's purchase screen over everything: the product and its price, and three answers: buy
/// (completes), fail, and close (cancels). It takes the back key as a cancel.
/// </summary>
public sealed class TestStorePanel : UIView
{
    public Label? productText;
    public Label? priceText;
    public UIButton? buyButton;
    public UIButton? failButton;
    public UIButton? closeButton;

    private StoreProduct? product;
    private Action<PurchaseResult>? answer;

    internal void Open(StoreProduct item, Action<PurchaseResult> onAnswer)
    {
        product = item;
        answer = onAnswer;
        if (UIController.Instance is { } ui)
        {
            ui.overlay = this;
        }
    }

    /// <summary>
    /// A new GUID per click gives every test purchase its own id, so PurchaseLedger does not take
    /// it for a repeat.
    /// </summary>
    public void OnClickBuy() => Answer(PurchaseStatus.Completed, "test-" + Guid.NewGuid().ToString("N"), "Completed in the test store.");

    public void OnClickFail() => Answer(PurchaseStatus.Failed, string.Empty, "The test store was told to fail.");

    public void OnClickClose() => Answer(PurchaseStatus.Cancelled, string.Empty, "Cancelled by the player.");

    public override void OnHide() => OnClickClose();

    protected override void OnLateUpdate()
    {
        if (Runtime.Input.BackReleased)
        {
            OnClickClose();
        }
    }

    private void Answer(PurchaseStatus status, string transactionId, string message)
    {
        if (answer is not { } reply || product is null)
        {
            return;
        }

        // Cleared first, so a later click or OnHide stops at the check above and the buyer hears
        // one answer.
        answer = null;
        // Releases the slot only while this panel still holds it.
        if (UIController.Instance is { } ui && ui.overlay == this)
        {
            ui.overlay = null;
        }

        GameObject.Destroy(GameObject);
        reply(new PurchaseResult(status, product.Id, transactionId, message));
    }
}
