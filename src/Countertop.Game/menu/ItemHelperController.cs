using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Menu;

/// <summary>The advice before a level that a booster would help: choose it, or play on without it.</summary>
public sealed class ItemHelperController : Component
{
    /// <summary>The picture by booster: element 0 the no-burn booster, element 1 the double coins.</summary>
    public string[] itemIcons = [LevelSprites.Item((int)ItemType.Anti_OverCook), LevelSprites.Item((int)ItemType.Double_Coin)];
    public UIImage? itemImage;
    public StateAnimator? animator;
    public int itemId;

    private bool closing;

    protected override void OnStart()
    {
        animator?.Play(MenuPopup.AppearState);
        itemId = LevelDataController.Instance?.GetRecommendItemId() ?? 0;
        if (itemImage is not null && itemIcons.Length >= 2)
        {
            itemImage.SpriteId = itemIcons[itemId == (int)ItemType.Double_Coin ? 1 : 0];
        }
    }

    /// <summary>Chooses the recommended booster on its button; the player then taps Play.</summary>
    public void OnClickEquipAndContinue()
    {
        var buttons = Runtime.Registry.FindObjectsOfType<ItemBtnController>();
        for (var i = 0; i < buttons.Count; i++)
        {
            // A booster already chosen stays chosen: its tap would take the choice back.
            if (buttons[i].itemId == itemId && !buttons[i].IsChosen)
            {
                buttons[i].OnClick();
            }
        }

        Close();
    }

    /// <summary>Plays on: the level starts without the booster.</summary>
    public void OnClickContinue()
    {
        Close();
        Runtime.FindObjectOfType<LevelSelectorController>()?.OnClickPlay();
    }

    private void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        animator?.Play(MenuPopup.DisappearState);
        GameObject.Destroy(GameObject, 0.2f);
    }
}
