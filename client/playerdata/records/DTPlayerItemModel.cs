using Client.Config.Content;

namespace Client.PlayerData.Records;

/// <summary>Owned cosmetics and name-change tickets.</summary>
public sealed class DTPlayerItemModel
{
    public int changeNameTicket = 1;
    public bool isChangeName;
    public int changeNameAmount;
    public int isJoinBattlePass;
    public int boxIdOfBattleKey = -1;
    public DTTierUnlockedModel[] arrayTierUnlocked = [];
    public int seasonPoint;
    public List<int> listAvatar = [];
    public List<int> listFrame = [];
    public List<int> listShip = [];
    public List<int> listEmote = [];

    public void AddAvatar(int avatarId, string source, IPlayerDataReports reports) => Add(ref listAvatar, avatarId, "Avatar", source, reports);

    /// <summary>Leaving a clan takes its frames away and the player back to no frame.</summary>
    public void RemoveAvatarFrameWhenLeaveClan()
    {
        listFrame = [];
        if (State.ApplicationUser.IsAlive)
            State.ApplicationUser.Instance.MainPlayer.avatarFrame = -1;
    }

    public void AddAvatarFrame(int avatarFrame, string source, IPlayerDataReports reports) => Add(ref listFrame, avatarFrame, "AvatarFrame", source, reports);

    public void AddShip(int ship, string source, IPlayerDataReports reports) => Add(ref listShip, ship, "Ship", source, reports);

    public void AddEmote(int emote, string source, IPlayerDataReports reports) => Add(ref listEmote, emote, "Emote", source, reports);

    private static void Add(ref List<int> list, int id, string kind, string source, IPlayerDataReports reports)
    {
        // loaded models run no constructor: a list an older file lacks is created on first use
        list ??= [];
        if (list.Contains(id))
            return;
        list.Add(id);
        reports.LogUnlockOrUpgrade(1, kind, kind + id, 0, 0, 0, 0, source);
    }
}
