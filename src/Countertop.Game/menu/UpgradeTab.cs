using Countertop.Engine.Core;

namespace Countertop.Game.Menu;

/// <summary>
/// The content of one upgrade tab of the restaurant panel (the machine or the ingredient cards): shown when its
/// tab is chosen, hidden on the next switch or when the panel closes.
/// </summary>
public class UpgradeTab : Component
{
    /// <summary>The tab's view, shown while the tab is in front.</summary>
    public GameObject? view;

    public virtual void ShowPanel() => (view ?? GameObject).SetActive(true);

    public virtual void HidePanel() => (view ?? GameObject).SetActive(false);

    /// <summary>Whether the tab's notice dot shows: an upgrade the player can afford.</summary>
    public virtual bool IsUpgradeAvailable() => false;
}
