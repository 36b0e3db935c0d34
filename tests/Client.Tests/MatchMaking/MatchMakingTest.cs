/*
 * Sets up the state that the matchmaking tests start from and steps a search through game time
 * without a real clock. The constructor fills in the shared main player, then builds a NetManager
 * on a TestWorld and a seeded Random. TestWorld answers with fixed times and settable flags, and
 * counts or lists certain calls for tests to inspect. PressReadyAndRun ties these together: it
 * picks the party and the manager, presses ready and updates frame by frame until the match starts
 * or the limit runs out.
 */
using Client.Config.Hub;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.Tests.Config;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

/// <summary>The connection front on the real offline room client and the shipped tables, with a main player of chosen progress.</summary>
public abstract class MatchMakingTest : PlayerData.PlayerDataTest
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Static and lazy, so the shipped tables and assets are loaded once, on first use, and shared
    /// by the tests. A test that changed them would change them for the others.
    /// </summary>
    private static readonly Lazy<(ConfigTables, AssetDB)> Shipped = new(ShippedContent.Load);

    protected MatchMakingTest()
    {
        var main = ApplicationUser.Instance.MainPlayer;
        main.id = "acc42";
        main.playerName = "Ana_Bel";
        main.arena = 1;
        main.ingameInfo = new InGameChooseInfo(HeroType.REDEMPTION_0a, SkillType.SHIELD, SkillType.SUPER_ROCKET, 0);
        World = new TestWorld();
        Net = new GameObject("Net").AddComponent<NetManager>();
        // The fixed seed makes whatever is drawn from this Random repeat from one run to the next.
        Net.Build(World, new Random(11));
    }

    protected TestWorld World { get; }

    protected NetManager Net { get; }

    protected static MainPlayer Main => ApplicationUser.Instance.MainPlayer;

    protected sealed class TestWorld : MatchWorld
    {
        public bool Tutorial;

        public override ConfigTables? Tables => Shipped.Value.Item1;

        public override AssetDB? Database => Shipped.Value.Item2;

        public override bool IsPlayingTutorial => Tutorial;

        public override bool IsPlayingDataLocal => true;

        public override bool PlaysWithRealAccount => false;

        public bool WaitingReconnect;

        public int ReconnectErrors;

        public override bool IsWaitingReconnect => WaitingReconnect;

        public override void ReconnectError() => ReconnectErrors++;

        public override int LastTotalScore => -1;

        /// <summary>
        /// Both clocks stand still at the same value, so no offset between server and device enters
        /// a result.
        /// </summary>
        public override double ServerTime => 1_700_000_000;

        public override double DeviceTime => 1_700_000_000;

        public override void SaveRoomStatus(string roomName, int timeStart, bool justJoined)
        {
        }

        public List<int> FindMatchSteps { get; } = [];

        public int BattleEndResets;

        public int ReconnectSuccesses;

        public bool FakeData;

        public int MenuTutorialUnloads;

        public override void LogFindMatch(PartyController party, int subStep) => FindMatchSteps.Add(subStep);

        public List<(GameMode Mode, InGameMode InGame, string PartyId)> SavedParties { get; } = [];

        /// <summary>
        /// Notes the values at the time of the call, since the party itself goes on changing.
        /// </summary>
        public override void SavePartyStatus(PartyController party) => SavedParties.Add((party.gameMode, party.inGameMode, party.PartyId));

        public override void ResetBattleEndState() => BattleEndResets++;

        public override void MarkReconnectSuccess() => ReconnectSuccesses++;

        public override bool IsPlayWithFakeData => FakeData;

        public override void UnloadMenuTutorial() => MenuTutorialUnloads++;
    }

    /// <summary>Makes the mode's party current, presses ready and steps frames until the match is built; the game time it took.</summary>
    protected float PressReadyAndRun(Client.Foundation.Util.GameMode gameMode, InGameMode mode, float limitSeconds = 20f)
    {
        // The order counts: SetMatchMakingManager hands the current party to the manager, so the
        // party has to be chosen before it.
        Net.Parties.SetPartyController(gameMode);
        Net.Parties.partyController.inGameMode = mode;
        Net.SetMatchMakingManager(gameMode);
        Net.Parties.ChangeReady(true, null);
        var t = 0f;
        // Reaching the limit ends the loop without an error, so a caller that needs a match has to
        // check isStarted. The default 20 seconds is about 1200 updates.
        while (!Net.matchMakingManager.isStarted && t < limitSeconds)
        {
            Net.matchMakingManager.SelfUpdate(Frame);
            t += Frame;
        }
        return t;
    }
}
