using Simulation.Core;

namespace Simulation.Tests.Core;

/// <summary>Small builders for frames and set-ups used by the core tests.</summary>
internal static class TestFrames
{
    public static RuntimeConfig Setup(int players = 1, int bots = 0)
    {
        var config = new RuntimeConfig
        {
            Seed = 7,
            Map = new MapLink("00000000-0000-0000-0000-000000000001"),
            SimulationConfig = new SimulationConfigLink("00000000-0000-0000-0000-000000000002"),
            heroConfigs = [new HeroConfigLink("00000000-0000-0000-0000-000000000003")],
            skillConfigs = [new SkillDataLink("00000000-0000-0000-0000-000000000004")],
            gameConfig = new BaseGameDataLink("00000000-0000-0000-0000-000000000005"),
            countPlayer = (byte)players,
            countBot = (byte)bots,
            players = Seats(players, 0, false),
            bots = Seats(bots, players, true),
        };
        return config;
    }

    private static RuntimePlayer[] Seats(int count, int first, bool isBot)
    {
        var seats = new RuntimePlayer[count];
        for (var i = 0; i < count; i++) seats[i] = new RuntimePlayer { index = first + i, isBot = isBot };
        return seats;
    }

    public static Frame Build(params object[] systems) => Build(new RunConfig(2), systems);

    public static Frame Build(RunConfig run, params object[] systems) =>
        new(run, Setup(), systems, 65536 / 60, 60);
}
