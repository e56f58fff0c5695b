using System.Globalization;
using Countertop.Engine.Platform;

namespace Countertop.Game.Shop;

/// <summary>The time-left line of an offer panel (sale and starter): the words in blue, the time in red.</summary>
public static class OfferCountdownText
{
    public static string Format(ILocalization localization, int seconds)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var words = localization.Find(PackTexts.SaleDescription) ?? PackTexts.SaleDescriptionFallback;
        var h = seconds / 3600;
        var m = seconds / 60 % 60;
        var s = seconds % 60;
        var hours = h > 0 ? h.ToString(CultureInfo.InvariantCulture) + "h " : string.Empty;
        return string.Create(CultureInfo.InvariantCulture, $"<color=#005ed2>{words}</color> <color=#e42803>{hours}{m}m {s}s</color>");
    }
}
