/*
 * Holds compile-time constants only: string keys that name entries in the room's and players'
 * properties, and numbers for the room search and trophies. The compiler copies a const's value
 * into the code that uses it, so an assembly built against an old value keeps it until it is
 * rebuilt.
 */
namespace Client.MatchMaking;

/// <summary>The keys of the room's and the players' properties.</summary>
public static class PropertiesKey
{
    /// <summary>
    /// Equal keys in one property set would overwrite each other, so a new key's value must differ
    /// from the ones here.
    /// </summary>
    public const string KEY_TROPHIE = "C0";
    public const string KEY_START_GAME = "SG";
    public const string KEY_MAP = "MAP";
    public const string KEY_TIME_CREATE_GAME = "TCG";
    public const string KEY_TIME_ADD_BOT = "TAB";
    public const string KEY_ROOM_DONE_ADD = "DA";
    public const string KEY_TIME_START_GAME = "TSG";
    public const string KEY_PLAYER_PARTY_ID = "PP";
    public const string KEY_PLAYER_HERO_PROPS = "PHPS";
    public const string KEY_PLAYER_PERCENT = "PPL";
    public const string KEY_PLAYER_TEAM_ID = "PT";
    public const string KEY_COUNT_PLAYER_TEAM_A = "CPA";
    public const string KEY_COUNT_PLAYER_TEAM_B = "CPB";
    public const string KEY_BOT = "BOT";
    public const string KEY_PLAYER = "PLAYER";
    public const string KEY_COUNT_BOT = "CBOT";
    public const string KEY_ROOM_OFFLINE_MODE = "FuBOT";
    public const string KEY_MINE_LOCAL_PLAYER_REF = "MPLAYERREF";
}

/// <summary>Constants of the lobby room search and of the first battles.</summary>
public static class FindMatchConst
{
    public const int MAX_BATTLE_PLAY_WITH_BOT = 4;
    public const int RANG_STAR_EXPECT = 25;
    public const int RANGE_STAR_NORMAL = 50;
    public const int COUNT_ROOM_AVAILABLE_EXPECT = 1;
    public const int COUNT_PLAYER_CAN_JOIN_EXPECT = 50;
    public const int COUNT_PLAYER_CAN_JOIN_NORMAL = 10;
    public const int COUNT_RETRY_MAX = 3;
    public const int RAND_CREATE_ROOM = 16;
    public const int RAND_LEAVE_ROOM = 30;
    public const int MAX_TIME_FIND_MATCH = 50;
    /// <summary>
    /// Separate from PartyController.MaxPlayers, which limits one party: for InGameMode.KING that
    /// is 1, against 8 here.
    /// </summary>
    public const int MAX_PLAYER = 6;
    public const int MAX_PLAYER_KING_MODE = 8;
    public const int MAX_PLAYER_SURVIVAL_MODE = 12;
}

/// <summary>Trophy thresholds.</summary>
public static class TrophieStageConst
{
    /// <summary>
    /// The thresholds rise from 450 through 1740 to 5700; keep that order when changing one.
    /// </summary>
    public const int BRONZE_III = 450;
    public const int GOLD_V = 1740;
    public const int CHAMPION = 5700;
}
