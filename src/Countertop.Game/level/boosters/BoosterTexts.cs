using Countertop.Engine.Core;

namespace Countertop.Game.Level.Boosters;

/// <summary>The localisation keys of the booster popups' fixed texts.</summary>
public static class BoosterTexts
{
    public const string GiftTitle = "booster_gift_title";
    public const string Claim = "booster_claim";
    public const string Use = "booster_use";
    public const string No = "booster_no";
    public const string NoThanks = "booster_no_thanks";
    public const string Free = "booster_free";
    public const string YouHave = "booster_you_have";
    public const string GetRubies = "booster_get_rubies";
    public const string RubyNote = "booster_ruby_note";

    /// <summary>The text of <paramref name="key"/> in the current language, with the usual fallback.</summary>
    public static string Get(string key) => GameRuntime.Current.Services.Localization.Get(key);
}
