using Countertop.Engine.Platform;

namespace Countertop.Game.Data;

/// <summary>The item table: every booster with its name, unlock level and ruby price.</summary>
public sealed class ItemsData
{
    public ItemData[]? items = [];

    /// <summary>The cost answered for an id the table lacks.</summary>
    public const int UnknownItemCost = -1;

    /// <summary>The answer of <see cref="GetRandomItemId"/> when no item is unlocked yet.</summary>
    public const int NoItem = -1;

    public ItemData? GetItemDataById(int itemId)
    {
        if (items is null)
        {
            return null;
        }

        foreach (var item in items)
        {
            if (item is not null && item.id == itemId)
            {
                return item;
            }
        }

        return null;
    }

    public string GetItemName(int itemId) => GetItemDataById(itemId)?.itemName ?? string.Empty;

    public bool IsItemUnlock(int itemId, ILevelStateSource levels) => GetItemDataById(itemId)?.IsUnlock(levels) ?? false;

    public string? GetItemUnlockMessage(int itemId, ILocalization localization) =>
        GetItemDataById(itemId)?.GetItemUnlockMessage(localization);

    public int GetItemCost(int itemId) => GetItemDataById(itemId)?.cost ?? UnknownItemCost;

    /// <summary>
    /// One of the unlocked items, picked uniformly; <see cref="NoItem"/> when none is unlocked (callers are not
    /// meant to ask then, but a wrong id is easier to survive than an empty pick).
    /// </summary>
    public int GetRandomItemId(ILevelStateSource levels, IRandomSource random)
    {
        var unlocked = new List<int>();
        if (items is not null)
        {
            foreach (var item in items)
            {
                if (item is not null && item.IsUnlock(levels))
                {
                    unlocked.Add(item.id);
                }
            }
        }

        return unlocked.Count == 0 ? NoItem : unlocked[random.Range(0, unlocked.Count)];
    }
}
