using Countertop.Engine.Platform;

namespace Countertop.Game.Shop;

/// <summary>
/// The starter offer's two windows from its start: 80 % off for the first pack's lifetime, then, only for a
/// player who never paid, 90 % off for the second pack's lifetime more. Buying ends it for good. The start stays
/// a 32-bit float in the settings store; "now" is a double so the windows end to the second.
/// </summary>
public static class StarterPackOffer
{
    /// <summary>A spend below this counts as never having paid.</summary>
    public const float PaidThreshold = 0.1f;

    public static float Start(ISettingsStore settings) => settings.GetFloat(StarterPackController.STARTER_PACK_HASH, 0f);

    /// <summary>The offer may show: started, level 1-7 played, inside both windows, not bought.</summary>
    public static bool CanDisplay(ISettingsStore settings, int level7State, double now, float life80, float life90)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (level7State <= 0)
        {
            return false;
        }

        var start = Start(settings);
        return start != 0f && now - start < (double)life80 + life90 && settings.GetInt(StarterPackController.HasBoughtKey, 0) == 0;
    }

    /// <summary>The first window is over and the player never paid: the 90 % form applies.</summary>
    public static bool ShouldOffer90(ISettingsStore settings, double now, float life80)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var start = Start(settings);
        return start != 0f && now - start > life80 && settings.GetFloat(IAPPackHelper.IAP_VALUE, 0f) < PaidThreshold;
    }

    /// <summary>The length of the window that applies now, from the start: the first, or both.</summary>
    public static float Window(ISettingsStore settings, double now, float life80, float life90) =>
        ShouldOffer90(settings, now, life80) ? life80 + life90 : life80;
}
