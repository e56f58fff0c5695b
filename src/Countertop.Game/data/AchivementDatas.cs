namespace Countertop.Game.Data;

/// <summary>
/// The achievement progress kept in the player record. Only the achievement screens create and change it;
/// a new player has none.
/// </summary>
public sealed class AchivementDatas
{
    public List<AchivementData> ListAchivementData = [];
}
