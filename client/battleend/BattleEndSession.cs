using Client.Battle.Presentation.Heroes;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Rewards;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>
/// One battle's end, from the result to the credited rewards: what the result screen decides and records (announcer,
/// awards, statistics, backup, daily quests) and what the reward screen credits. Screens show what it holds.
/// </summary>
public sealed class BattleEndSession
{
    public BattleEndSession(GameOverData data, GameMode partyMode, InGameMode inGameMode, RewardBattleEnd reward)
    {
        Data = data;
        PartyMode = partyMode;
        InGameMode = inGameMode;
        Reward = reward;
    }

    public GameOverData Data { get; }
    public GameMode PartyMode { get; }
    public InGameMode InGameMode { get; }

    /// <summary>A copy of the party's battle-end record, taken when the battle ended.</summary>
    public RewardBattleEnd Reward { get; }

    /// <summary>False for a battle watched from the replay store: it records nothing.</summary>
    public bool PlayedLive { get; init; } = true;

    public int ArenaBonusTrophies { get; init; }

    /// <summary>The party of the battle's mode; none for a screen shown on its own.</summary>
    public Client.MatchMaking.PartyController? Party { get; init; }

    /// <summary>The teammates and their play-again answers, filled by the result screen, read by the reward screen.</summary>
    public PlayAgainBook Teammates { get; } = new();

    public AnnouncerType Announcer { get; private set; }
    public int ScoreDifference { get; private set; }
    public ResultPanel Panel { get; private set; }

    /// <summary>The awards still to show, first first.</summary>
    public Queue<ERewardCollection> Awards { get; private set; } = new();

    public LeaderboardTrackingModel Tracking { get; private set; }
    /// <summary>The two sides' score totals, as the result screen's mode panel counted them.</summary>
    public (int Enemy, int Own) Totals { get; set; }
    public List<BattleEndRules.QuestReport> Quests { get; } = [];
    public bool ResultRecorded { get; private set; }
    public bool RewardsCredited { get; private set; }
    public bool PendingApplied { get; private set; }
    public int ArenaChanges { get; private set; }

    /// <summary>The trophy change applied to the arena and the arena before and after it.</summary>
    public (int Before, int After, int Delta) ArenaMove { get; private set; }

    private static bool OutsideTutorial => !AccountManager.IsAlive || AccountManager.Instance.CheckPlayingFakeOrDataLocal();

    /// <summary>Decides and records the result; a second call records nothing more.</summary>
    public void RecordResult(GameOverAudioManager? audio)
    {
        if (ResultRecorded)
            return;
        ResultRecorded = true;
        var store = Data.BaseScoreMode;
        var folded = BattleEndRules.Fold(store.mode);
        Panel = BattleEndRules.PanelOf(folded);
        ScoreDifference = Math.Abs(store.ScoreOf(TeamId.BLUE) - store.ScoreOf(TeamId.RED));
        if (Panel == ResultPanel.Team && audio is not null)
            audio.PlayBattleEndSound(Data.Result, ScoreDifference);
        Announcer = BattleEndRules.Announcer(Data.Result, ScoreDifference);
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayAnnouncement(Announcer);
        var main = store.GetMainData();
        var (awards, tracking) = BattleEndRules.Awards(PartyMode, InGameMode, main);
        Awards = new Queue<ERewardCollection>(awards);
        Tracking = tracking;
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var player = user.MainPlayer;
        if (OutsideTutorial)
        {
            player.playerMatch.UpdateWhenBattleEnd(PartyMode, Data.Result, player.totalTrophie, tracking.mvp, tracking.triple, tracking.mega);
            SaveAccount();
            // the new player's first battles, in the tutorial's party, leave no entry in the battle history
            if (PlayedLive && PartyMode != GameMode.TUTORIAL && DataOfflineManager.IsAlive && DataOfflineManager.Instance.AccountCurrent is not null)
                DataOfflineManager.Instance.SaveBattleLog(BattleLogRecord.From(Data, PartyMode, InGameMode, user.MainPlayerId, Helper.GetTimestampSecond(), Reward.trophieChange), true);
            user.lastBattleResult = Data.Result;
            user.battlesCountToRating++;
            user.Context.RequestCloudBackup();
        }
        else
        {
            if (!PlayedLive)
                return;
            if ((int)PartyMode > 1)
                player.playerMatch.battle++;
            else
                player.playerMatch.UpdateWhenBattleEnd(PartyMode, Data.Result, player.totalTrophie, tracking.mvp, tracking.triple, tracking.mega);
            user.lastBattleResult = Data.Result;
            user.battlesCountToRating++;
        }
        _questsDue = main is not null;
        ReportQuests();
    }

    private bool _questsDue;

    /// <summary>The recorded battle's daily-quest reports, once; a battle not recorded (watched, or in the tutorial road not live) reports none.</summary>
    public void ReportQuests()
    {
        if (!_questsDue || !ApplicationUser.IsAlive || Data.BaseScoreMode.GetMainData() is not { } main)
            return;
        _questsDue = false;
        var user = ApplicationUser.Instance;
        Rare? heroRare = user.DicHeroDataModel.TryGetValue(main.heroType, out var hero) ? hero.Rare : null;
        var skills = new[] { main.skill1, main.skill2 }.Select(s => user.DicSkillDataModel.GetValueOrDefault(s)).OfType<CardModel>().Select(c => c.Rare);
        Quests.AddRange(BattleEndRules.DailyQuests(main, Data.Result, heroRare, skills));
        foreach (var q in Quests)
        {
            if (q.Amount > 0)
                user.Context.Reports.DoQuest(q.Group, q.SubGroup, q.Amount);
        }
    }

