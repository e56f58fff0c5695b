using System.Globalization;

namespace Countertop.Game.Shop;

/// <summary>
/// The pack ids of the sale offers, as the menu is set up with them: eight slots (two per player class above 0),
/// each with an origin pack, a first sale pack and a second sale pack. The ids are rows of the pack table.
/// </summary>
public static class SaleOfferIds
{
    public const int SlotCount = 8;

    /// <summary>The kinds of a slot's packs, in the order the rotation offers them.</summary>
    public const int Origin = 0;
    public const int FirstSale = 1;
    public const int SecondSale = 2;

    private static readonly string[] KindWords = ["origin", "sale1", "sale2"];

    public static string[] OriginPacksId => Ids(Origin);

    public static string[] SaleLevel1PacksId => Ids(FirstSale);

    public static string[] SaleLevel2PacksId => Ids(SecondSale);

    /// <summary>The id of slot <paramref name="slot"/>'s pack of <paramref name="kind"/>: "pack_sale1_3".</summary>
    public static string Id(int kind, int slot) =>
        "pack_" + KindWords[kind] + "_" + (slot + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The kind of a sale-offer pack id, or -1 when the id is none of them.</summary>
    public static int KindOf(string packId)
    {
        for (var kind = 0; kind < KindWords.Length; kind++)
        {
            for (var slot = 0; slot < SlotCount; slot++)
            {
                if (string.Equals(Id(kind, slot), packId, StringComparison.Ordinal))
                {
                    return kind;
                }
            }
        }

        return -1;
    }

    private static string[] Ids(int kind)
    {
        var ids = new string[SlotCount];
        for (var slot = 0; slot < SlotCount; slot++)
        {
            ids[slot] = Id(kind, slot);
        }

        return ids;
    }
}
