using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The chooser of the end-game offer: when a level would end, it opens the popup that fits the player's stock
/// of the item on offer: the free popup while the item's free three are unclaimed, the use popup while any are
/// owned, otherwise the buy-or-watch popup. Each popup is made under this object's parent.
/// </summary>
public sealed class EndGameItemPanel : Component
{
    public Template? useItemPanelPrefab;
    public Template? buyOrWatchPanelPrefab;
    public Template? freeItemPrefab;
    public GameController? gameController;

    /// <summary>An item was taken through the buy-or-watch popup in this level: that popup offers no more videos.</summary>
    public bool hasWatchAds;

    /// <summary>The item last offered.</summary>
    public int itemId;

    /// <summary>The popup last opened; it is destroyed once answered.</summary>
    public EndGameItemPopup? CurrentPopup { get; private set; }

    /// <summary>A popup of the offer is open and waiting for the player.</summary>
    public bool IsOpen => CurrentPopup is { IsOpen: true };

    protected override void OnStart() => gameController ??= Runtime.FindObjectOfType<GameController>();

    public void Init(int itemId)
    {
        this.itemId = itemId;
        gameController ??= Runtime.FindObjectOfType<GameController>();
        var data = DataController.Instance is { HasGameData: true } d ? d : null;
        var quantity = data?.GetItemQuantity(itemId) ?? 0;
        var parent = Transform.Parent;
        if (data is not null && !data.HasClaimFree(itemId))
        {
            var free = Make<FreeItemPanel>(freeItemPrefab, parent);
            free?.Init(itemId);
            CurrentPopup = free;
            if (gameController is not null)
            {
                gameController.uiFreeItemPanel = free;
            }
        }
        else if (quantity > 0)
        {
            var use = Make<UseItemPanel>(useItemPanelPrefab, parent);
            use?.Init(itemId);
            CurrentPopup = use;
            if (gameController is not null)
            {
                gameController.uiUseItemPanel = use;
            }
        }
        else
        {
            var buy = Make<BuyOrWatchAdsItemPanel>(buyOrWatchPanelPrefab, parent);
            buy?.Init(itemId);
            CurrentPopup = buy;
            if (gameController is not null)
            {
                gameController.uiWatchOrBuyItemPanel = buy;
            }
        }

        if (CurrentPopup is null)
        {
            // Without its popup the level would wait for an answer that never comes. The level starts waiting
            // only once this call returns, so the offer is declined a frame later.
            StartRoutine(DeclineNextFrame());
        }
    }

    private System.Collections.IEnumerator DeclineNextFrame()
    {
        yield return null;
        gameController?.OnPlayerCancelItemPanel();
    }

    private T? Make<T>(Template? template, Transform? parent) where T : EndGameItemPopup
    {
        if (template is null)
        {
            Runtime.Services.Log.Error($"The end-game offer has no {typeof(T).Name} template; the offer counts as declined.");
            return null;
        }

        var popup = template.Instantiate(parent).GetComponent<T>();
        if (popup is null)
        {
            Runtime.Services.Log.Error($"The template '{template.Name}' makes no {typeof(T).Name}; the offer counts as declined.");
        }

        return popup;
    }
}
