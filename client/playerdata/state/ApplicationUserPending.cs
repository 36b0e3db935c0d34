/*
 * Pays out rewards that were parked in the temp counters and card lists, and builds the parameters
 * attached to analytics events. CheckAllCurrencyTemp is the entry point: it runs currencies first,
 * then experience, boosts and finally cards, handing each amount to the method that books and
 * saves it. Boosts pass through ApplyBoost into AddBoost, which can also be called directly.
 * GetParamTracking stands apart and only reads state.
 */
using System.Globalization;
using Client.PlayerData.Accounts;

namespace Client.PlayerData.State;

/// <summary>Applying the pending rewards, the boosts, and the analytics parameter block.</summary>
public sealed partial class ApplicationUser
{
    /// <summary>Applies the pending currencies, experience, boosts and cards, each counter zeroed after its step.</summary>
    public void CheckAllCurrencyTemp(string source, bool hasEffect)
    {
        if (tempCoin > 0)
        {
            EventUtils.EventCreditCoin(tempCoin, hasEffect, " CheckAllCurrencyTemp()", source);
            tempCoin = 0;
        }
        if (tempGem > 0)
        {
            EventUtils.EventCreditGem(tempGem, hasEffect, "CheckAllCurrencyTemp()", source);
            tempGem = 0;
        }
        if (tempTicket > 0)
        {
            CreditTicket(tempTicket, hasEffect, " CheckAllCurrencyTemp()");
            tempTicket = 0;
        }
        // No reset is needed here: DoAddAndSubExp sets tempExp to 0 itself on both of its return
        // paths.
        if (tempExp > 0)
            DoAddAndSubExp(tempExp, false, hasEffect, null);
        ApplyBoost(BoostType.BOOST_BATTLE_KEY, ref tempBoostBtleKey);
        ApplyBoost(BoostType.BOOST_EXP, ref tempBoostExp);
        ApplyBoost(BoostType.BOOST_SEASON_POINT, ref tempBoostSSPoint);
        // The field gets a fresh list before the loop, so a card queued while these are being
        // added waits for the next call instead of changing the list under enumeration.
        var skills = skillCardTemps;
        skillCardTemps = [];
        foreach (var card in skills)
            AddCardForSkill((Simulation.Core.SkillType)card.itemId, card.quantity, card.source);
        var heroes = heroCardTemps;
        heroCardTemps = [];
        foreach (var card in heroes)
            AddCardForHero((Simulation.Core.HeroType)card.itemId, card.quantity, card.source);
    }

    /// <summary>Told of every boost added, by whatever credits it (the shop, a pending reward): the kind, the value before and the change.</summary>
    public Action<BoostType, int, int>? onBoostChanged;

    /// <summary>Adds to a boost, saves the account, backs it up and tells the listener.</summary>
    public void AddBoost(BoostType type, int count)
    {
        // The ref makes the writes below land in mainPlayer's own boost data, not in a local copy.
        ref var boosts = ref mainPlayer.boostData;
        // Read before the addition, because the listener gets the old value and the change: 3 held
        // plus 2 added is reported as (type, 3, 2). Both switches must map a type to the same
        // field; NONE and unlisted values fall to glory.
        var before = type switch
        {
            BoostType.BOOST_BATTLE_KEY => boosts.boostBattleKey,
            BoostType.BOOST_EXP => boosts.boostExp,
            BoostType.BOOST_SEASON_POINT => boosts.boostSeasonPoint,
            BoostType.BOOST_CLAN_QUEST => boosts.boostClanQuest,
            _ => boosts.boostGlory,
        };
        switch (type)
        {
            case BoostType.BOOST_BATTLE_KEY: boosts.boostBattleKey = Currency.Add(boosts.boostBattleKey, count); break;
            case BoostType.BOOST_EXP: boosts.boostExp = Currency.Add(boosts.boostExp, count); break;
            case BoostType.BOOST_SEASON_POINT: boosts.boostSeasonPoint = Currency.Add(boosts.boostSeasonPoint, count); break;
            case BoostType.BOOST_CLAN_QUEST: boosts.boostClanQuest = Currency.Add(boosts.boostClanQuest, count); break;
            default: boosts.boostGlory = Currency.Add(boosts.boostGlory, count); break;
        }
        SaveProgress();
        _context.RequestCloudBackup();
        onBoostChanged?.Invoke(type, before, count);
    }

    /// <summary>The parameter block the analytics service merges into its events.</summary>
    public Dictionary<string, object> GetParamTracking()
    {
        // The invariant culture keeps number formatting the same whatever the device's language.
        // The parts are joined by underscores, so 2 tickets, 500 coins and 30 gems give
        // "2_500_30".
        var c = CultureInfo.InvariantCulture;
        var medal = _context.ArenaMedalName(mainPlayer.trophieInCurrentArena, mainPlayer.arena) ?? "Arena " + mainPlayer.arena.ToString(c);
        var step = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.TutorialCurrentStep() : 0;
        return new Dictionary<string, object>
        {
            ["Region_RAM_SH_SW"] = string.Format(c, "{0}_{1}_{2}_{3}", _context.NetRegion() ?? "NotSet", _context.DeviceMemoryMb(), Engine.Screen.height, Engine.Screen.width),
            ["UserID_DeviceID"] = string.Format(c, "{0}_{1}", MainPlayerId, _context.DeviceId),
            ["CurRank_SeasonTier_TimeLeft"] = string.Format(c, "{0}_{1}_{2}", medal, _context.SeasonTiers.CurrentTierStand, "NA"),
            ["PlayerLevel_MaxArena"] = string.Format(c, "{0}_{1}", mainPlayer.level, mainPlayer.maxArena),
            ["Ticket_Coin_Gem"] = string.Format(c, "{0}_{1}_{2}", mainPlayer.ticket, mainPlayer.coin, mainPlayer.gem),
            ["BattleNumber"] = mainPlayer.GetStageAnalytic(step),
        };
    }

    /// <summary>
    /// Takes the counter by ref so it can clear the caller's field once AddBoost has booked it; a
    /// counter of 0 or less is left as it stands.
    /// </summary>
    private void ApplyBoost(BoostType type, ref int pending)
    {
        if (pending <= 0)
            return;
        AddBoost(type, pending);
        pending = 0;
    }
}
