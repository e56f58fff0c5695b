using Countertop.Game.Shop;

namespace Countertop.Testing.Fakes;

/// <summary>
/// A store whose answers the test gives: each purchase waits until the test completes, fails or cancels it,
/// and a completed transaction can be delivered again as a real store may.
/// </summary>
public sealed class ScriptedStore : IPurchaseStore
{
    private readonly List<(StoreProduct Product, Action<PurchaseResult> Answer)> waiting = [];
    private int next;

    public IReadOnlyList<string> Asked => [.. asked];

    public PurchaseResult? LastCompleted { get; private set; }

    private readonly List<string> asked = [];

    public void Purchase(StoreProduct product, Action<PurchaseResult> onResult)
    {
        asked.Add(product.Id);
        waiting.Add((product, onResult));
    }

    /// <summary>Completes the oldest waiting purchase with a new transaction id.</summary>
    public PurchaseResult Complete() => Answer(PurchaseStatus.Completed, "txn-" + ++next, "completed");

    public PurchaseResult Fail() => Answer(PurchaseStatus.Failed, string.Empty, "failed");

    public PurchaseResult Cancel() => Answer(PurchaseStatus.Cancelled, string.Empty, "Cancelled by the player.");

    /// <summary>The last completed transaction arrives again, with nobody waiting for it.</summary>
    public void Redeliver(Action<PurchaseResult> to) => to(LastCompleted ?? throw new InvalidOperationException("Nothing was completed."));

    private PurchaseResult Answer(PurchaseStatus status, string transactionId, string message)
    {
        var (product, answer) = waiting[0];
        waiting.RemoveAt(0);
        var result = new PurchaseResult(status, product.Id, transactionId, message);
        if (status == PurchaseStatus.Completed)
        {
            LastCompleted = result;
        }

        answer(result);
        return result;
    }
}
