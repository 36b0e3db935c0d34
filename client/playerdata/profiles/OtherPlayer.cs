/*
 * Adds a bot flag, a circle icon name and the room values to the shared profile record.
 * ParsePlayerNetProps picks the levels by the party's mode, refreshes the icon name from the
 * chosen skin, then hands the record to PlayerNetProps.Of, which packs it into bytes.
 */
namespace Client.PlayerData.Profiles;

/// <summary>Another player met in a room, a party, a leaderboard or the battle log.</summary>
public class OtherPlayer : PlayerInfo
{
    public string strDevision = "";
    public bool isBot;
    public string avartarCicleName = "";

    public OtherPlayer()
    {
    }

    public OtherPlayer(string playerId) => id = playerId;

    public bool IsBot
    {
        get => isBot;
        set
        {
            // The lookup uses ingameInfo, so the choice must be loaded before this setter runs;
            // with no icon for the skin the former name stays.
            if (Tables.SkinCircleIcon(ingameInfo.skinId) is { } icon)
                avartarCicleName = icon;
            isBot = value;
        }
    }

    /// <summary>The division as a Roman numeral; the stored text is kept apart.</summary>
    public string StrDevision
    {
        get => Foundation.Util.ConverExtend.ArabicToRoman(devision);
        set => strDevision = value;
    }

    public int ArenaType
    {
        get => currArenaType;
        set => currArenaType = value;
    }

    /// <summary>
    /// A shallow copy: the emotes list is shared, so a change made through one record shows in the
    /// other.
    /// </summary>
    public OtherPlayer Copy() => (OtherPlayer)MemberwiseClone();

    public bool Equals(OtherPlayer? other) => base.Equals(other);

    public override PlayerNetProps ParsePlayerNetProps()
    {
        var party = State.ApplicationUser.Instance.Context.Party();
        var choice = ingameInfo;
        // The record's own levels stand unless the party is in a custom or e-sport room.
        var levels = (heroUsingLevel, skill1Level, skill2Level);
        if (RoomLevels.IsCustom(party))
            levels = RoomLevels.CustomRoom(party, choice.heroType, choice.skill1, choice.skill2);
        else if (RoomLevels.IsESport(party))
            levels = RoomLevels.Unlocked(levels, choice.heroType, choice.skill1, choice.skill2);
        if (Tables.SkinCircleIcon(choice.skinId) is { } icon)
            avartarCicleName = icon;
        return PlayerNetProps.Of(this, levels.Item1, levels.Item2, levels.Item3, 0);
    }
}
