/*
 * Keys only, no wording: the advert panel looks them up while its countdown runs and when it ends.
 */
namespace Countertop.Game.Shop;

/// <summary>The localisation keys of the test advert's texts.</summary>
public static class StandInAdTexts
{
    public const string Badge = "ad_test_badge";
    public const string Title = "ad_test_title";
    public const string Note = "ad_test_note";
    /// <summary>
    /// Formatted with the seconds left, rounded up: 4.2 gives 5; at 0 RewardEarned replaces it.
    /// </summary>
    public const string RewardIn = "ad_test_reward_in";
    public const string RewardEarned = "ad_test_reward_earned";
    public const string AdvertEndsIn = "ad_test_ends_in";
    public const string AdvertOver = "ad_test_over";
    public const string Collect = "ad_test_collect";
}
