namespace Countertop.Game.Level.Customers;

/// <summary>
/// What a customer's share of patience left (remaining ÷ full) shows: the bar's colour, the mood and the
/// heart on heart levels. More than half left is a happy customer who will give a heart.
/// </summary>
public static class PatienceMood
{
    public const string Idle = "idle";
    public const string IdleVariant = "idle_nor";
    public const string Discomfort = "discomfort";
    public const string Frustrating = "frustrating";

    /// <summary>0 high (above 0.5), 1 middle (above 0.2), 2 low.</summary>
    public static int BarIndex(float ratio) => ratio > 0.5f ? 0 : ratio > 0.2f ? 1 : 2;

    public static string Mood(float ratio) => ratio > 0.5f ? Idle : ratio > 0.25f ? Discomfort : Frustrating;

    /// <summary>A customer who leaves with this share of patience gives a heart.</summary>
    public static bool GivesHeart(float ratio) => ratio > 0.5f;

    /// <summary>The heart icon of a heart level shows while at least half the patience is left.</summary>
    public static bool ShowsHeart(float ratio) => ratio >= 0.5f;
}
