namespace Countertop.Game.Data;

/// <summary>How many units of one booster the player owns, and whether its one free unit was claimed.</summary>
public sealed class ItemState
{
    public int id;
    public int quantity;
    public bool hasClaimFree;

    public ItemState()
    {
    }

    public ItemState(int id)
    {
        this.id = id;
    }

    public ItemState(int id, int quantity)
    {
        this.id = id;
        this.quantity = quantity;
    }

    public bool HasClaimFree
    {
        get => hasClaimFree;
        set => hasClaimFree = value;
    }
}
