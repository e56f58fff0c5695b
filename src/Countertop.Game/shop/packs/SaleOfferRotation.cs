using Countertop.Engine.Platform;

namespace Countertop.Game.Shop;

/// <summary>The offer live now: its pack id, 3 × slot + kind (0 origin, 1 first sale, 2 second sale), and its window.</summary>
public readonly record struct LiveOffer(string PackId, int Index, float TimeStamp, float LifeTime)
{
    public bool IsSale => Index % 3 != 0;
}

/// <summary>
/// Which sale offer the main menu shows. Each player class above 0 owns two slots of the three id lists; a slot
/// shows its origin pack, then, while nothing of the slot was bought, its first and second sale packs, each for
/// its own lifetime. A later pack's window starts only when every earlier one has ended, and the rotation starts
/// over once a whole cycle has passed since a pack's stamp. Stamps stay 32-bit floats in the settings store.
/// </summary>
public sealed class SaleOfferRotation(string[] originPacksId, string[] saleLevel1PacksId, string[] saleLevel2PacksId, Func<string, float> lifeTimeOf)
{
    public const int Slots = 2;

    /// <summary>The live offer of player class <paramref name="playerClass"/>, starting windows as it goes; null when none.</summary>
    public LiveOffer? Choose(ISettingsStore settings, int playerClass, double now)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (playerClass <= 0)
        {
            return null;
        }

        var nowFloat = (float)now;
        var cycle = GetPackCycleTime(settings, playerClass);
        for (var k = 0; k < Slots; k++)
        {
            var i = SlotIndex(playerClass, k);
            var candidates = SlotBought(settings, i)
                ? new[] { originPacksId[i] }
                : [originPacksId[i], saleLevel1PacksId[i], saleLevel2PacksId[i]];
            for (var kind = 0; kind < candidates.Length; kind++)
            {
                var id = candidates[kind];
                var key = IAPPackHelper.TimeStampKeyPrefix + id;
                var stamp = settings.GetFloat(key, 0f);
                if (stamp == 0f || nowFloat - stamp > cycle)
                {
                    stamp = nowFloat;
                    settings.SetFloat(key, stamp);
                }

                var life = lifeTimeOf(id);
                if (nowFloat - stamp < life)
                {
                    return new LiveOffer(id, (3 * k) + kind, stamp, life);
                }
            }
        }

        return null;
    }

    /// <summary>The length of the class's whole rotation: both origin packs, and the sale packs of unbought slots.</summary>
    public float GetPackCycleTime(ISettingsStore settings, int playerClass)
    {
        var total = 0f;
        for (var k = 0; k < Slots; k++)
        {
            var i = SlotIndex(playerClass, k);
            total += lifeTimeOf(originPacksId[i]);
            if (!SlotBought(settings, i))
            {
                total += lifeTimeOf(saleLevel1PacksId[i]) + lifeTimeOf(saleLevel2PacksId[i]);
            }
        }

        return total;
    }

    private static int SlotIndex(int playerClass, int slot) => (2 * playerClass) - 2 + slot;

    private bool SlotBought(ISettingsStore settings, int i) =>
        IAPPackHelper.IsBought(settings, originPacksId[i])
        || IAPPackHelper.IsBought(settings, saleLevel1PacksId[i])
        || IAPPackHelper.IsBought(settings, saleLevel2PacksId[i]);
}
