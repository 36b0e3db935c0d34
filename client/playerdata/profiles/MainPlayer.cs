/*
 * Fills the local player from saved data and keeps the figures derived from arena, stars and
 * trophies in step with it. LoadData copies the stored values; LoadCurrentArena then looks up the
 * arena row and recomputes the totals, and LoadDevision builds the division on top of that. Trophy
 * changes and the season reset alter the raw fields first and finish with LoadDevision, so the
 * derived fields follow. Currency changes reach the account summary only when UpdateValuePoint is
 * called.
 */
using Client.Config.Content;
using Client.Config;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Simulation.Core;
using Client.Foundation.Util;

namespace Client.PlayerData.Profiles;

/// <summary>The local player's profile: currencies, battle keys and their bonus pools, arena and league, the account summary.</summary>
public sealed partial class MainPlayer : PlayerInfo
{
    public const int BonusKeyPeriodSeconds = 7200;

    public float camView = 3.5f;
    public int coin;
    public int gem;
    public int skinCards;
    public List<string> linkedAccounts = [];

    /// <summary>Marked by an authentication reply: the account is linked to the social network.</summary>
    public bool isLinkedSocial;

    /// <summary>Marked by an authentication reply: the game service kind the account is linked through, none when not.</summary>
    public ExternalId linkedServiceKind;
    public int expNeed;
    public int starNeed;
    public int ssTierPoint;
    public string segments = "default";
    public bool hasClaimedReviewerGiftCode;
    public int curDailyReward;
    public bool haveDailyreward;
    public string currentPlayingEventId = "";
    public SpecialEventType currentPlayingEventType;
    public ArenaRow? arenaConfig;

    /// <summary>The medal of the current arena, kept with every league change.</summary>
    public Client.Config.Modes.ArenaMedalData? arenaDataModel;
    public MatchData currentMatchData = new();
    public string currentChatRoomId = "";
    public string currentGuildChatRoomId = "";
    public int newGuildChatCount;
    public int showCommunityInvite;
    public int battleKey;
    public int pigGKey;
    public int maxBattleKey;
    public int lastTimeGetMaxKey;
    public int maxBattleKey4v4;
    public int lastTimeGetMaxKey4v4;
    public int maxBattleKeyKingMode;
    public int lastTimeGetMaxKeyKingMode;
    public int maxBattleKeySurvivalMode;
    public int lastTimeGetMaxKeySurvivalMode;
    public int maxBattleKeySurvivalModeDual;
    public int lastTimeGetMaxKeySurvivalModeDual;
    public int maxBattleKeyDeathMatch;
    public int lastTimeGetMaxKeyDeathMatch;
    public int bonusKeysAdsLeftToday;
    public AdInfo adInfo = new();
    public int currentHeroChallengeUsingHero = -1;
    public string dayOfTutorial = "";
    public long dayTutorial;
    public AssetOfPlayer assetOfPlayer = new();

    /// <summary>Levels gained whose level-up gift is not claimed yet.</summary>
    public int levelUpGiftsOwed;

    public int firstRewardsClaimingStatus { get; set; } = -1;

    /// <summary>
    /// Null saved parts become empty objects, emotes are copied into a new collection, and a
    /// negative gift count becomes 0. The level has to be assigned before the last step, which
    /// looks up the experience need by it. Arena totals such as starNeed are not computed here.
    /// </summary>
    public void LoadData(MainDataFake saved)
    {
        id = saved.id;
        playerName = saved.playerName;
        level = saved.level;
        avatar = saved.avatar;
        arena = saved.arena;
        star = saved.star;
        exp = saved.exp;
        heroUsing = saved.heroUsing;
        skillOne = saved.skillOne;
        skillTwo = saved.skillTwo;
        skinUsing = saved.skinUsing;
        coin = saved.coin;
        gem = saved.gem;
        ticket = saved.ticket;
        battleKey = saved.battleKey;
        pigGKey = saved.pigKey;
        maxBattleKey = saved.maxBattleKey;
        segments = saved.segments;
        trophieInCurrentArena = saved.curTrophie;
        totalTrophie = saved.totalTrophie;
        boostData = saved.boostData;
        levelUpGiftsOwed = Math.Max(0, saved.levelUpGiftsOwed);
        adInfo = saved.adInfo ?? new AdInfo();
        playerMatch = saved.playerMatch ?? new PlayerMatchInfo();
        emotes = [.. saved.emotes ?? []];
        // the level's experience need comes from the profile table at once, so a gain cannot skip levels
        expNeed = Tables.ExpRequire(level) ?? 0;
    }

    public override void LoadMoreData()
    {
        // A value below 1 counts as no tutorial day. Otherwise the division by 1000 comes before
        // the cast, so that the smaller number is what gets narrowed to int.
        dayOfTutorial = dayTutorial < 1 ? "NONE" : Foundation.Util.Helper.GetDayByTimestampToAnalytic((int)(dayTutorial / 1000));
        base.LoadMoreData();
        firstRewardsClaimingStatus = 0;
        UpdateValuePoint();
    }

    /// <summary>
    /// The arena row must be loaded first because ApplyDivision works from it. Without a row, the
    /// trophies within the arena serve as the division's trophies.
    /// </summary>
    public override void LoadDevision()
    {
        LoadCurrentArena();
        if (arenaConfig is not null)
            ApplyDivision(arenaConfig);
        else
            curTrophieDivision = trophieInCurrentArena;
    }

