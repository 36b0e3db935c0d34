/*
 * Holds an account's profile values as plain fields with no logic. DataOffline.ParseData hands the
 * object to the main player at start-up and creates one with these defaults when the account has
 * none, while UserDataFakeModel keeps another in the legacy store.
 */
using Client.PlayerData.Records;

namespace Client.PlayerData.Accounts;

/// <summary>The profile values of an account.</summary>
public sealed class MainDataFake
{
    public string id = "";
    public string playerName = "default";
    public int createDay;
    public int level;
    public int avatar;
    public int arena;
    public int totalTrophie;
    public int curTrophie;
    public int star;
    public int exp;
    /// <summary>
    /// UserDataFakeModel.ChangeInfoPlayer writes both skills together with heroUsing and skinUsing,
    /// so the four values describe one loadout.
    /// </summary>
    public int skillOne;
    public int skillTwo;
    public int heroUsing;
    public int skinUsing;
    public int coin;
    public int gem;
    public int ticket;
    public int battleKey;
    public int pigKey;
    public int maxBattleKey = 240;
    public string segments = "";
    public BoostData boostData;
    public AdInfo adInfo = new();
    public PlayerMatchInfo playerMatch = new();
    public List<int> emotes = [];
    public int cPiggNumBoxOpen;
    public int ePiggNumBoxOpen;
    public int lPiggNumBoxOpen;
    public int cPiggNumHeroCardUnlock;
    public int ePiggNumHeroCardUnlock;
    public int lPiggNumHeroCardUnlock;
    public int cPiggNumSkillCardUnlock;
    public int ePiggNumSkillCardUnlock;
    public int lPiggNumSkillCardUnlock;

    /// <summary>Levels gained whose gift is not claimed yet: a level reached away from home is gifted there.</summary>
    public int levelUpGiftsOwed;
}
