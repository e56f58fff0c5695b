using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// The achievements: their definitions from the configuration, the player's progress kept in the player
/// record, the claim rule and one counting operation per kind of game event. Counting never saves: the
/// progress reaches the file with the next save of the record.
/// </summary>
public sealed class AchivementController : Component
{
    public const int TierCount = 3;

    /// <summary>Stand-in progress before a player record exists (a test scene without the data service).</summary>
    private readonly AchivementDatas unsaved = new();

    public AchivementDataDefaults? achivementDataDefaults;

    private bool registered;

    public static AchivementController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<AchivementController>();

    /// <summary>
    /// The player's progress block, made (and filled with an entry per definition) the first time anything
    /// asks, so no reader ever finds it missing.
    /// </summary>
    public AchivementDatas AchivementDatas
    {
        get
        {
            if (DataController.Instance is not { HasGameData: true } data)
            {
                return unsaved;
            }

            var record = data.GetGameData();
            record.achivementDatas ??= GetDefaultAchievement();
            return record.achivementDatas;
        }
    }

    protected override void OnEnable()
    {
        var published = Instance;
        if (published is not null && published != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        registered = true;
        Runtime.Instances.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (!registered || Instance != this)
        {
            return;
        }

        Runtime.Instances.Set<AchivementController>(null);
    }

    public void LoadDefaultAchievement()
    {
        var text = FirebaseServiceController.Instance?.GetAchivement() ?? Runtime.Services.Texts.Load("achivement");
        var fallback = Runtime.Services.Texts.Load("achivement");
        achivementDataDefaults = ConfigText.ParseOrFallback<AchivementDataDefaults>(text, fallback, "achivement_datas", Runtime.Services.Log);
    }

    /// <summary>
    /// Loads the definitions when none are loaded and gives the progress block an entry for every one of them,
    /// so the list and the side menu's badge find every achievement they show.
    /// </summary>
    public void EnsureReady()
    {
        if (achivementDataDefaults is null)
        {
            LoadDefaultAchievement();
        }

        foreach (var definition in Definitions)
        {
            if (Enum.TryParse<AchivementID>(definition.id, out var id))
            {
                GetAchivementData(id);
            }
        }
    }

    public AchivementDatas GetDefaultAchievement()
    {
        var datas = new AchivementDatas();
        foreach (var definition in Definitions)
        {
            datas.ListAchivementData.Add(new AchivementData { id = definition.id });
        }

        return datas;
    }

    public int GetAchivementCount() => AchivementDatas.ListAchivementData.Count;

    /// <summary>True when some achievement has a reached tier waiting to be claimed.</summary>
    public bool CheckAchivementNotification()
    {
        foreach (var data in AchivementDatas.ListAchivementData)
        {
            if (data is not null && Enum.TryParse<AchivementID>(data.id, out var id) && CanClaim(id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The claim rule: a tier is left and the counter has reached its target.</summary>
    public bool CanClaim(AchivementID id)
    {
        var data = GetAchivementData(id);
        return GetAchivementDataDefault(id) is { } definition
            && data.idDone < TierCount
            && data.idDone < definition.Target.Length
            && data.CurrentValue >= definition.Target[data.idDone];
    }

    public AchivementDataDefault? GetAchivementDataDefault(AchivementID id)
    {
        var name = id.ToString();
        foreach (var definition in Definitions)
        {
            if (definition.id == name)
            {
                return definition;
            }
        }

        return null;
    }

    /// <summary>The progress entry of <paramref name="id"/>; a missing one is created with nothing counted.</summary>
    public AchivementData GetAchivementData(AchivementID id)
    {
        var name = id.ToString();
        var list = AchivementDatas.ListAchivementData;
        foreach (var data in list)
        {
            if (data is not null && data.id == name)
            {
                return data;
            }
        }

        var created = new AchivementData { id = name };
        list.Add(created);
        return created;
    }

    public void AddAchivementProgress(AchivementID id, int count)
    {
        var data = GetAchivementData(id);
        if (id == AchivementID.Achivement_2 && count == 0)
        {
            data.CurrentValue = 0;
            return;
        }

        data.CurrentValue += count;
    }

    public int GetCurrentAchivementValue(AchivementID id) => GetAchivementData(id).CurrentValue;

    public int GetAchivementTarget(AchivementID id) => Tier(id, d => d.Target);

    public int GetAchivementReward(AchivementID id) => Tier(id, d => d.Reward);

    public void OnServeFood(int foodId)
    {
        if (AchivementHooks.DishAchievement(foodId) is { } id)
        {
            AddAchivementProgress(id, 1);
            AddAchivementProgress(AchivementID.Achivement_26, 1);
        }
    }

    public void OnCustomerServed() => AddAchivementProgress(AchivementID.Achivement_15, 1);

    public void OnEarnCoin(int amount) => AddAchivementProgress(AchivementID.Achivement_16, 1);

    public void OnDoCombo(int size)
    {
        if (AchivementHooks.ComboAchievement(size) is { } id)
        {
            AddAchivementProgress(id, 1);
        }
    }

    public void OnCollectLike() => AddAchivementProgress(AchivementID.Achivement_22, 1);

    public void OnWinUseItems(IReadOnlyList<int> itemIds)
    {
        ArgumentNullException.ThrowIfNull(itemIds);
        foreach (var (item, id) in AchivementHooks.Boosters)
        {
            if (itemIds.Contains(item))
            {
                AddAchivementProgress(id, 1);
            }
        }
    }

    /// <summary>
    /// Raises a restaurant's star achievement one step once every one of its levels has at least one star more
    /// than the counter reads.
    /// </summary>
    public void CheckAchivementWinAllChapter(int restaurant)
    {
        if (restaurant is < 1 or > 4 || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var id = Enum.Parse<AchivementID>("Achivement_" + (restaurant + 22).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var entry = GetAchivementData(id);
        if (entry.idDone > 2 || data.GetRestaurantById(restaurant)?.levelProgressLock is not { Length: > 0 } locks)
        {
            return;
        }

        var needed = entry.CurrentValue + 1;
        for (var level = 1; level <= locks[^1]; level++)
        {
            if (data.GetLevelState(restaurant, level) < needed)
            {
                return;
            }
        }

        entry.CurrentValue = needed;
    }

    private IEnumerable<AchivementDataDefault> Definitions =>
        achivementDataDefaults?.Achivement.Where(d => d is not null) ?? [];

    private int Tier(AchivementID id, Func<AchivementDataDefault, int[]> values)
    {
        var data = GetAchivementData(id);
        var tiers = GetAchivementDataDefault(id) is { } definition ? values(definition) : [];
        return data.idDone < tiers.Length ? tiers[data.idDone] : 0;
    }
}
