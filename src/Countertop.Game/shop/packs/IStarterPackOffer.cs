namespace Countertop.Game.Shop;

/// <summary>
/// The starter offer as the sale offers' after-level opening sees it: put the starter offer's controller in the
/// menu scene with this interface and the opening finds it by type. Without one the starter branch never applies.
/// </summary>
public interface IStarterPackOffer
{
    /// <summary>The starter offer may be shown now.</summary>
    bool CanDisplayPack();

    /// <summary>Opens the starter offer's panel, as a tap on its icon does.</summary>
    void OnClickOpenPanel();
}
