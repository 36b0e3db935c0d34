/*
 * Flattens one local account into a single record for backup. InitDataOffline pulls the fields
 * from a DataOffline, and DataOffline.InitFromCloud reads them back into an account. Identity,
 * quests, battle log and tutorial progress are not carried.
 */
using Client.Foundation.Util;
using Client.PlayerData.Records;

namespace Client.PlayerData.Accounts;

/// <summary>The cloud backup of an account; it carries no password.</summary>
public sealed class AccountOffline
{
    public string id = "";
    public int coin;
    public int gem;
    public int ticket;
    public List<DTPlayerHeroModel> heroes = [];
    public List<DTPlayerSkillModel> skills = [];
    public int level;
    public int exp;
    public int avatar;
    public int trophie;
    public List<int> listEmote = [];
    public List<int> spaceships = [];
    public List<int> listAvatar = [];
    public List<int> skins = [];
    public int arena;
    public string playerName = "";
    public int star;
    public int battleKey;
    public int countAd;
    public BoostData boosts;
    /// <summary>
    /// Filled from createDay, which NewTutorialProfile sets to a timestamp in seconds, not a day
    /// number.
    /// </summary>
    public int created;
    public int country;
    public PlayerMatchInfo playerMatch = new();
    public int lastTime;
    public bool isNeedChangeName;
    public string segments = "";

    /// <summary>
    /// Needs mainDataFake and dTPlayerItem to be present; only a missing adInfo is tolerated, and
    /// it counts as 0 ads.
    /// </summary>
    public void InitDataOffline(DataOffline account)
    {
        var main = account.mainDataFake;
        id = main.id;
        coin = main.coin;
        gem = main.gem;
        ticket = main.ticket;
        level = main.level;
        exp = main.exp;
        star = main.star;
        avatar = main.avatar;
        playerName = main.playerName;
        arena = main.arena;
        battleKey = main.battleKey;
        segments = main.segments;
        trophie = main.curTrophie;
        created = main.createDay;
        boosts = main.boostData;
        playerMatch = main.playerMatch;
        countAd = main.adInfo?.timesWatchVideoInShop ?? 0;
        // The lists are taken by reference, so later changes to the account's cards also show in
        // this record.
        heroes = account.heroes;
        skills = account.skills;
        listEmote = account.dTPlayerItem.listEmote;
        spaceships = account.dTPlayerItem.listShip;
        listAvatar = account.dTPlayerItem.listAvatar;
        skins = account.dtSkinPlayer;
        country = 0;
        // Stamps the moment this record is built, not the account's own lastTime; InitFromCloud
        // hands it to the restored account.
        lastTime = (int)Helper.GetTimestampSecond();
        isNeedChangeName = account.isNeedChangeName;
    }
}
