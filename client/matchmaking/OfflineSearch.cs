using Client.Foundation.Core;
using Client.BotMatch;
using Client.Config.Hub;
using Client.Foundation;
using Client.PlayerData;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.PlayerData.Tables;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>
/// A search of the offline room run to its match outside the game: a fresh player of no battles with the chosen
/// hero readies alone and the room's frames are stepped until its set-up is built. The same seed builds the same match.
/// </summary>
public static class OfflineSearch
{
    /// <summary>Game time a search may take before it counts as failed.</summary>
    public const int FrameLimit = 60 * 30;

    public const string PlayerId = "local";
    public const string PlayerName = "player";

    /// <summary>The set-up the room built, or null when none was built within <see cref="FrameLimit"/>.</summary>
    public static RuntimeConfig? Find(MatchSetup setup, InGameMode mode, int seed, HeroType hero)
    {
        // The search runs on an engine of its own; the singletons it made are forgotten after, so a game started later begins afresh.
        FoundationStatics.ResetAll();
        var host = EngineHost.Start();
        try
        {
            // Nothing of the game's composition runs here: the search reports to a root of the smallest answers.
            ClientRoot.Install(new ClientServices());
            // The player data reads bot names and the hero catalogue through the hub, as in the game.
            var hub = GameDataConfig.Instance;
            hub.Assign(setup.Tables, contentRoot: "");
            hub.LoadConfig();
            var user = ApplicationUser.Instance;
            user.Context = new PlayerDataContext { DeviceId = "device-" + PlayerId, Random = new Random(seed), Tables = new ConfigPlayerTables(hub) };
            var main = user.MainPlayer;
            main.id = PlayerId;
            main.playerName = PlayerName;
            var (first, second) = setup.BattleSkills(hero);
            main.ingameInfo = new InGameChooseInfo(hero, first ?? default, second ?? default, 0);
            var net = new GameObject("Net").AddComponent<NetManager>();
            net.Build(new FixedWorld(setup.Tables, setup.Database), new Random(seed));
            RoomMatch.PressReady(net, mode);
            var manager = net.matchMakingManager;
            for (var frame = 0; frame < FrameLimit && !manager.isStarted; frame++)
                manager.SelfUpdate(1f / 60f);
            return manager.isStarted ? manager.config : null;
        }
        finally
        {
            host.Dispose();
            FoundationStatics.ResetAll();
        }
    }

    /// <summary>The tables and assets given, a fixed clock and no account, so nothing of the machine enters the match.</summary>
    private sealed class FixedWorld(ConfigTables tables, AssetDB db) : MatchWorld
    {
        public override ConfigTables? Tables => tables;

        public override AssetDB? Database => db;

        public override bool IsPlayingTutorial => false;

        public override bool IsPlayingDataLocal => true;

        public override bool PlaysWithRealAccount => false;

        public override bool IsWaitingReconnect => false;

        public override int LastTotalScore => -1;

        public override string DeviceId => "device-" + PlayerId;

        public override double ServerTime => 0;

        public override double DeviceTime => 0;

        public override void SaveRoomStatus(string roomName, int timeStart, bool justJoined)
        {
        }
    }
}
