using Client.Startup;
using Engine;

namespace Client.MatchMaking;

/// <summary>The match-making's place in the running game: its front among the run-long managers, its searches ending in the menu-to-battle loading.</summary>
public static class MatchMakingInstall
{
    public static void Install(GameObject managers)
    {
        var net = managers.AddComponent<NetManager>();
        net.StartSink = new LoadingStartSink();
    }

    /// <summary>
    /// A raised start begins the menu-to-battle loading. The built match set-up stays on the manager
    /// (<see cref="MatchMakingManager.config"/>), where the battle start takes it once its scene has loaded.
    /// </summary>
    private sealed class LoadingStartSink : IMatchStartSink
    {
        public void LoadingMenuToGame(MatchMakingManager manager)
        {
            if (LoadingScene.IsAlive)
                LoadingScene.Instance.LoadingMenuToGame();
        }

        public void MatchReady(MatchMakingManager manager)
        {
        }
    }
}
