using Countertop.Engine.Core;

namespace Countertop.Game.Level;

/// <summary>A booster icon of the HUD: the booster's id and the icon's scene object.</summary>
public struct BoosterItem
{
    public int id;
    public GameObject? booster;

    public BoosterItem(int id, GameObject? booster)
    {
        this.id = id;
        this.booster = booster;
    }
}
