using System.Globalization;
using Engine;

namespace Client.Config.Content;

/// <summary>
/// The season's thirty tiers with their free and battle-pass rewards. The tier state (points, tiers unlocked, the
/// tier map) is one set for the whole program, shared by every table object; <see cref="ResetShared"/> starts it over.
/// </summary>
public sealed partial class SeasonRewardConfigs
{
    public const int MAX_TIER = 30;
    public const int TIER_ID_MAX = 31;
    public const int START_POINT = 100;
    public const float PERCENT_UP = 1.16f;

    public static int currentSeasonPoint { get => CurrentSeasonPointSlot.Value; private set => CurrentSeasonPointSlot.Value = value; }
    private static readonly HostLocal<int> CurrentSeasonPointSlot = new();
    public static int lastTierIdUnlocked { get => LastTierIdUnlockedSlot.Value; set => LastTierIdUnlockedSlot.Value = value; }
    private static readonly HostLocal<int> LastTierIdUnlockedSlot = new();
    public static Dictionary<int, TierDataConfig> dicTier { get => DicTierSlot.Value; private set => DicTierSlot.Value = value; }
    private static readonly HostLocal<Dictionary<int, TierDataConfig>> DicTierSlot = new(() => []);

    public int currentVersion;
    public List<TierDataConfig> arrayTierConfig = [];

    public static bool DoneGetTierCfg => dicTier.Count > 0;

    public static int CurrentTierStand => lastTierIdUnlocked <= MAX_TIER ? lastTierIdUnlocked + 1 : MAX_TIER;

    public static bool IsMax => CurrentTierStand > MAX_TIER;

    public static bool IsUnlockedAll => IsMax;

    public static string GetTierCurrentName => IsMax ? "Max" : CurrentTierStand.ToString(CultureInfo.InvariantCulture);

    public static int GetTierRemainCount => IsMax ? 0 : TIER_ID_MAX - CurrentTierStand;

    public static int GetCurrentSSTierPointRequire => dicTier.TryGetValue(CurrentTierStand, out var tier) ? tier.tierPointRequire : 9999;

    static SeasonRewardConfigs() => Foundation.Core.SingletonRegistry.Register(ResetShared);

    public static void ResetShared()
    {
        currentSeasonPoint = 0;
        lastTierIdUnlocked = 0;
        dicTier = [];
    }

    public static string GetTierAfter(int tierAdd) =>
        CurrentTierStand + tierAdd > MAX_TIER ? "Max" : (CurrentTierStand + tierAdd).ToString(CultureInfo.InvariantCulture);

    public static TierDataConfig? GetTierConfig(int tierId) => dicTier.GetValueOrDefault(tierId);

    /// <summary>The points of tiers 1 to 30: 100, then each the last × 1.16 in single precision, rounded half to even.</summary>
    public static int[] TierPoints()
    {
        var points = new int[MAX_TIER];
        points[0] = START_POINT;
        for (var k = 1; k < MAX_TIER; k++)
            points[k] = (int)Math.Round((double)((float)points[k - 1] * PERCENT_UP), MidpointRounding.ToEven);
        return points;
    }

    public void InitDicTier()
    {
        dicTier = [];
        foreach (var tier in arrayTierConfig)
        {
            tier.isUnlock = false;
            dicTier.TryAdd(tier.tierId, tier);
        }
    }

    /// <summary>Builds the thirty tiers from the point rule and a flat item list, then applies the player's saved tiers.</summary>
    public void ApplyDataConfig(IReadOnlyList<DTTierItemModel> items, DTTierUnlockedModel[]? saved = null)
    {
        if (items.Count == 0)
            return;
        arrayTierConfig = [];
        dicTier.Clear();
        var points = TierPoints();
        for (var k = 1; k <= MAX_TIER; k++)
        {
            var tier = new TierDataConfig(k, points[k - 1]);
            arrayTierConfig.Add(tier);
            dicTier.TryAdd(k, tier);
        }
        foreach (var item in items)
        {
            var copy = item;
            if (dicTier.TryGetValue(copy.TierId, out var tier))
                tier.AddItemConfig(copy);
        }
        LoadBackendData(saved ?? []);
    }

    public void SortByTier()
    {
        try
        {
            arrayTierConfig.Sort((a, b) => a.tierId.CompareTo(b.tierId));
        }
        catch (InvalidOperationException e)
        {
            Debug.LogError($"season tiers could not be sorted: {e.Message}");
        }
    }

    public void ClearData()
    {
        currentSeasonPoint = 0;
        lastTierIdUnlocked = 0;
        currentVersion = 0;
    }

    public void GetConfigFromServer()
    {
    }

    /// <summary>The saved points toward the tier being worked on.</summary>
    public static void LoadSeasonPoint(int points) => currentSeasonPoint = Math.Max(0, points);

    /// <summary>
    /// Adds points and unlocks every tier they reach, each taking its need from the points; at the last tier the
    /// points stop counting. Answers how many tiers were unlocked.
    /// </summary>
    public static int AddSeasonPoint(int points)
    {
        if (points <= 0 || IsMax)
            return 0;
        currentSeasonPoint = (int)Math.Min(int.MaxValue, (long)currentSeasonPoint + points);
        var unlocked = 0;
        while (!IsMax && GetTierConfig(CurrentTierStand) is { } tier && currentSeasonPoint >= tier.tierPointRequire)
        {
            currentSeasonPoint -= tier.tierPointRequire;
            UnlockNewTier(1);
            unlocked++;
        }
        if (IsMax)
            currentSeasonPoint = 0;
        return unlocked;
    }
}
