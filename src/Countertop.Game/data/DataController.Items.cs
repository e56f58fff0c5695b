namespace Countertop.Game.Data;

/// <summary>Boosters: what the player owns (the record) and what the item table says about them. No save.</summary>
public sealed partial class DataController
{
    public bool HasClaimFree(int itemId) => Record.HasClaimFree(itemId);

    public void ClaimFree(int itemId) => Record.ClaimFree(itemId);

    public void AddItem(int itemId, int amount) => Record.AddItem(itemId, amount);

    public int GetItemQuantity(int itemId) => Record.GetItemQuantity(itemId);

    /// <summary>Spends units (never below 0), then tells the bus which item was used, also for an unknown id.</summary>
    public void UseItem(int itemId, int amount)
    {
        Record.UseItem(itemId, amount);
        MessageManager.Instance?.SendMessage(new Message(VarloMessageType.OnUseItem, itemId));
    }

    /// <summary>Whether the item's unlock level is reached; false for an id not in the table.</summary>
    public bool IsItemUnlocked(int itemId) => itemsData.IsItemUnlock(itemId, Record);

    /// <summary>The item's name; empty for an unknown id.</summary>
    public string GetItemName(int itemId) => itemsData.GetItemName(itemId);

    /// <summary>The localised "where it unlocks" text; null for an unknown id.</summary>
    public string? GetItemUnlockMessage(int itemId) => itemsData.GetItemUnlockMessage(itemId, Runtime.Services.Localization);

    public ItemData? GetItemDataById(int itemId) => itemsData.GetItemDataById(itemId);

    /// <summary>The price in rubies; -1 for an unknown id.</summary>
    public int GetItemCost(int itemId) => itemsData.GetItemCost(itemId);

    /// <summary>One unlocked item picked uniformly; callers only ask once something is unlocked.</summary>
    public int GetRandomItemId() => itemsData.GetRandomItemId(Record, Runtime.Services.Random);

    /// <summary>Every item id of the table, in table order, each once.</summary>
    public List<int> GetAllItemIds()
    {
        var ids = new List<int>();
        foreach (var item in itemsData.items ?? [])
        {
            if (item is not null && !ids.Contains(item.id))
            {
                ids.Add(item.id);
            }
        }

        return ids;
    }
}
