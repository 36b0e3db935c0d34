namespace Client.PlayerData.Profiles;

/// <summary>A player's values in a room, each carried as one byte.</summary>
public sealed class PlayerNetProps
{
    public byte heroType;
    public byte skill1;
    public byte skill2;
    public byte skinId;
    public byte heroLevel;
    public byte skill1Level;
    public byte skill2Level;
    public byte botLevel;
    public byte arena;
    public byte star;
    public byte winStreak;
    public byte level;
    public byte avatar;

    public PlayerNetProps(InGameChooseInfo choice, int heroLevel, int skill1Level, int skill2Level, int botLevel, PlayerInfo player)
    {
        (heroType, skill1, skill2, skinId) = ((byte)choice.heroType, (byte)choice.skill1, (byte)choice.skill2, (byte)choice.skinId);
        (this.heroLevel, this.skill1Level, this.skill2Level, this.botLevel) = ((byte)heroLevel, (byte)skill1Level, (byte)skill2Level, (byte)botLevel);
        (arena, star, winStreak, level, avatar) = ((byte)player.arena, (byte)player.star, (byte)player.playerMatch.curWinSK, (byte)player.level, (byte)player.avatar);
    }
}
