using System.Collections;
using Client.Battle.Flow.Start;
using Client.Bundles;
using Client.Foundation.Core;
using Client.Startup;
using Engine;

namespace Client.Battle.Flow.Replay;

/// <summary>
/// The menu's side of watching a replay: whether a match can be watched (in this edition never, from the menu), and
/// the loader that reads the chosen replay and goes to the "ReplayGame" scene. Any failure ends in
/// <see cref="WatchReplayError"/>.
/// </summary>
public sealed class ReplayMatchManager : MonoSingleton<ReplayMatchManager>
{
    public MatchReplayInfo? matchToReplay;

    /// <summary>The run's battle slot the replay's match is handed to.</summary>
    public BattleSlot? Battles;

    /// <summary>The loaded replay; none when there is none.</summary>
    public ReplayFile? Replay;

    /// <summary>Where the shipped content lies, for setting the recorded match up.</summary>
    public Func<string> ContentRoot { get; set; } = () => EngineHost.Current.ContentPath;

    /// <summary>How many times watching failed into the start sequence (for logs and tests).</summary>
    public int Errors { get; private set; }

    public bool CheckMatchAvailable(string matchID) => false;

    public bool CheckMatchExist(string matchID) => false;

    public bool OnStartWatchReplay(string matchID) => false;

    public void OnStartWatchReplayClick()
    {
    }

    public void TestWatchNewestMatch()
    {
    }

    /// <summary>Watches a replay file given from outside the history (the development line's <c>--replay</c>).</summary>
    public void WatchFile(ReplayFile replay, string matchId)
    {
        Replay = replay;
        matchToReplay = replay.Entry(matchId);
        TestLoadSceneReplay();
    }

    public void TestLoadSceneReplay() => StartCoroutine(LoadSceneReplay());

    private IEnumerator LoadSceneReplay()
    {
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.Context.DespawnWorldGameOver();
        if (LoadAssetInGame() && LoadingScene.IsAlive)
            LoadingScene.Instance.LoadingMenuToReplay();
        yield return null;
    }

    /// <summary>Reads the chosen entry's replay (unless one is loaded already) and asks for the battle bundles; false after an error.</summary>
    public bool LoadAssetInGame()
    {
        if (matchToReplay is null)
        {
            WatchReplayError();
            return false;
        }
        if (Replay is null)
        {
            var path = UserReplaysDataManager.IsAlive ? UserReplaysDataManager.Instance.ReplayPathOf(matchToReplay.MatchID) : null;
            if (path is null || (Replay = ReplayFile.Read(path, ContentRoot(), out var problem)) is null)
            {
                Debug.LogWarning($"replay: the replay of match \"{matchToReplay.MatchID}\" cannot be watched" + (path is null ? ": its id names no file" : ""));
                WatchReplayError();
                return false;
            }
        }
        if (Battles is not null)
            ReplayScene.Enter(Replay, matchToReplay, Battles);
        if (AssetBundleManager.IsAlive && AssetBundleManager.Instance.ManagerIngame is { } inGame)
            inGame.LoadInGameAssetBundle(false);
        return true;
    }

    /// <summary>Shuts a running replay down and starts the loading screen's start sequence.</summary>
    public void WatchReplayError()
    {
        Errors++;
        Replay = null;
        Battles?.ShutdownRunner();
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.LoadingStart();
    }
}
