using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Bots.Brain;

/// <summary>
/// A fixture match of six bots whose map set-up gives every role of each listed config level its own noting brain,
/// run to the wait before play, where the brains are set up.
/// </summary>
public sealed unsafe class BotSetupMatch : IDisposable
{
    public BotSetupMatch(string mode, BotLevel botLevel, params BotLevel[] configLevels)
    {
        Brains = configLevels.ToDictionary(l => l, _ => new NotingBrain());
        var db = FixtureContent.Load([.. Brains.Values]);
        var setup = db.FindAsset<DataBot>(SpawnersData.BotSetupGuid)!;
        setup.BotConfig = [.. configLevels.Select(level => new QBotConfig
        {
            BotLv = level,
            BotRoleConfig = [.. new[] { HeroRole.TANKER, HeroRole.ASSASIN, HeroRole.MARKSMAN }.Select(role => new QBotRoleConfig
            {
                heroRole = role,
                BotBrainLogic = new QBotBrainLogicLink(Brains[level].Guid),
            })],
        })];
        var seats = FixtureContent.SixBots();
        for (var i = 0; i < seats.Length; i++)
            seats[i].BotLevel = botLevel;
        Match = new FixtureMatch(FixtureContent.Config(mode, seats), db);
        MatchStateTests.RunUntil(Match, GameState.WAIT_TO_PLAYING);
    }

    public Dictionary<BotLevel, NotingBrain> Brains { get; }

    public FixtureMatch Match { get; }

    public Frame F => Match.Frame;

    public Hero* Hero(int seat) => GameSystem.CheckPlayerExistByIndex(F, seat);

    public QHeroBrain* Brain(int seat) => F.GetQHeroBrain(Hero(seat)->Fields.BrainInControl);

    public void Dispose() => Match.Dispose();
}
