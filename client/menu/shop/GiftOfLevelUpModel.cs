using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Screens;

namespace Client.Menu.Shop;

/// <summary>
/// What a level-up gives and opens: the battle keys (and pinata keys) of the new level's row for every level gained,
/// its daily deal and the features it unlocks, with the names the gift shows for them.
/// </summary>
public sealed class GiftOfLevelUpModel
{
    public int coin;
    public int gem;
    public int pigKey;
    public int battleKey;
    public int dailyDeal;
    public List<FeatureID> featureUnlock = [];

    public readonly Dictionary<FeatureID, ELVub> featureNameDict = new()
    {
        [FeatureID.GIFT] = ELVub.LU_GIFT,
        [FeatureID.ACHIVEMENT] = ELVub.LU_ACHIVEMENT,
        [FeatureID.LEADERBOARD] = ELVub.LU_LEADERBOARD,
        [FeatureID.CHAT] = ELVub.LU_CHAT,
        [FeatureID.SOCIAL] = ELVub.LU_SOCIAL,
        [FeatureID.SHOP] = ELVub.LU_SHOP,
        [FeatureID.GAME_MODE] = ELVub.LU_GAME_MODE,
        [FeatureID.DAILY_QUEST] = ELVub.LU_DAILY_QUESTS,
        [FeatureID.SPECIAL_EVENT] = ELVub.LU_SPECIAL_EVENT,
        [FeatureID.JOIN_CLAN] = ELVub.LU_JOIN_CLAN,
        [FeatureID.CREATE_GUILD] = ELVub.LU_CREATE_GUILD,
        [FeatureID.KING_MODE] = ELVub.LU_KING_MODE,
        [FeatureID.SURVIVAL_MODE] = ELVub.LU_SURVIVAL_MODE,
    };

    /// <summary>The gift of <paramref name="levels"/> levels gained with the new level's row; empty without a row.</summary>
    public static GiftOfLevelUpModel From(int levels, ProfileItem? row)
    {
        var model = new GiftOfLevelUpModel();
        if (row is null)
            return model;
        model.pigKey = levels * row.pigKey;
        model.battleKey = levels * row.battleKey;
        model.dailyDeal = row.dailyDeal;
        if (row.featureUnlockID != FeatureID.NONE)
            model.featureUnlock.Add(row.featureUnlockID);
        return model;
    }

    /// <summary>Features a level opens by itself, after the row's: the modes of the first levels and the guild.</summary>
    public static IReadOnlyList<FeatureID> LevelFeatures(int level) => level switch
    {
        2 => [FeatureID.SURVIVAL_MODE],
        3 => [FeatureID.GAME_MODE, FeatureID.KING_MODE],
        4 => [FeatureID.CREATE_GUILD],
        _ => [],
    };

    /// <summary>
    /// The features line at <paramref name="level"/>: the named features in order, joined with ", ", then the daily
    /// deal when the row has one. A feature without a name is left out.
    /// </summary>
    public string FeaturesLine(int level, Func<ELVub, string> text)
    {
        var names = Features(level)
            .Select(f => featureNameDict.TryGetValue(f.id, out var key) ? text(key) : "")
            .Where(n => n.Length > 0).ToList();
        if (dailyDeal > 0)
            names.Add(text(ELVub.LU_DAILY_DEAL));
        return string.Join(", ", names);
    }

    /// <summary>The features opened at <paramref name="level"/>: the row's, then the level's own.</summary>
    public IEnumerable<FeatureInfo> Features(int level) => featureUnlock.Concat(LevelFeatures(level)).Select(id => new FeatureInfo(id));

    /// <summary>The reward text: "x" and the battle keys.</summary>
    public string RewardText => "x" + battleKey.ToString(System.Globalization.CultureInfo.CurrentCulture);
}

/// <summary>The lengths of the level-up gift's steps from its timing record.</summary>
public static class LevelUpFlow
{
    public static float MedalLength(LevelUpFlowEffectConfig f) => f.scaleMedalDuration + f.delayMoveMedal + f.moveMedalDuration;

    public static float RewardLength(LevelUpFlowEffectConfig f) => Math.Max(f.fadeRewardDuration, f.rewardScaleDuration1 + f.rewardScaleDuration2);

    /// <summary>When the button can be pressed: the medal, the reward and the button's fade all done.</summary>
    public static float ButtonReady(LevelUpFlowEffectConfig f) => MedalLength(f) + f.delayShowReward + RewardLength(f) + f.delayShowButton + f.fadeButtonDuration;
}

/// <summary>One feature a level opens.</summary>
public sealed record FeatureInfo(FeatureID id);
