using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Perception;

/// <summary>
/// A bot match on the fixture content, stopped the moment its brains are set up, so a test can place the heroes
/// and call one sight or sensor operation on a brain and read what it wrote.
/// </summary>
public sealed unsafe class SightScene : IDisposable
{
    private readonly FixtureMatch _match;

    public SightScene(string mode, RuntimePlayer[] bots, RuntimePlayer[]? players = null)
    {
        _match = new FixtureMatch(FixtureContent.Config(mode, bots, players));
        for (var t = 0; t < 2000 && !AllBrainsReady(); t++)
            _match.Ticks(1);
        if (!AllBrainsReady())
            throw new InvalidOperationException("the bots' brains never started");
    }

    /// <summary>Three against three in star mode, seats 0, 2, 4 blue and 1, 3, 5 red.</summary>
    public static SightScene Star() => new(FixtureContent.StarMode, FixtureContent.SixBots());

    /// <summary>Every hero on its own, in solo survival.</summary>
    public static SightScene Survival(int heroes)
    {
        var kinds = new[] { HeroType.VAN_GUARD_0c, HeroType.SERPENT_0b, HeroType.STEEL_SHOT_0f };
        var seats = new RuntimePlayer[heroes];
        for (var i = 0; i < heroes; i++)
            seats[i] = FixtureContent.Seat(i, kinds[i % 3], (TeamId)(i + 1), true);
        return new SightScene(FixtureContent.SoloSurvivalMode, seats);
    }

    public Frame Frame => _match.Frame;

    public Hero* Hero(int index)
    {
        var heroes = Frame.GetAllHeroes();
        while (heroes.Next())
        {
            if (heroes.Current->Fields.index == index)
                return heroes.Current;
        }
        throw new ArgumentOutOfRangeException(nameof(index), $"no hero of index {index}");
    }

    public QHeroBrain* Brain(int index) => Frame.GetQHeroBrain(Hero(index)->Fields.BrainInControl);

    public EnemyInformation* Record(int bot, int enemy) => BotSensorOps.EnemyRecordAt(Brain(bot), enemy);

    public void Place(int index, string x, string y) => Hero(index)->Transform2D.Position = new FPVector2(Fp(x), Fp(y));

    /// <summary>Sends every hero to its own far corner of the board, 30 apart, so none is near another.</summary>
    public void Scatter()
    {
        var heroes = Frame.GetAllHeroes();
        while (heroes.Next())
            heroes.Current->Transform2D.Position = new FPVector2(FP.FromInt(-90 + 15 * heroes.Current->Fields.index), FP.FromInt(90));
    }

    public void SetHealth(int index, int current, int max)
    {
        ref var health = ref Hero(index)->EntityHealthComponent;
        health.MaxHealth = FP.FromInt(max);
        health.CurrentHealth = FP.FromInt(current);
    }

    /// <summary>A point 2 from the box with no other obstacle collider within about 2.2 of the middle of the line to it.</summary>
    public FPVector2 OpenSpotBeside(FPVector2 box)
    {
        var map = (Lockstep.Maps.Map)Frame.Map!;
        var obstacles = map.StaticColliders.Where(c => ExCheckEnvLayer.IsObstacleLayer(c.Layer) && c.Position != box).Select(c => c.Position).ToList();
        foreach (var dir in new[] { FPVector2.Right, FPVector2.Left, FPVector2.Up, FPVector2.Down })
        {
            var spot = box + dir * FP._2;
            if (obstacles.All(o => FPVector2.DistanceSquared(o, (spot + box) / 2) > FP._4 + FP._1))
                return spot;
        }
        throw new InvalidOperationException("no open spot beside the box");
    }

    public static FP Fp(string text) => FP.TryParse(text, out var value) ? value : throw new FormatException(text);

    private bool AllBrainsReady()
    {
        var any = false;
        var heroes = Frame.GetAllHeroes();
        while (heroes.Next())
        {
            if (!heroes.Current->Fields.IsBot)
                continue;
            var brain = Frame.GetQHeroBrain(heroes.Current->Fields.BrainInControl);
            if (brain == null || !brain->Fields.wasInit)
                return false;
            any = true;
        }
        return any;
    }

    public void Dispose() => _match.Dispose();
}
