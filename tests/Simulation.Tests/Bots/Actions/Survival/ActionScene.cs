using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Bots.Actions.Survival;

/// <summary>
/// A playing fixture match whose seat 0 is the bot under test. The scene is set by hand and the action's step is
/// called directly, without a tick, so the sensors never overwrite what a test wrote.
/// </summary>
public sealed unsafe class ActionScene : IDisposable
{
    private readonly FixtureMatch _match;

    public ActionScene(string mode, RuntimePlayer[]? seats = null)
    {
        _match = new FixtureMatch(FixtureContent.Config(mode, seats ?? FixtureContent.SixBots()));
        MatchStateTests.RunUntil(_match, GameState.PLAYING);
        F.Global->botGlobalState.realPlayerCount = 0;
        for (var i = 0; i < Seats; i++)
            Place(i, Far(i));
        ref var world = ref Brain->BotWorldState;
        for (var i = 0; i < BotWorldState.nearBushesSize; i++)
            world.nearBushes(i) = Constant.OutsideMapPosition;
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
            Brain->BotSensor.enemiesInSight(i) = default;
        world.nearestEnemy = default;
        world.commonInfo.WPRange = FP._4;
        Brain->SDKGOAPAgent.GOAPAgent.CurrentState = 0;
        Brain->Fields.lastDestination = Constant.OutsideMapPosition;
    }

    public Frame F => _match.Frame;

    public int Seats { get; private set; } = 6;

    public Hero* Agent => Hero(0);

    public QHeroBrain* Brain => F.GetQHeroBrain(Agent->Fields.BrainInControl);

    public FPVector2 Destination => Brain->Fields.lastDestination;

    public void Dispose() => _match.Dispose();

    public Hero* Hero(int seat) => GameSystem.CheckPlayerExistByIndex(F, seat);

    /// <summary>The first seat other than the agent's whose hero is (or is not) on the agent's team.</summary>
    public int Seat(bool ally, int skip = 0)
    {
        for (var i = 1; i < Seats; i++)
        {
            if ((Hero(i)->EntityHealthComponent.TeamId == Agent->EntityHealthComponent.TeamId) == ally && skip-- == 0)
                return i;
        }
        throw new InvalidOperationException(ally ? "no ally" : "no enemy");
    }

    public void Place(int seat, FPVector2 position) => Hero(seat)->Transform2D.Position = position;

    public static FPVector2 At(string x, string y) => new(FP.FromString(x), FP.FromString(y));

    /// <summary>The agent's record of an enemy seat, with its distance taken from where the two stand now.</summary>
    public EnemyInformation* Record(int seat, string reach = "3")
    {
        var hero = Hero(seat);
        var info = BotSensorOps.GetPlayerInfoEnemy(Brain, hero);
        info->player = hero->Ref;
        info->commonInfo.RangeCanAttk = FP.FromString(reach);
        info->commonInfo.squareDistance = FPVector2.DistanceSquared(hero->Transform2D.Position, Agent->Transform2D.Position);
        return info;
    }

    /// <summary>Lists an enemy seat in the agent's sight, in the given slot.</summary>
    public void See(int slot, int seat) => Brain->BotSensor.enemiesInSight(slot) = Hero(seat)->Ref;

    public void NearestEnemy(int seat) => Brain->BotWorldState.nearestEnemy = Hero(seat)->Ref;

    /// <summary>Makes a seat a real player and lists it among the match's real players.</summary>
    public void RealPlayer(int seat)
    {
        ref var bots = ref F.Global->botGlobalState;
        Hero(seat)->Fields.IsBot = false;
        bots.realPlayerInMaps(bots.realPlayerCount++) = Hero(seat)->Ref;
    }

    public BaseZone* Zone(FPVector2 centre, string radius)
    {
        var zone = BoxItemData.FirstBaseZone(F);
        Assert.True(zone != null, "the mode has no safe zone");
        zone->Transform2D.Position = centre;
        zone->Fields.radius = FP.FromString(radius);
        return zone;
    }

    public BoxItem* Box(FPVector2 position)
    {
        var box = F.CreateBoxItem();
        Assert.True(box != null);
        box->Transform2D.Position = position;
        box->EntityHealthComponent.CanTakeDamage = true;
        return box;
    }

    /// <summary>Far corners, one per seat, so that nobody stands near the scene a test builds.</summary>
    private static FPVector2 Far(int seat) => new(FP.FromInt(-20 + 8 * (seat % 3)), FP.FromInt(seat < 3 ? -22 : 22));
}
