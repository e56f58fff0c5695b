using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The first offer of an end-game item the player never had: it grants the item's one-time free three and
/// hands over to the use popup, so the player learns the item by using one. Time stays stopped and the
/// level keeps waiting throughout.
/// </summary>
public sealed class FreeItemPanel : EndGameItemPopup
{
    public Label? description;

    public void Init(int itemId)
    {
        Open(itemId);
        if (description is not null)
        {
            description.Text = EndGameItems.Text(Runtime, EndGameItems.OfferKey(itemId));
        }
    }

    /// <summary>The claim button; the back key claims too.</summary>
    public void OnClickClaimFreeItem()
    {
        if (!TakeTouch())
        {
            return;
        }

        UIController.Instance?.PopUiOutStack();
        if (DataController.Instance is { HasGameData: true } data)
        {
            data.AddItem(itemId, EndGameItems.FreeClaimAmount);
            data.ClaimFree(itemId);
            data.SaveData(true);
        }

        var id = itemId;
        Hide(() => Runtime.FindObjectOfType<EndGameItemPanel>()?.Init(id));
    }

    public override void OnHide() => OnClickClaimFreeItem();
}
