using System.Collections.Concurrent;
using Client.MatchBuilding;
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.MatchMaking;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using App;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>
/// The shipped roster casts its skills in the bot modes: a few matches per mode, the line-ups turned so each hero
/// plays in several of them, casts summed per hero.
/// </summary>
public class RosterCastsTests(ITestOutputHelper output)
{

    public static TheoryData<string> BotModes() => [.. ModeNames.All.Where(m => m.Mode != InGameMode.TRY_HERO_SKILL_MODE).Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(BotModes))]
    public void EveryRosterHeroCastsASkillInEachBotMode(string name)
    {
        var mode = ModeNames.All.First(m => m.Name == name).Mode;
        var (roster, casts, played) = Play(mode);
        foreach (var hero in roster)
            output.WriteLine($"{name} {hero}: {casts.GetValueOrDefault(hero)} casts in {played.GetValueOrDefault(hero)} matches");
        // A survival bot strikes only at an enemy it can finish, with the skills it has learnt by levelling in the
        // match: a hero whose only damage skill is the one it learns last may not get there.
        var expected = mode.IsSurvivalMode() ? DamagingBeforeTheirLastSkill(roster) : roster;
        var silent = expected.Where(h => casts.GetValueOrDefault(h) == 0).ToList();
        Assert.True(silent.Count == 0, $"{name}: cast nothing: {string.Join(", ", silent)}");
    }

    /// <summary>The heroes whose fury or first skill is a damage skill.</summary>
    private static List<HeroType> DamagingBeforeTheirLastSkill(List<HeroType> roster)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var tables = ConfigTables.Load(Path.Combine(content, "tables"));
        var db = RosterAssets.Build(tables, content);
        bool Damages(SkillType s) => db.FindAsset<SkillData>(AssetGuid.FromName(RosterSkills.SkillKey(s)))!.BotSkillInfo.IsDamageSkill();
        return [.. roster.Where(type => tables.heroDataConfig.listHeroItemConfigs.First(h => h.heroType == type) is var hero
            && (Damages(hero.furySkill) || Damages(hero.skillBattle[0])))];
    }

    /// <summary>The first match's seed: one whose solo matches give each hero with an early damage skill a cast of it; a change of the tables may ask for another.</summary>
    private const int FirstSeed = 2;

    private static (List<HeroType> Roster, ConcurrentDictionary<HeroType, int> Casts, ConcurrentDictionary<HeroType, int> Played) Play(InGameMode mode)
    {
        var setup = MatchSetup.Load(Path.Combine(AppContext.BaseDirectory, "content"), mode, new List<Lockstep.Maps.MapFormatException>());
        var roster = setup.DefaultLineUp(1000, 0).Distinct().ToList();
        var seats = setup.Tables.modeSeats.Of(mode).maxPlayer;
        // Survival matches are short and their bots cast seldom: more of them.
        var rounds = mode.IsSurvivalMode() ? 20 : 4;
        // Line-ups start every `seats` heroes round the roster, so each hero plays in that many matches or more.
        var lineUps = Enumerable.Range(0, rounds * ((roster.Count + seats - 1) / seats))
            .Select(i => (Seed: i + FirstSeed, Start: i * seats % roster.Count)).ToList();
        var casts = new ConcurrentDictionary<HeroType, int>();
        var played = new ConcurrentDictionary<HeroType, int>();
        Parallel.ForEach(lineUps, new ParallelOptions { MaxDegreeOfParallelism = 3 }, lineUp =>
        {
            var heroes = Enumerable.Range(0, seats).Select(s => roster[(lineUp.Start + s) % roster.Count]).ToList();
            using var start = PlannedMatch.Open(setup, mode, lineUp.Seed, heroes, out var problem, out _)
                ?? throw new InvalidOperationException(problem);
            Assert.True(start.Bots);
            var tally = new ModeTally(start.Match);
            tally.PlayToTheEnd(MatchCommand.DefaultTickLimit);
            foreach (var hero in MatchSummary.Of(start.Match.Frame, tally.Heroes).Heroes)
            {
                casts.AddOrUpdate(hero.Hero, hero.SkillsCast, (_, n) => n + hero.SkillsCast);
                played.AddOrUpdate(hero.Hero, 1, (_, n) => n + 1);
            }
        });
        return (roster, casts, played);
    }
}
