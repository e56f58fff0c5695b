namespace Countertop.Game.Shop;

public enum PurchaseStatus
{
    Completed,
    Failed,
    Cancelled,
}

/// <summary>A product the game sells for real money: its store id and its price in the store's currency.</summary>
public sealed record StoreProduct(string Id, float Price);

/// <summary>What the store answered for one purchase: a completed one carries the store's transaction id.</summary>
public readonly record struct PurchaseResult(PurchaseStatus Status, string ProductId, string TransactionId, string Message);

/// <summary>
/// The store that takes real money. It answers each purchase once on the main thread, and like any store it
/// may deliver a completed transaction again (twice in a row, or at a later start); the game's ledger makes
/// sure such a repeat grants nothing.
/// </summary>
public interface IPurchaseStore
{
    void Purchase(StoreProduct product, Action<PurchaseResult> onResult);
}
