namespace Countertop.Game.Data;

/// <summary>Every achievement's definition, as the remote value "achivement_datas" (or the app's own text) holds them.</summary>
public sealed class AchivementDataDefaults
{
    public List<AchivementDataDefault> Achivement = [];
}
