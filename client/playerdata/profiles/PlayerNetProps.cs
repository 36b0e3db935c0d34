namespace Client.PlayerData.Profiles;

/// <summary>A player's values in a room: the choice of hero, skills and skin, and its levels and profile numbers as bytes.</summary>
public sealed class PlayerNetProps
{
    public InGameChooseInfo info;
    public byte heroLevel;
    public byte skill1Level;
    public byte skill2Level;
    public byte botLevel;
    public byte arena;
    public byte star;
    public byte level;
    public byte winStreak;
    public byte avatar;

    public PlayerNetProps() => info = new InGameChooseInfo();

    /// <summary>Each number keeps its low 8 bits.</summary>
    public PlayerNetProps(InGameChooseInfo choice, short heroLevel, short skill1Level, short skill2Level, short botLevel, short arena, short star, short winStreak, short level, short avatar)
    {
        info = choice;
        (this.heroLevel, this.skill1Level, this.skill2Level, this.botLevel) = ((byte)heroLevel, (byte)skill1Level, (byte)skill2Level, (byte)botLevel);
        (this.arena, this.star, this.winStreak, this.level, this.avatar) = ((byte)arena, (byte)star, (byte)winStreak, (byte)level, (byte)avatar);
    }

    /// <summary>The value of a player's record: its choice and the given levels, with its arena, stars, streak, level and avatar.</summary>
    public static PlayerNetProps Of(PlayerInfo player, int heroLevel, int skill1Level, int skill2Level, int botLevel)
    {
        var c = player.ingameInfo;
        var choice = new InGameChooseInfo(c.heroType, c.skill1, c.skill2, c.skinId);
        return new PlayerNetProps(choice, (short)heroLevel, (short)skill1Level, (short)skill2Level, (short)botLevel,
            (short)player.arena, (short)player.star, (short)player.playerMatch.curWinSK, (short)player.level, (short)player.avatar);
    }

    /// <summary>A profile of a room member made from its value, as the lobby and result screens show it.</summary>
    public OtherPlayer ParseToOtherPlayer(string id, string nickName)
    {
        var other = new OtherPlayer(id)
        {
            heroUsing = (int)info.heroType,
            skillOne = (int)info.skill1,
            skillTwo = (int)info.skill2,
            skinUsing = info.skinId,
            playerName = nickName,
            level = level,
            arena = arena,
            star = star,
            streakWin = winStreak,
            avatar = avatar,
            heroUsingLevel = heroLevel,
            skill1Level = skill1Level,
            skill2Level = skill2Level,
        };
        other.ParseLeague();
        other.LoadMoreData();
        return other;
    }
}