    public void LoadCurrentArena()
    {
        // Clamping writes back to arena itself, so a stored 0 becomes 1 and a stored 12 becomes 9
        // before the table lookup.
        arena = Math.Clamp(arena, 1, 9);
        currArenaType = arena;
        arenaConfig = Tables.GetArena(arena);
        // Without a row, starNeed and both totals keep their previous values, though arena and
        // currArenaType have already changed.
        if (arenaConfig is null)
            return;
        starNeed = arenaConfig.starPerDevision;
        // Stars and trophies are stored relative to the arena, so the totals add what lies below
        // it: with 50 earlier stars and 7 here, totalStar is 57. The trophy total converts the
        // same 50 through TrophiesPerStar.
        totalStar = arenaConfig.totalStarPrevArena + star;
        totalTrophie = trophieInCurrentArena + arenaConfig.totalStarPrevArena * TrophiesPerStar;
    }

    public override void ParseLeague()
    {
        base.ParseLeague();
        arenaDataModel = Tables.ParseToArenaMedal(trophieInCurrentArena, arena);
    }

    /// <summary>Moves trophies and at most one arena up or down; the medal where they stand.</summary>
    public Client.Config.Modes.ArenaMedalData? UpOrDownArena(int trophieChange, IPlayerDataReports reports)
    {
        // The new count is judged against the arena held before the change. If an arena's maximum
        // is 500, then 480 + 30 = 510 moves up and leaves 10, while 10 - 30 = -20 moves down to
        // 480 in a lower arena of that size.
        var t = trophieInCurrentArena + trophieChange;
        trophieInCurrentArena = t;
        if (t < 0)
        {
            if (arena <= 1)
            {
                // There is no arena below the first, so the loss stops at zero trophies.
                trophieInCurrentArena = 0;
            }
            else
            {
                arena--;
                var lower = Tables.GetArena(arena);
                // The negative remainder is taken off the lower arena's maximum; if that row is
                // missing the player starts there at 0.
                trophieInCurrentArena = lower is null ? 0 : t + lower.GetMaxTrophieOnArena();
            }
        }
        else if (arena <= 8 && Tables.GetArena(arena) is { } current && t >= current.GetMaxTrophieOnArena())
        {
            // Only the surplus is carried over, and the maximum must be read before arena changes.
            // Arena 9 never gets here, so its trophies keep growing.
            trophieInCurrentArena = t - current.GetMaxTrophieOnArena();
            arena++;
            reports.DoQuest("ARENA", "NONE", 1);
        }
        // the best league: a new arena starts its record, the best arena keeps its highest trophies
        if (arena > maxArena)
            (maxArena, trophieHighest) = (arena, trophieInCurrentArena);
        else if (arena == maxArena)
            trophieHighest = Math.Max(trophieHighest, trophieInCurrentArena);
        arenaDataModel = Tables.ParseToArenaMedal(trophieInCurrentArena, arena);
        // Runs after arena and trophies are final, as it reloads the row and recomputes the totals
        // and division from them.
        LoadDevision();
        return arenaDataModel;
    }

    /// <summary>
    /// The trophies within the arena and the best-league record are left alone. The zero in
    /// totalStar lasts only if arena 1 has no row, since LoadDevision otherwise computes it again
    /// from star.
    /// </summary>
    public void ResetDataEndSeason()
    {
        star = 0;
        totalStar = 0;
        arena = 1;
        arenaDataModel = Tables.ParseToArenaMedal(trophieInCurrentArena, 1);
        LoadDevision();
    }

    /// <summary>The matching score: total trophies adjusted by the win streak and the chosen cards' trophies.</summary>
    public int GetMyTrophie(int streakRank, int cardTrophies)
    {
        // Integer division means cards count only in full twenties: streak 3 with 45 card trophies
        // gives 3 + 2 = 5 and an adjustment of +4. The result stays within -12 to 12; a sum of 1
        // adds nothing, while -1 and -2 both subtract 1.
        var s = streakRank + cardTrophies / 20;
        var adjustment = s switch
        {
            > 0 => Math.Min(s, 13) - 1,
            0 => 0,
            _ => Math.Clamp(s + 1, -12, -1),
        };
        return totalTrophie + adjustment;
    }

    public void UpdateValuePoint() => assetOfPlayer.UpdateAssetFromMain(coin, gem, ticket);

    /// <summary>
    /// Before the first battle the tutorial step is given with a prefix, such as "T3"; after 12
    /// battles the text is "12".
    /// </summary>
    public string GetStageAnalytic(int tutorialStep) =>
        playerMatch.battle > 0 ? playerMatch.battle.ToString(System.Globalization.CultureInfo.InvariantCulture) : "T" + tutorialStep;

    public void RemoveLinkedAccount(string kind) => linkedAccounts.Remove(kind);

    /// <summary>
    /// The copy is shallow: lists, adInfo, playerMatch and assetOfPlayer are shared with this
    /// player, so changing their contents through either one shows in both.
    /// </summary>
    public MainPlayer Copy() => (MainPlayer)MemberwiseClone();
}
