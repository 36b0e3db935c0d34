using Lockstep;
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

    public static Frame Build(params SystemBase[] systems) => Build(new SessionConfig { PlayerCount = 2 }, systems);

    public static Frame Build(SessionConfig session, params SystemBase[] systems) => Build(session, new FrameContext(new AssetDB()), systems);

    public static Frame Build(SessionConfig session, FrameContext context, params SystemBase[] systems) =>
        Kept(new(Args(session, context, systems), Setup(), new FrameOptions { IsKnownGuid = _ => true }));

    // Tests hold raw pointers into a frame's pinned memory (a skill, an entity) after their last use of the frame
    // itself; with full optimisation the frame could then be collected under those pointers. The last frames built on
    // a test's thread stay reachable here.
    [ThreadStatic]
    private static Queue<Frame>? _recent;

    private static Frame Kept(Frame frame)
    {
        var recent = _recent ??= new Queue<Frame>();
        recent.Enqueue(frame);
        if (recent.Count > 32)
            recent.Dequeue();
        return frame;
    }

    public static FrameCreateArgs Args(SessionConfig session, FrameContext context, SystemBase[] systems) => new()
    {
        Context = context,
        Systems = systems,
        SessionConfig = session,
        DeltaTime = FP.FromRaw(65536 / 60),
        SimulationRate = 60,
    };
}
