using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Panels;

/// <summary>The end-game offer to a player who owns the item: use one and play on, or decline and end the level.</summary>
public sealed class UseItemPanel : EndGameItemPopup
{
    public Label? tittle;
    public Label? itemQuantity;

    public void Init(int itemId)
    {
        Open(itemId);
        var data = DataController.Instance;
        var level = Runtime.FindObjectOfType<GameController>();
        if (tittle is not null)
        {
            tittle.Text = EndGameItems.Text(Runtime, EndGameItems.UseTitleKey(itemId, level?.ConditionType ?? 0));
        }

        if (itemQuantity is not null)
        {
            itemQuantity.Text = LevelTags.Text(data is { HasGameData: true } ? data.GetItemQuantity(itemId) : 0);
        }
    }

    public void OnClickUseItem()
    {
        if (!TakeTouch())
        {
            return;
        }

        UIController.Instance?.PopUiOutStack();
        if (DataController.Instance is { HasGameData: true } data)
        {
            data.UseItem(itemId, 1);
            data.SaveData(true);
        }

        ApplyItem();
        Hide();
    }

    /// <summary>Declines the offer; the level ends. The back key does the same.</summary>
    public void OnClickClose()
    {
        // Answered once: a second tap would pop another panel off the stack.
        if (!TakeTouch())
        {
            return;
        }

        UIController.Instance?.PopUiOutStack();
        Decline();
        Hide();
    }

    public override void OnHide() => OnClickClose();
}
