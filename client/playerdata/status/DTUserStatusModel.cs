/*
 * Holds the device's saved status as plain fields, with a few methods that change them in memory.
 * UserStatusDataManager creates it, calls OnInit for the starting values, and does the loading and
 * saving. The methods here do not save, so their caller has to see that the change is written.
 */
using Client.Config;
using Client.Foundation.Util;
using Client.PlayerData.Save;

namespace Client.PlayerData.Status;

/// <summary>The state of this device that is not part of an account ("userStatus.dat").</summary>
public sealed class DTUserStatusModel : BaseUserDataModel
{
    /// <summary>
    /// The objects and lists are nullable, so code that reads them has to allow for null or refill
    /// them first, as the manager's Start does for several.
    /// </summary>
    public RoomStatus? roomStatus = new();
    public PartyStatus? partyStatus = new();
    public LastChoseGameMode? lastChoseGameMode = new();
    public int memory;
    public float screenScale;
    public bool isDisConnectedService;
    public bool isSound;
    public bool isMusic;
    public int timeExit;
    public List<int>? newSkills = [];
    public List<int>? newHeros = [];
    public List<int>? newSpaceShips = [];
    public int newSkinPackTimespan;
    public int newArenaPackTimespan;
    public int newPigGPackTimespan;
    public int currentSpecialOfferBgCfgIndex;
    public int currentSpecialOfferExpiredTime;
    public int currentStarterPackBgCfgIndex;
    public int currentStarterPackExpiredTime;
    public List<GameMode>? newGameModes = [];
    public bool hasRatedGame;
    public string firstSetDisplayName = "";
    public bool isShowedChangeName;
    public int lastDayOpenGame;
    public int countBattleDataLocal;
    public string typeDynamicLink = "";
    public string valueDynamicLink = "";
    public int dayReturn;
    public int LastTotalScoreFinish;
    public List<PendingBattleEndRequestModel>? pendingBattleEndRequests = [];
    public int BattleCount;
    public bool IsInGuild;
    public int GuildRole;
    public byte TimesMainPlayerDeadInDual;
    public byte TimesTeamateDeadInDual;
    public byte TimesBeKingInKingMode;
    public byte TimesOthersBeKingInKingMode;
    public byte TimesPlaySurvival;
    public byte TimesPlayDualSurvival;
    public byte TimesPlayKingMode;
    public byte TimesPlayHasSuperStar;
    public bool wasKilled;
    public bool isSyncingDataServer;
    public bool isFirstDisplayNameChanged;

    /// <summary>
    /// Construction alone leaves sound and music off and the numbers at 0, so a new model needs
    /// this call to get its real defaults. Fields not named here keep their current values, so it
    /// is no full reset of a used model.
    /// </summary>
    public override void OnInit()
    {
        roomStatus = new RoomStatus();
        partyStatus = new PartyStatus();
        lastChoseGameMode = new LastChoseGameMode();
        memory = -1;
        screenScale = -1;
        isSound = true;
        isMusic = true;
        newSkills = [];
        newHeros = [];
        newSpaceShips = [];
        newSkinPackTimespan = -1;
        newArenaPackTimespan = -1;
        newPigGPackTimespan = -1;
        LastTotalScoreFinish = -1;
        pendingBattleEndRequests = [];
        BattleCount = 10;
        GuildRole = -1;
    }

    public void SaveDynamicLink(string type, string value)
    {
        // An empty type leaves the stored pair untouched, so type and value always change together
        // here.
        if (string.IsNullOrEmpty(type))
            return;
        typeDynamicLink = type;
        valueDynamicLink = value;
    }

    /// <summary>
    /// Replaces the stored count rather than adding to it; during the opening tutorial the earlier
    /// count stays.
    /// </summary>
    public void SetCountDataLocal(int countBattle, bool isInOpeningTutorial)
    {
        if (!isInOpeningTutorial)
            countBattleDataLocal = countBattle;
    }

    /// <summary>-1 when today was already counted; else 0 on the first opening and one more on each later day.</summary>
    public int CheckDayReturn()
    {
        var today = Helper.GetDayCurrent();
        // A stored day below 1 means no opening was counted yet. Because the test is "at or after
        // today", a clock set back also gives -1 and changes nothing.
        if (lastDayOpenGame >= 1 && lastDayOpenGame >= today)
            return -1;
        // Missed days do not reset the count: first opening on day 100 gives 0, day 101 gives 1,
        // and day 105 gives 2.
        var result = lastDayOpenGame < 1 ? 0 : dayReturn + 1;
        lastDayOpenGame = today;
        dayReturn = result;
        return result;
    }
}
