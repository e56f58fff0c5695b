using Countertop.Engine.Core;
using Countertop.Game.Scenes;

namespace Countertop.Game.Shop;

/// <summary>
/// The store of a desktop build: no money changes hands. A purchase opens a clearly marked test-store panel
/// in the game's window where the player completes it, makes it fail, or cancels it; a completed one gets a
/// fresh transaction id.
/// </summary>
public sealed class TestStore(GameRuntime runtime) : IPurchaseStore
{
    private readonly GameRuntime runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));

    /// <summary>The panel on screen, if any.</summary>
    public TestStorePanel? OpenPanel { get; private set; }

    public void Purchase(StoreProduct product, Action<PurchaseResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onResult);
        if (OpenPanel is { IsAlive: true })
        {
            onResult(new PurchaseResult(PurchaseStatus.Failed, product.Id, string.Empty, "Another purchase is open."));
            return;
        }

        OpenPanel = TestStorePanelBuilder.Build(runtime, product, result =>
        {
            OpenPanel = null;
            onResult(result);
        });
    }
}
