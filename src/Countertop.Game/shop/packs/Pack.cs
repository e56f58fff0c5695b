namespace Countertop.Game.Shop;

/// <summary>
/// One entry of the pack table "iap_packs". Only <see cref="id"/> and <see cref="lifeTime"/> drive the game:
/// each offer panel carries the contents it grants; the rest documents the pack for whoever edits the table.
/// </summary>
public sealed class Pack
{
    public string id { get; set; } = string.Empty;

    public float price { get; set; }

    /// <summary>Seconds the pack stays on offer once its window has started.</summary>
    public float lifeTime { get; set; }

    public int rubyAmount { get; set; }

    /// <summary>Minutes of unlimited energy.</summary>
    public int unlimitedEnergyTime { get; set; }

    public int[] itemIds { get; set; } = [];

    public int[] itemAmounts { get; set; } = [];
}
