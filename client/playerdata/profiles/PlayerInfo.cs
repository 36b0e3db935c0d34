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
    public InGameChooseInfo ingameInfo = new();
    public bool isOnline;
    public int statusPlaying;
    public PlayerStatus status;
    public float lastTimeOff;
    public float winRate;
    public double timeStartBattle;
    public bool justPlayedDemo;
    public int savedUsingHero;
    public int savedUsingSkill1;
    public int savedUsingSkill2;
    public int savedUsingSkin;

    public string Id
    {
        get => id;
        set => id = value;
    }

    /// <summary>The tables the derived fields read; set by whoever stores the record.</summary>
    public IPlayerTables Tables { get; set; } = new EmptyPlayerTables();

    public virtual void LoadMoreData()
    {
        ingameInfo = new InGameChooseInfo((Simulation.Core.HeroType)heroUsing, (Simulation.Core.SkillType)skillOne, (Simulation.Core.SkillType)skillTwo, skinUsing);
        status = (PlayerStatus)statusPlaying;
        if (string.IsNullOrEmpty(playerName))
            playerName = "Not Set";
        ParseLeague();
    }

    public virtual void ParseLeague()
    {
        arena = Math.Clamp(arena, 1, 9);
        currArenaType = arena;
        LoadDevision();
    }

    public virtual void LoadDevision()
    {
        arena = Math.Clamp(arena, 1, 9);
        currArenaType = arena;
        var config = Tables.GetArena(arena);
        if (config is null)
            return;
        totalTrophie = trophieInCurrentArena + config.totalStarPrevArena * TrophiesPerStar;
        ApplyDivision(config);
    }

    public float GetWinRate() => playerMatch.battle < 1 ? 0 : (float)playerMatch.win / playerMatch.battle;

    public bool Equals(PlayerInfo? other) => other is not null && string.Equals(id, other.id, StringComparison.Ordinal);

    /// <summary>The division rule: a division holds its stars' trophies, counted down from the arena's division count.</summary>
    protected void ApplyDivision(ArenaRow config)
    {
        var t = trophieInCurrentArena;
        if (arena <= 8 && config.starPerDevision >= 1)
        {
            var perDivision = config.starPerDevision * TrophiesPerStar;
            var passed = t / perDivision;
            devision = config.countDevision - passed;
            curTrophieDivision = t < 0 ? 0 : t - passed * perDivision;
            return;
        }
        curTrophieDivision = t;
    }
}
