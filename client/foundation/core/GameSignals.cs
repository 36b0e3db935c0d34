namespace Client.Foundation.Core;

/// <summary>The match-flow signals and flags shared by the menu and battle controllers.</summary>
public static class GameSignals
{
    public static readonly Signal START_MINI_GAME = new("StartMiniGame");
    public static readonly Signal CANCLE_MATCH = new("CancleMatch");
    public static readonly Signal FIND_MATCH_AGAIN = new("FindMatchAgain");
    public static readonly Signal SCENE_GAME_LOADED = new("SceneGameLoaded");

    public static bool IsReconnect;
    public static bool IsGameLoaded;
    public static bool IsGameRunning;
    public static bool IsAssetBundleDoneLoadCore;

    public static readonly Signal START_GAME = new("StartGame");

    // Carries the same name as START_GAME; the name is never read.
    public static readonly Signal MATCH_FOUND = new("StartGame");
    public static readonly Signal GAME_CALL_MAP = new("GameCallMap");

    /// <summary>Drops the listeners of the match signals; the waiting screen's and the map's stay.</summary>
    public static void Reset()
    {
        START_MINI_GAME.Clear();
        CANCLE_MATCH.Clear();
        SCENE_GAME_LOADED.Clear();
        START_GAME.Clear();
        MATCH_FOUND.Clear();
    }

    /// <summary>Tests start from a clean run: every listener and flag cleared.</summary>
    public static void ResetForTests()
    {
        Reset();
        FIND_MATCH_AGAIN.Clear();
        GAME_CALL_MAP.Clear();
        IsReconnect = IsGameLoaded = IsGameRunning = IsAssetBundleDoneLoadCore = false;
    }
}
