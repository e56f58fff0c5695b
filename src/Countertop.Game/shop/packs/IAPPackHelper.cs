using System.Globalization;
using Countertop.Engine.Platform;
using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// Looks packs up in the pack table, read anew on every call so a new remote table counts at once, and names
/// the settings keys of the offers. A pack's bought flag lives under a prefixed key: a pack id is table data,
/// and a bare id could overwrite any of the game's own settings.
/// </summary>
public static class IAPPackHelper
{
    /// <summary>The player's recorded spend (a float in the settings store).</summary>
    public const string IAP_VALUE = "user_iap_value";

    /// <summary>The starter offer's first form (80 % off); its lifetime is in the pack table.</summary>
    public const string STARTER_PACK_ID = "starter_pack_80";

    /// <summary>The starter offer's second form (90 % off), for players who never paid.</summary>
    public const string STARTER_PACK_90_ID = "starter_pack_90";

    public const string BoughtKeyPrefix = "pack_bought_";

    public const string TimeStampKeyPrefix = "time_stamp_";

    private static readonly DateTime Epoch2000 = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static float GetPackLifeTime(string id) => Table().GetPackLifeTime(id);

    public static float GetPackPrice(string id) => Table().GetPackPrice(id);

    /// <summary>The table's row of the pack, or none.</summary>
    public static Pack? GetPack(string id) => Table().GetPackById(id);

    public static string BoughtKey(string packId) => BoughtKeyPrefix + packId;

    public static bool IsBought(ISettingsStore settings, string packId) => settings.GetInt(BoughtKey(packId), 0) != 0;

    /// <summary>
    /// Seconds since 2000 as a double. The stamps stay 32-bit floats in the store (saved files hold them so), but
    /// a float of today's seconds moves in steps of a minute, so countdowns take "now" at full precision.
    /// </summary>
    public static double SecondsSince2000(DateTime utcNow) => (utcNow - Epoch2000).TotalSeconds;

    /// <summary>Whole seconds left of a window that started at <paramref name="stamp"/>; never below 0.</summary>
    public static int SecondsLeft(float stamp, float lifeTime, double now) =>
        (int)Math.Max(0, Math.Floor(stamp + (double)lifeTime - now));

    /// <summary>"5h 3m 9s", or "3m 9s" under an hour.</summary>
    public static string FormatCountdown(int seconds)
    {
        var h = seconds / 3600;
        var m = seconds / 60 % 60;
        var s = seconds % 60;
        return h > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{h}h {m}m {s}s")
            : string.Create(CultureInfo.InvariantCulture, $"{m}m {s}s");
    }

    private static Packs Table() =>
        Packs.Parse(FirebaseServiceController.Instance?.GetIAPPacksData());
}
