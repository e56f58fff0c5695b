using Countertop.Engine.Core;
using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// One node of the cloud database: whose record it is, when that record was saved (local-clock ticks, as in
/// <see cref="GameData.SaveTime"/>) and the whole record. The keys of its JSON are the field names, in this
/// order. "null" (the four-letter text) marks a client never filled from the cloud.
/// </summary>
public sealed class DatabaseClient
{
    public const string NoClient = "null";

    /// <summary>Set while comparing when a total met a missing list or entry; such a comparison ends undecided.</summary>
    [ThreadStatic]
    [JsonSkip]
    public static bool isNull;

    public string ClientID = NoClient;
    public long DateTime;
    public GameData? GameData;

    /// <summary>
    /// Compares this cloud copy with the local record on seven counts (xp, gold, rubies, items, stars,
    /// ingredient levels, machine levels): -1 when the local copy is at least as rich on every count (equal
    /// counts included), 1 when the cloud copy is, 0 when neither is or a count could not be taken.
    /// </summary>
    public int CompareData(GameData local)
    {
        ArgumentNullException.ThrowIfNull(local);
        isNull = false;
        var cloud = GameData ?? new GameData();
        Span<int> cloudCounts = stackalloc int[Counts];
        Span<int> localCounts = stackalloc int[Counts];
        Fill(cloud, cloudCounts);
        Fill(local, localCounts);
        if (isNull)
        {
            return 0;
        }

        if (Covers(localCounts, cloudCounts))
        {
            return -1;
        }

        return Covers(cloudCounts, localCounts) ? 1 : 0;
    }

    public static int GetTotalItem(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        var total = 0;
        if (gameData.itemStates is null)
        {
            isNull = true;
            return 0;
        }

        foreach (var state in gameData.itemStates)
        {
            if (state is null)
            {
                isNull = true;
                return 0;
            }

            total += state.quantity;
        }

        return total;
    }

    public static int GetTotalStars(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        return Sum(gameData.levelStates, s => s.Level, "Total star=null");
    }

    public static int GetTotalIngredientLevels(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        return Sum(gameData.ingredientStates, s => s.Level, "Total ingredient level =null");
    }

    public static int GetTotalMachineLevels(GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        return Sum(gameData.machineStates, s => s.Level, "Total machine level =null");
    }

    /// <summary>The JSON of the node as the cloud keeps it.</summary>
    public string ToJson() => JsonRecord.ToJson(this);

    private const int Counts = 7;

    private static void Fill(GameData data, Span<int> counts)
    {
        counts[0] = data.xp;
        counts[1] = data.gold;
        counts[2] = data.ruby;
        counts[3] = GetTotalItem(data);
        counts[4] = GetTotalStars(data);
        counts[5] = GetTotalIngredientLevels(data);
        counts[6] = GetTotalMachineLevels(data);
    }

    /// <summary>Every count of <paramref name="a"/> at least that of <paramref name="b"/>, checked in order up to the first failure.</summary>
    private static bool Covers(ReadOnlySpan<int> a, ReadOnlySpan<int> b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] < b[i])
            {
                return false;
            }
        }

        return true;
    }

    private static int Sum<T>(List<T>? states, Func<T, int> level, string missing) where T : class
    {
        if (states is null)
        {
            return Missing(missing);
        }

        var total = 0;
        foreach (var state in states)
        {
            if (state is null)
            {
                return Missing(missing);
            }

            total += level(state);
        }

        return total;
    }

    private static int Missing(string message)
    {
        isNull = true;
        GameRuntime.CurrentOrNull?.Services.Log.Error(message);
        return 0;
    }
}
