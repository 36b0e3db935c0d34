/*
 * Holds the signals and flags of the match flow in HostLocal slots, so each engine host works with
 * its own set and games running side by side do not share them. Callers reach a slot's value
 * through its static property: signals are read-only there, while flags can be set. Reset clears
 * part of the signals, and ResetForTests builds on it to clear the remaining signals and the
 * flags.
 */
namespace Client.Foundation.Core;

/// <summary>The match-flow signals and flags shared by the menu and battle controllers.</summary>
public static class GameSignals
{
    public static Signal START_MINI_GAME => StartMiniGameSlot.Value;
    private static readonly Engine.HostLocal<Signal> StartMiniGameSlot = new(() => new("StartMiniGame"));
    public static Signal CANCLE_MATCH => CancleMatchSlot.Value;
    private static readonly Engine.HostLocal<Signal> CancleMatchSlot = new(() => new("CancleMatch"));
    public static Signal FIND_MATCH_AGAIN => FindMatchAgainSlot.Value;
    private static readonly Engine.HostLocal<Signal> FindMatchAgainSlot = new(() => new("FindMatchAgain"));
    public static Signal SCENE_GAME_LOADED => SceneGameLoadedSlot.Value;
    private static readonly Engine.HostLocal<Signal> SceneGameLoadedSlot = new(() => new("SceneGameLoaded"));

    /// <summary>
    /// Getter and setter both go through the slot, so a write reaches the current host's flag only.
    /// </summary>
    public static bool IsReconnect { get => IsReconnectSlot.Value; set => IsReconnectSlot.Value = value; }
    private static readonly Engine.HostLocal<bool> IsReconnectSlot = new();
    public static bool IsGameLoaded { get => IsGameLoadedSlot.Value; set => IsGameLoadedSlot.Value = value; }
    private static readonly Engine.HostLocal<bool> IsGameLoadedSlot = new();
    public static bool IsGameRunning { get => IsGameRunningSlot.Value; set => IsGameRunningSlot.Value = value; }
    private static readonly Engine.HostLocal<bool> IsGameRunningSlot = new();
    public static bool IsAssetBundleDoneLoadCore { get => IsAssetBundleDoneLoadCoreSlot.Value; set => IsAssetBundleDoneLoadCoreSlot.Value = value; }
    private static readonly Engine.HostLocal<bool> IsAssetBundleDoneLoadCoreSlot = new();

    public static Signal START_GAME => StartGameSlot.Value;
    private static readonly Engine.HostLocal<Signal> StartGameSlot = new(() => new("StartGame"));

    // Carries the same name as START_GAME; the name is never read.
    public static Signal MATCH_FOUND => MatchFoundSlot.Value;
    /// <summary>
    /// A slot of its own keeps this signal a separate object from START_GAME despite the equal
    /// name, so listeners of one are not called by the other.
    /// </summary>
    private static readonly Engine.HostLocal<Signal> MatchFoundSlot = new(() => new("StartGame"));
    public static Signal GAME_CALL_MAP => GameCallMapSlot.Value;
    private static readonly Engine.HostLocal<Signal> GameCallMapSlot = new(() => new("GameCallMap"));

    /// <summary>Drops the listeners of the match signals; the waiting screen's and the map's stay.</summary>
    public static void Reset()
    {
        // Clearing empties the existing signal instead of replacing it, so code that holds a
        // reference still has the live one. The four flags are left as they are.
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
        // Reset leaves these two signals alone, so they are cleared here; otherwise their
        // listeners would carry over into the next test.
        FIND_MATCH_AGAIN.Clear();
        GAME_CALL_MAP.Clear();
        IsReconnect = IsGameLoaded = IsGameRunning = IsAssetBundleDoneLoadCore = false;
    }
}
