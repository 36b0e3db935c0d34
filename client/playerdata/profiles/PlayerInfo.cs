/*
 * Holds a player's stored numbers and derives from them the battle choice, the status and the
 * league standing. Whoever fills a record sets the raw fields and Tables first, then calls
 * LoadMoreData, which rebuilds ingameInfo and status and runs on through ParseLeague and
 * LoadDevision to ApplyDivision. ChangeInfoGame puts in a new choice, and ResetInfoAfterPlayedDemo
 * brings the raw fields back after a trial. Subclasses decide through ParsePlayerNetProps which
 * levels go into a room.
 */
using Client.PlayerData.Records;
using Client.PlayerData.Status;

namespace Client.PlayerData.Profiles;

/// <summary>The profile record every known player is held in.</summary>
public abstract class PlayerInfo
{
    public const int TrophiesPerStar = 30;

    public PlayerMatchInfo playerMatch = new();
    public string id = "";
    public string seassonId = "";
    public string playerName = "default";
    public string country = "";
    public int level;
    public int avatar;
    public int avatarFrame;
    public int ship;
    /// <summary>
    /// Six is the reserved capacity, not the length: the list starts empty.
    /// </summary>
    public List<int> emotes = new(6);
    public int arena;
    public int maxArena = 1;
    public int starHighest = 1;
    public int trophieHighest = 1;
    public int totalStarMax = 1;
    public int totalTrophieMax = 1;
    public int streakWin;
    public int currentCustomModeTeam;
    public int currentEventTrophy;
    public int currentEventWinPoint;
    public int star;
    public int trophieInCurrentArena;
    public int exp;
    public int ticket;
    public int skillOne;
    public int skill1Level = 1;
    public int skillTwo;
    public int skill2Level;
    public int heroUsing;
    public int heroUsingLevel = 1;
    public int skinUsing;
    public float skinCoin;
    public float skinExp;
    public string currentPartyId = "";
    public BoostData boostData;
    public int totalStar;
    public int totalTrophie;
    public string clanId = "";
    public int clanBagde = -1;
    public int positionInClan = -1;
    public string clanName = "";
    public int devision;
    public int curStarDevision;
    public int curTrophieDivision;
    public int currArenaType;
    /// <summary>
    /// Built from heroUsing, skillOne, skillTwo and skinUsing; writing those fields alone does not
    /// change it until LoadMoreData runs.
    /// </summary>
    public InGameChooseInfo ingameInfo = new();
    public bool isOnline;
    /// <summary>
    /// The numeric form of status. LoadMoreData overwrites status from it, so a change meant to
    /// last must set both.
    /// </summary>
    public int statusPlaying;
    public PlayerStatus status;
    public float lastTimeOff;
    public float winRate;
    public double timeStartBattle;
    public bool justPlayedDemo;
    /// <summary>
    /// The four saved values mean something only while justPlayedDemo is true.
    /// </summary>
    public int savedUsingHero;
    public int savedUsingSkill1;
    public int savedUsingSkill2;
    public int savedUsingSkin;

    public string Id
    {
        get => id;
        set => id = value;
    }

    public PlayerStatus Status
    {
        get => status;
        set => status = value;
    }

    /// <summary>The pictures of the player's avatar and avatar frame from the avatar table; none before the tables load.</summary>
    public Engine.Sprite? SprAvatar => Avatars()?.GetAvatarSpriteById(avatar);

    public Engine.Sprite? SprAvatarFrame => Avatars()?.GetAvatarFrameSpriteById(avatarFrame);

    /// <summary>
    /// Checking IsAlive first keeps a picture request from reaching for the config instance before
    /// it exists; callers then get null.
    /// </summary>
    private static Config.Content.AvatarConfigs? Avatars() => Config.Hub.GameDataConfig.IsAlive ? Config.Hub.GameDataConfig.Instance.avatarConfigs : null;

    /// <summary>The tables the derived fields read; set by whoever stores the record.</summary>
    public IPlayerTables Tables { get; set; } = new EmptyPlayerTables();

    public virtual void LoadMoreData()
    {
        ingameInfo = new InGameChooseInfo((Simulation.Core.HeroType)heroUsing, (Simulation.Core.SkillType)skillOne, (Simulation.Core.SkillType)skillTwo, skinUsing);
        status = (PlayerStatus)statusPlaying;
        if (string.IsNullOrEmpty(playerName))
            playerName = "Not Set";
        // Must come after Tables is set, since the totals and the division are read from the
        // arena's row.
        ParseLeague();
    }

    public virtual void ParseLeague()
    {
        // Arenas run from 1 to 9, so an unset 0 becomes 1 and a 12 becomes 9.
        arena = Math.Clamp(arena, 1, 9);
        currArenaType = arena;
        LoadDevision();
    }

    public virtual void LoadDevision()
    {
        // Clamped here as well because this method can be called without ParseLeague.
        arena = Math.Clamp(arena, 1, 9);
        currArenaType = arena;
        var config = Tables.GetArena(arena);
        // Without a row for the arena, the total and the division keep their previous values.
        if (config is null)
            return;
        // Stars of the earlier arenas count 30 trophies each: 40 trophies here after 10 earlier
        // stars give 40 + 300 = 340.
        totalTrophie = trophieInCurrentArena + config.totalStarPrevArena * TrophiesPerStar;
        ApplyDivision(config);
    }