    /// <summary>The reward screen's items in showing order: kind, amount, doubled, caption key.</summary>
    public List<RewardLine> RewardLines()
    {
        var r = Reward;
        var lines = new List<RewardLine>();
        void Add(int amount, bool doubled, string kind, ELDrel? caption)
        {
            if (amount > 0)
                lines.Add(new RewardLine(kind, amount, doubled, caption));
        }
        Add(r.battleKey, r.isDoubleKey, "BattleKey", null);
        Add(r.exp, r.isDoubleExp, "EXP", null);
        Add(r.glory, r.isDoubleGlory, "Glory", null);
        Add(r.battleKeyHero, false, "BattleKey", ELDrel.BE_SEASON_LEVEL_UP);
        Add(r.battleKeyDevision, false, "BattleKey", ELDrel.BE_DIVISION_UP);
        Add(r.battleKeyRank, false, "BattleKey", ELDrel.BE_RANK_UP);
        return lines;
    }

    /// <summary>True when the battle earned something the reward screen counts (rank keys and season points do not).</summary>
    public bool HasReward => HasRewardIn(Reward);

    /// <summary>Whether a record earned something the reward screen counts (rank keys and season points do not).</summary>
    public static bool HasRewardIn(RewardBattleEnd r) => r.glory > 0 || r.exp > 0 || r.battleKey > 0 || r.battleKeyDevision > 0 || r.battleKeyHero > 0 || r.pigKey > 0;

    /// <summary>The ranked medal's effect: the trophy change moves the player's arena once, and is saved.</summary>
    public void ApplyArenaChange(int trophieChange)
    {
        if (!ApplicationUser.IsAlive || ArenaChanges > 0)
            return;
        var user = ApplicationUser.Instance;
        var before = user.MainPlayer.arena;
        user.MainPlayer.UpOrDownArena(trophieChange, user.Context.Reports);
        ArenaChanges++;
        ArenaMove = (before, user.MainPlayer.arena, trophieChange);
        SaveAccount();
    }

    /// <summary>
    /// The reward screen's crediting, once: pending season points, experience, glory and keys, the mode's key allowance,
    /// the boosts that doubled an amount, and the trophies of the cards played.
    /// </summary>
    public void CreditRewards()
    {
        if (RewardsCredited || !ApplicationUser.IsAlive)
            return;
        RewardsCredited = true;
        var user = ApplicationUser.Instance;
        var r = Reward;
        user.AddSeasonPoint(r.seasonPoint);
        user.tempExp += r.exp;
        user.tempGloryBattle += r.glory;
        user.AddBattleKey(r.battleKeyDevision);
        user.AddBattleKey(r.battleKeyRank);
        user.AddBattleKey(r.battleKeyHero);
        user.AddPigGKey(r.pigKey);
        user.AddBattleKey(r.battleKey);
        user.MainPlayer.SubMaxBattleKey(r.isDoubleKey ? r.battleKey / 2 : r.battleKey, InGameMode);
        if (r.seasonPoint > 0 && r.isDoubleSeasonPoint)
            UseBoost(user, BoostType.BOOST_SEASON_POINT);
        if (r.exp > 0 && r.isDoubleExp)
            UseBoost(user, BoostType.BOOST_EXP);
        if (r.glory > 0 && r.isDoubleGlory)
            UseBoost(user, BoostType.BOOST_GLORY);
        if (r.battleKey > 0 && r.isDoubleKey)
            UseBoost(user, BoostType.BOOST_BATTLE_KEY);
        if (Data.BaseScoreMode.GetMainData() is { } main)
        {
            if (user.DicHeroDataModel.TryGetValue(main.heroType, out var hero))
                hero.AddTrophie(Data.Result);
            foreach (var skill in new[] { main.skill1, main.skill2 })
            {
                if (user.DicSkillDataModel.TryGetValue(skill, out var card))
                    card.AddTrophie(Data.Result);
            }
        }
        SaveAccount();
    }

    /// <summary>
    /// The pending counters go into the account and are saved as soon as the reward screen shows them (no home tab of
    /// this edition moves them later); a second call, from Home or Play again, changes nothing.
    /// </summary>
    public void ApplyPending()
    {
        if (PendingApplied)
            return;
        PendingApplied = true;
        ItemCrediting.ApplyPending("Battle_End");
    }

    /// <summary>One use of a boost, never below zero.</summary>
    public static void UseBoost(ApplicationUser user, BoostType type)
    {
        ref var b = ref user.MainPlayer.boostData;
        switch (type)
        {
            case BoostType.BOOST_BATTLE_KEY: b.boostBattleKey = Math.Max(0, b.boostBattleKey - 1); break;
            case BoostType.BOOST_EXP: b.boostExp = Math.Max(0, b.boostExp - 1); break;
            case BoostType.BOOST_SEASON_POINT: b.boostSeasonPoint = Math.Max(0, b.boostSeasonPoint - 1); break;
            case BoostType.BOOST_CLAN_QUEST: b.boostClanQuest = Math.Max(0, b.boostClanQuest - 1); break;
            default: b.boostGlory = Math.Max(0, b.boostGlory - 1); break;
        }
    }

    private static void SaveAccount()
    {
        if (DataOfflineManager.IsAlive && DataOfflineManager.Instance.AccountCurrent is not null)
            DataOfflineManager.Instance.UpdateFromMain();
    }
}

/// <summary>One item of the reward screen.</summary>
public sealed record RewardLine(string Kind, int Amount, bool Doubled, ELDrel? Caption)
{
    /// <summary>The amount first shown: half of a doubled amount, counted up to the whole.</summary>
    public int StartAmount => Doubled ? Amount / 2 : Amount;
}
