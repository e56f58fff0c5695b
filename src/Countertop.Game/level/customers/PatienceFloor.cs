namespace Countertop.Game.Level.Customers;

/// <summary>
/// The first levels of the first restaurant can always be won the first time: until such a level has been won
/// once, nobody walks out unserved; patience stops just above empty instead.
/// </summary>
public static class PatienceFloor
{
    public const int Chapter = 1;
    public const int LastLevel = 5;

    /// <summary>The patience, in seconds, at which a customer stops losing patience on such a level.</summary>
    public const float Floor = 0.1f;

    /// <summary>True when a customer of this level may not leave unserved.</summary>
    public static bool Holds(int chapter, int levelId, int stars) =>
        chapter == Chapter && levelId >= 1 && levelId <= LastLevel && stars == 0;
}