    /// <summary>The hero, skills and skin for the next battle; a trial choice keeps the saved one to restore.</summary>
    public void ChangeInfoGame(Simulation.Core.HeroType hero, int skill1, int skill2, int skin, bool isDemo)
    {
        if (isDemo)
        {
            // The current choice has to be saved before the assignment below overwrites it.
            justPlayedDemo = true;
            (savedUsingHero, savedUsingSkill1, savedUsingSkill2, savedUsingSkin) = (heroUsing, skillOne, skillTwo, skinUsing);
        }
        (heroUsing, skillOne, skillTwo, skinUsing) = ((int)hero, skill1, skill2, skin);
        ingameInfo = new InGameChooseInfo(hero, (Simulation.Core.SkillType)skill1, (Simulation.Core.SkillType)skill2, skin);
    }

    public void ResetInfoAfterPlayedDemo()
    {
        // Without a trial the saved values may still be zero, so restoring them would wipe the
        // real choice.
        if (!justPlayedDemo)
            return;
        justPlayedDemo = false;
        (heroUsing, skillOne, skillTwo, skinUsing) = (savedUsingHero, savedUsingSkill1, savedUsingSkill2, savedUsingSkin);
    }

    /// <summary>An offline copy of the shown profile fields.</summary>
    public OtherPlayer CopyProfile() => new(id)
    {
        level = level, playerName = playerName, trophieInCurrentArena = trophieInCurrentArena, arena = arena, avatar = avatar,
        positionInClan = positionInClan, heroUsing = heroUsing, heroUsingLevel = heroUsingLevel, skillOne = skillOne,
        skill1Level = skill1Level, skillTwo = skillTwo, skill2Level = skill2Level, skinUsing = skinUsing,
        currentPartyId = currentPartyId, statusPlaying = (int)PlayerStatus.OFFLINE, Tables = Tables,
    };

    /// <summary>The room values of the record: its choice with the levels the party's mode allows.</summary>
    public abstract PlayerNetProps ParsePlayerNetProps();

    /// <summary>The team-balancing summary, read from the main player's cards of the chosen hero and skills.</summary>
    public PlayerTeamInfo ParsePlayerInfoMM()
    {
        // Range, role and filters come from the tables only when the main player holds the card;
        // otherwise the hero counts as range 1 and MASKSMAN, and a skill as DAMAGE. Trophies and
        // ping are a constant 100, whatever the record holds.
        var user = State.ApplicationUser.Instance;
        var tables = user.Context.Tables;
        var hero = ingameInfo.heroType;
        var hasHero = user.DicHeroDataModel.ContainsKey(hero);
        Foundation.Util.ESkillFilter Filter(Simulation.Core.SkillType skill) =>
            user.GetSkillCardModel(skill) is null ? Foundation.Util.ESkillFilter.DAMAGE : tables.SkillFilter(skill);
        return new PlayerTeamInfo
        {
            playerId = id, trophie = 100, heroType = hero,
            heroRange = hasHero ? tables.HeroAttackRange(hero) : 1f,
            heroRole = hasHero ? tables.HeroFilter(hero) : Foundation.Util.EHeroFilter.MASKSMAN,
            skill1 = Filter(ingameInfo.skill1), skill2 = Filter(ingameInfo.skill2), ping = 100,
        };
    }

    /// <summary>
    /// A fraction from 0 to 1: 3 wins in 4 battles give 0.75. The cast avoids integer division, and
    /// no battles give 0.
    /// </summary>
    public float GetWinRate() => playerMatch.battle < 1 ? 0 : (float)playerMatch.win / playerMatch.battle;

    /// <summary>
    /// Only the id counts, compared case-sensitively; two records of one player are equal even when
    /// their other fields differ.
    /// </summary>
    public bool Equals(PlayerInfo? other) => other is not null && string.Equals(id, other.id, StringComparison.Ordinal);

    /// <summary>The division rule: a division holds its stars' trophies, counted down from the arena's division count.</summary>
    protected void ApplyDivision(ArenaRow config)
    {
        var t = trophieInCurrentArena;
        // Arena 9 has no division steps, and a row with starPerDevision below 1 would make the
        // divisor zero or negative.
        if (arena <= 8 && config.starPerDevision >= 1)
        {
            var perDivision = config.starPerDevision * TrophiesPerStar;
            var passed = t / perDivision;
            // With 3 stars per division, 5 divisions and 200 trophies, a division holds 90, 2 are
            // passed, devision becomes 3 and 20 trophies remain.
            devision = config.countDevision - passed;
            // A negative trophy count shows as 0 progress.
            curTrophieDivision = t < 0 ? 0 : t - passed * perDivision;
            return;
        }
        // All trophies count as progress here, and devision keeps its earlier value.
        curTrophieDivision = t;
    }
}
